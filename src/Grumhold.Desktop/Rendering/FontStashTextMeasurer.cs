using FontStashSharp;
using Grumhold.Engine.UI;

namespace Grumhold.Desktop.Rendering;

/// <summary>
/// Text metrics from the bundled fonts for the engine's label layout. Sizes are rounded to half units
/// (the same rounding the drawing uses, so what is measured is what is drawn); the ascent and line
/// height come from the regular face measured once, and scale with the size.
/// </summary>
internal sealed class FontStashTextMeasurer : ITextMeasurer, IDisposable
{
    private const float ProbeSize = 100f;

    private readonly float ascentPerEm;
    private readonly float lineHeightPerEm;
    private readonly Dictionary<(float Size, bool Bold), float> spaceAdvance = [];

    public FontStashTextMeasurer(string regularPath, string boldPath)
    {
        Regular = HostFonts.Create(File.ReadAllBytes(regularPath));
        Bold = HostFonts.Create(File.ReadAllBytes(File.Exists(boldPath) ? boldPath : regularPath));
        var probe = Regular.GetFont(ProbeSize);
        lineHeightPerEm = probe.LineHeight / ProbeSize;
        var glyphs = probe.GetGlyphs("H", Microsoft.Xna.Framework.Vector2.Zero, Microsoft.Xna.Framework.Vector2.Zero);
        ascentPerEm = glyphs.Count > 0 ? glyphs[0].Bounds.Bottom / ProbeSize : 0.93f;
    }

    public FontSystem Regular { get; }

    public FontSystem Bold { get; }

    public static float RoundSize(float size) => MathF.Max(1f, MathF.Round(size * 2f) / 2f);

    public SizedFont Font(float size, bool bold) => HostFonts.At(bold ? Bold : Regular, RoundSize(size));

    public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        if (text.IsEmpty)
            return 0f;
        bool blank = true;
        foreach (char c in text)
        {
            if (c is not (' ' or '\t'))
            {
                blank = false;
                break;
            }
        }
        float size = RoundSize(fontSize);
        if (blank)
            return text.Length * SpaceAdvance(size, bold);
        float width = Font(size, bold).Measure(text.ToString()).X;
        // Leading and trailing spaces are not in the string's measured box.
        int lead = 0, trail = 0;
        while (lead < text.Length && text[lead] == ' ')
            lead++;
        while (trail < text.Length && text[^(trail + 1)] == ' ')
            trail++;
        return width + (lead + trail) * SpaceAdvance(size, bold);
    }

    public float LineHeight(float fontSize) => lineHeightPerEm * RoundSize(fontSize);

    public float Ascent(float fontSize) => ascentPerEm * RoundSize(fontSize);

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }

    private float SpaceAdvance(float size, bool bold)
    {
        if (spaceAdvance.TryGetValue((size, bold), out float w))
            return w;
        var font = Font(size, bold);
        w = MathF.Max(0f, font.Measure("a a").X - font.Measure("aa").X);
        spaceAdvance[(size, bold)] = w;
        return w;
    }
}
