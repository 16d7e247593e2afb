using Grumhold.Engine;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// Hover feedback worked in hue, saturation and value, so every rarity colour lights up (or dims) the
/// same way on every screen: item and loot slots brighten, dwarf cards darken; both stay in range and
/// keep their alpha.
/// </summary>
public static class HoverColors
{
    /// <summary>Value + 0.25, saturation − 0.25.</summary>
    public static Color Brighten(Color color) => Shift(color, -0.25f, 0.25f);

    /// <summary>Value − 0.25, saturation − 0.25.</summary>
    public static Color Darken(Color color) => Shift(color, -0.25f, -0.25f);

    private static Color Shift(Color c, float saturation, float value)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        float min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        float delta = max - min;
        float h = 0f;
        if (delta > 0f)
        {
            if (max == c.R)
                h = (c.G - c.B) / delta % 6f;
            else if (max == c.G)
                h = (c.B - c.R) / delta + 2f;
            else
                h = (c.R - c.G) / delta + 4f;
            h /= 6f;
            if (h < 0f)
                h += 1f;
        }
        float s = max <= 0f ? 0f : delta / max;
        s = Math.Clamp(s + saturation, 0f, 1f);
        float v = Math.Clamp(max + value, 0f, 1f);
        return FromHsv(h, s, v, c.A);
    }

    private static Color FromHsv(float h, float s, float v, float a)
    {
        float sector = h * 6f;
        int i = (int)MathF.Floor(sector) % 6;
        float f = sector - MathF.Floor(sector);
        float p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        return i switch
        {
            0 => new Color(v, t, p, a),
            1 => new Color(q, v, p, a),
            2 => new Color(p, v, t, a),
            3 => new Color(p, q, v, a),
            4 => new Color(t, p, v, a),
            _ => new Color(v, p, q, a),
        };
    }
}
