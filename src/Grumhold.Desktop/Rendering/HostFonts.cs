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

    internal static FontSystem Create(byte[] ttf)
    {
        var fonts = new FontSystem(new FontSystemSettings { TextureWidth = AtlasSize, TextureHeight = AtlasSize });
        fonts.AddFont(ttf);
        return fonts;
    }

    /// <summary>The font to draw <paramref name="size"/> pixels with, and the scale to draw it at.</summary>
    internal static SizedFont At(FontSystem fonts, float size)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        size = float.IsFinite(size) ? MathF.Max(1f, size) : 1f;
        float raster = MathF.Min(size, MaxRasterSize);
        return new SizedFont(fonts.GetFont(raster), size / raster);
    }
}
