using Grumhold.ArtGen.Pixels;

namespace Grumhold.ArtGen;

/// <summary>
/// The 32×32 canvas every layer of a dwarf or an orc is drawn on, facing right. All layers share it,
/// so stacked at one point they line up: feet on row 27, head rows 8 to 16, the hands where
/// <see cref="Items.ItemShapes"/> puts the grips.
/// </summary>
public static class UnitCanvas
{
    public const int Size = 32;

    public static Canvas New() => new(Size, Size);

    public static Canvas Layer(string[] rows, int x, int y, IReadOnlyDictionary<char, Rgba> palette)
    {
        var c = New();
        Mask.Paint(c, rows, x, y, palette);
        c.Outline(Palettes.Outline);
        return c;
    }

    /// <summary>Skin 'S' 's', bracer 'V' 'v', eye 'E'.</summary>
    public static Dictionary<char, Rgba> SkinPalette(Rgba skin, Rgba bracer, Rgba eye) => new()
    {
        ['S'] = skin,
        ['s'] = skin.Shade(-0.22f),
        ['N'] = skin.Shade(-0.12f),
        ['V'] = bracer,
        ['v'] = bracer.Shade(-0.3f),
        ['E'] = eye,
        ['U'] = Palettes.Tusk,
        ['d'] = skin.Shade(-0.45f),
    };

    public static readonly string[] HandDown =
    [
        "VV...",
        "VVv..",
        ".VVv.",
        ".vVS.",
        "..SSS",
        "..SSs",
    ];

    public static readonly string[] HandFlexed =
    [
        "....SS",
        "VVVSSS",
        "VVvvSs",
        "VV....",
    ];

    public static readonly string[] OffhandStraight =
    [
        "VVVVvSS",
        "VVVvSSS",
        "....sS.",
    ];

    public static Canvas HandDownLayer(Dictionary<char, Rgba> p) => Layer(HandDown, 15, 17, p);

    public static Canvas HandFlexedLayer(Dictionary<char, Rgba> p) => Layer(HandFlexed, 15, 16, p);

    public static Canvas OffhandLayer(Dictionary<char, Rgba> p) => Layer(OffhandStraight, 16, 18, p);
}
