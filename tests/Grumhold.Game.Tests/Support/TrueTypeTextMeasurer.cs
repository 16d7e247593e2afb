using Grumhold.Engine.UI;
using StbTrueTypeSharp;

namespace Grumhold.Game.Tests.Common;

/// <summary>
/// The window's text metrics without a window: the same TTF faces the host draws with, read with the
/// rasteriser its font library uses, at the host's half-unit size rounding. Advances are whole pixels
/// per glyph, as the host's glyph cache keeps them, and kerning is added as the host adds it: checked
/// equal to the host's measured widths, line height and baseline for the bundled faces.
/// </summary>
internal sealed class TrueTypeTextMeasurer : ITextMeasurer
{
    private readonly Face regular;
    private readonly Face bold;

    public TrueTypeTextMeasurer()
    {
        regular = new Face(Path.Combine(Repository.Assets, "Fonts", "DejaVuSans.ttf"));
        bold = new Face(Path.Combine(Repository.Assets, "Fonts", "DejaVuSans-Bold.ttf"));
    }

    private static float RoundSize(float size) => MathF.Max(1f, MathF.Round(size * 2f) / 2f);

    public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold) => (bold ? this.bold : regular).Width(text, RoundSize(fontSize));

    public float LineHeight(float fontSize) => regular.LineHeight(RoundSize(fontSize));

    public float Ascent(float fontSize) => regular.Ascent(RoundSize(fontSize));

    private sealed unsafe class Face
    {
        private const float ProbeSize = 100f;

        private readonly StbTrueType.stbtt_fontinfo font;
        private readonly int ascent, descent;
        private readonly Dictionary<int, int> glyphs = [];

        public Face(string path)
        {
            font = StbTrueType.CreateFont(File.ReadAllBytes(path), 0);
            int a, d, g;
            StbTrueType.stbtt_GetFontVMetrics(font, &a, &d, &g);
            (ascent, descent) = (a, d);
        }

        private float Scale(float size) => StbTrueType.stbtt_ScaleForPixelHeight(font, size);

        // As the host: line height and baseline measured once at a probe size, then scaled with the size.
        public float LineHeight(float size)
        {
            float s = Scale(ProbeSize);
            return ((int)(ascent * s + 0.5f) - (int)(descent * s - 0.5f)) / ProbeSize * size;
        }

        public float Ascent(float size) => (int)(ascent * Scale(ProbeSize) + 0.5f) / ProbeSize * size;

        public float Width(ReadOnlySpan<char> text, float size)
        {
            float s = Scale(size);
            float width = 0f;
            int previous = -1;
            for (int i = 0; i < text.Length; i++)
            {
                int code = i + 1 < text.Length && char.IsSurrogatePair(text[i], text[i + 1]) ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
                int glyph = Glyph(code);
                int advance, bearing;
                StbTrueType.stbtt_GetGlyphHMetrics(font, glyph, &advance, &bearing);
                width += (int)(advance * s + 0.5f);
                if (previous >= 0)
                    width += StbTrueType.stbtt_GetGlyphKernAdvance(font, previous, glyph) * s;
                previous = glyph;
            }
            return width;
        }

        private int Glyph(int code)
        {
            if (!glyphs.TryGetValue(code, out int glyph))
                glyphs[code] = glyph = StbTrueType.stbtt_FindGlyphIndex(font, code);
            return glyph;
        }
    }
}
