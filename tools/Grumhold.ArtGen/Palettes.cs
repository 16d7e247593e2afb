using Grumhold.ArtGen.Pixels;
using Grumhold.Game.Common;

namespace Grumhold.ArtGen;

/// <summary>The colours of the art: one outline colour, skin tones, the twelve beard and hair colours, materials and elements.</summary>
public static class Palettes
{
    public static readonly Rgba Outline = Rgba.Hex("#1c1624");
    public static readonly Rgba White = Rgba.Hex("#f4f4ec");
    public static readonly Rgba Eye = Rgba.Hex("#1c1624");

    public static readonly Rgba DwarfSkin = Rgba.Hex("#e8a878");
    public static readonly Rgba OrcSkin = Rgba.Hex("#6a9a3c");
    public static readonly Rgba OrcSkinRare = Rgba.Hex("#7a7a8a");
    public static readonly Rgba Tusk = Rgba.Hex("#f0e8c8");

    /// <summary>Base colour of each <see cref="DwarfColor"/>, for beards, hair and boars.</summary>
    public static readonly IReadOnlyDictionary<DwarfColor, Rgba> HairColors = new Dictionary<DwarfColor, Rgba>
    {
        [DwarfColor.brown] = Rgba.Hex("#7a4a24"),
        [DwarfColor.blonde] = Rgba.Hex("#e0b84a"),
        [DwarfColor.red] = Rgba.Hex("#c8502a"),
        [DwarfColor.grey] = Rgba.Hex("#a0a0a4"),
        [DwarfColor.black] = Rgba.Hex("#3c3438"),
        [DwarfColor.pink] = Rgba.Hex("#f08cb8"),
        [DwarfColor.crimson] = Rgba.Hex("#a81c34"),
        [DwarfColor.violet] = Rgba.Hex("#7c44bc"),
        [DwarfColor.blue] = Rgba.Hex("#3c68cc"),
        [DwarfColor.rose] = Rgba.Hex("#e06c84"),
        [DwarfColor.green] = Rgba.Hex("#409c3c"),
        [DwarfColor.white] = Rgba.Hex("#e8e8ec"),
    };

    /// <summary>The glow of each element; physical and "All" have none.</summary>
    public static Rgba? ElementColor(DamageType element) => element switch
    {
        DamageType.Fire => Rgba.Hex("#ff7a20"),
        DamageType.Ice => Rgba.Hex("#70d4ff"),
        DamageType.Thunder => Rgba.Hex("#ffe040"),
        DamageType.Holy => Rgba.Hex("#fff0a0"),
        DamageType.Dark => Rgba.Hex("#a050e8"),
        DamageType.Poison => Rgba.Hex("#78d040"),
        _ => null,
    };

    public static readonly Rgba Steel = Rgba.Hex("#aab2c0");
    public static readonly Rgba Iron = Rgba.Hex("#8a8e98");
    public static readonly Rgba Gold = Rgba.Hex("#e8b830");
    public static readonly Rgba Copper = Rgba.Hex("#c87840");
    public static readonly Rgba Bronze = Rgba.Hex("#b8884a");
    public static readonly Rgba Wood = Rgba.Hex("#8c5c30");
    public static readonly Rgba Leather = Rgba.Hex("#7c4e2c");
    public static readonly Rgba Cloth = Rgba.Hex("#5a6cb0");
    public static readonly Rgba DarkMetal = Rgba.Hex("#4c4660");
    public static readonly Rgba Bone = Rgba.Hex("#e4dcc4");
    public static readonly Rgba Crimson = Rgba.Hex("#a82434");
    public static readonly Rgba Snow = Rgba.Hex("#e4ecf4");
    public static readonly Rgba Moss = Rgba.Hex("#4a8a3a");

    /// <summary>
    /// The mask palette of a material: '1' '2' '3' the main colour light to dark, '4' '5' the handle or
    /// second colour, '6' '7' the accent (element or gem), 'w' highlight, 'k' line, 'G' the grip.
    /// </summary>
    public static Dictionary<char, Rgba> Material(Rgba main, Rgba second, Rgba accent) => new()
    {
        ['1'] = main.Shade(0.35f),
        ['2'] = main,
        ['3'] = main.Shade(-0.35f),
        ['4'] = second,
        ['5'] = second.Shade(-0.35f),
        ['6'] = accent.Shade(0.3f),
        ['7'] = accent.Shade(-0.2f),
        ['w'] = White,
        ['k'] = Outline,
        ['G'] = second,
    };

    /// <summary>A four-step ramp of a colour: 'a' light, 'b' base, 'c' shade, 'd' deep shade.</summary>
    public static Dictionary<char, Rgba> Ramp(Rgba c, Dictionary<char, Rgba>? into = null)
    {
        var p = into ?? [];
        p['a'] = c.Shade(0.3f);
        p['b'] = c;
        p['c'] = c.Shade(-0.3f);
        p['d'] = c.Shade(-0.55f);
        return p;
    }
}
