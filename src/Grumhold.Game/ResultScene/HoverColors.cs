/*
 * Converts a colour to hue, saturation and value, shifts the last two and converts back, so only
 * brightness and paleness change.
 */
using Grumhold.Engine;

namespace Grumhold.Game.ResultScene;

/// <summary>Hover feedback worked in hue, saturation and value, with the alpha kept.</summary>
public static class HoverColors
{
    /// <summary>An item slot under the pointer: brighter and a little paler.</summary>
    public static Color Brighten(Color color) => Shift(color, valueChange: 0.25f, saturationChange: -0.25f);

    /// <summary>
    /// Both changes are added, not multiplied: Brighten turns (0.5, 0.25, 0.25), saturation 0.5,
    /// into (0.75, 0.5625, 0.5625), saturation 0.25.
    /// </summary>
    public static Color Shift(Color color, float valueChange, float saturationChange)
    {
        float max = MathF.Max(color.R, MathF.Max(color.G, color.B));
        float min = MathF.Min(color.R, MathF.Min(color.G, color.B));
        float delta = max - min;
        // Greys keep hue 0, which is red, so a positive saturationChange would tint them red.
        float hue = 0f;
        if (delta > 0f)
        {
            if (max == color.R)
                hue = (color.G - color.B) / delta % 6f;
            else if (max == color.G)
                hue = (color.B - color.R) / delta + 2f;
            else
                hue = (color.R - color.G) / delta + 4f;
            hue /= 6f;
            // Red with more blue than green lands below zero: (1, 0, 0.5) gives -0.083, wrapped to
            // 0.917.
            if (hue < 0f)
                hue += 1f;
        }
        // Black has max 0; the test avoids dividing zero by zero.
        float saturation = max > 0f ? delta / max : 0f;
        float value = Math.Clamp(max + valueChange, 0f, 1f);
        saturation = Math.Clamp(saturation + saturationChange, 0f, 1f);
        return FromHsv(hue, saturation, value, color.A);
    }

    private static Color FromHsv(float hue, float saturation, float value, float alpha)
    {
        float c = value * saturation;
        float h = hue * 6f;
        float x = c * (1f - MathF.Abs(h % 2f - 1f));
        // Added to each channel, m lifts the largest to exactly value.
        float m = value - c;
        (float r, float g, float b) = (int)MathF.Floor(h) switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m, alpha);
    }
}
