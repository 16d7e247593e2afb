using FontStashSharp;

namespace Grumhold.Desktop.Rendering;

/// <summary>
/// The font faces every text of the window is drawn with, and the font systems made from them. A glyph
/// is rasterised into the font's atlas, and one larger than the atlas cannot be placed at all, so no
/// glyph is rasterised above <see cref="MaxRasterSize"/>: bigger text (a large window, an announcement
/// at its peak) is that size drawn scaled up.
/// </summary>
public static class HostFonts
{
    /// <summary>Labels, world texts and floating numbers.</summary>
    public const string Regular = "Fonts/DejaVuSans.ttf";

    /// <summary>Bold runs of labels.</summary>
    public const string Bold = "Fonts/DejaVuSans-Bold.ttf";

    public static IReadOnlyList<string> All { get; } = [Regular, Bold];

    /// <summary>The largest pixel size a glyph is rasterised at; well inside one atlas page.</summary>
    public const float MaxRasterSize = 512f;

    private const int AtlasSize = 2048;

    // The first page of each font's atlas: a title's or a hall's texts fit in it, and a page costs its
    // making at the first glyph (a full-size one some 8-10 ms on the software renderer, twice over at the
    // title's first frame, for the regular and the bold face). A glyph that does not fit, or a page that
    // fills, goes on to pages of the full size.
    private const int FirstPageSize = 512;

    internal static FontSystem Create(byte[] ttf)
    {
        var fonts = new FontSystem(new FontSystemSettings { TextureWidth = AtlasSize, TextureHeight = AtlasSize });
        fonts.AddFont(ttf);
        fonts.SetFontAtlas(new FontAtlas(FirstPageSize, FirstPageSize, 256, null));
        return fonts;
    }

    // Sizes a moving text is rasterised at: half pixels up to this size, then this many steps an octave.
    private const float FineUpTo = 32f;
    private const float StepsPerOctave = 24f;

    /// <summary>
    /// The font for a text whose size moves from frame to frame (a world text popping by its scale, zoomed with
    /// the camera): rasterised at the nearest size of a fixed ladder (half pixels up to 32, then steps of about
    /// 3 %) and drawn scaled to the size asked. Each size rasterised keeps its glyphs in the atlas for good, so
    /// a size taken as it comes would add glyphs, and atlas pages, with every pop of every battle.
    /// </summary>
    internal static SizedFont AtStep(FontSystem fonts, float size)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        size = float.IsFinite(size) ? MathF.Max(1f, size) : 1f;
        float raster = Step(MathF.Min(size, MaxRasterSize));
        return new SizedFont(fonts.GetFont(raster), size / raster);
    }

    /// <summary>The size of the ladder nearest to <paramref name="size"/> (1 to <see cref="MaxRasterSize"/>).</summary>
    internal static float Step(float size) =>
        size <= FineUpTo
            ? MathF.Max(1f, MathF.Round(size * 2f) / 2f)
            : MathF.Min(MaxRasterSize, FineUpTo * MathF.Pow(2f, MathF.Round(MathF.Log2(size / FineUpTo) * StepsPerOctave) / StepsPerOctave));

    /// <summary>The font to draw <paramref name="size"/> pixels with, and the scale to draw it at.</summary>
    internal static SizedFont At(FontSystem fonts, float size)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        size = float.IsFinite(size) ? MathF.Max(1f, size) : 1f;
        float raster = MathF.Min(size, MaxRasterSize);
        return new SizedFont(fonts.GetFont(raster), size / raster);
    }
}
