/*
 * Turns letter masks into the dwarf's layers and writes them as PNG files. A mask gives the shape
 * and a palette maps its letters to colours, so one drawing serves several body types or hair
 * colours. WriteAll makes the bodies, the hands and, for each DwarfColor, the faces and hair, both
 * as single files and joined in strips. The masks share one unit canvas, so their offsets must fit
 * together: the head ends on row 15, right above the tunic's first row, 16.
 */
using Grumhold.ArtGen.Pixels;
using Grumhold.Game.Common;

namespace Grumhold.ArtGen;

/// <summary>
/// The dwarf's layers under "Sprites/": bodies "dwarf_body_N", beards with the face
/// "dwarf_beard_&lt;colour&gt;_&lt;face&gt;" (and the sheet "dwarf_beard_&lt;colour&gt;" of all faces), hair
/// "dwarf_hair_&lt;colour&gt;_&lt;n&gt;" (sheet "dwarf_hair_&lt;colour&gt;"), and the hands.
/// </summary>
public static class DwarfArt
{
    /// <summary>Face variants: recruits roll 0 to 4.</summary>
    public const int Faces = 5;

    /// <summary>Hair variants: hair ids 1 to 4 show element 0 to 3.</summary>
    public const int Hairs = 4;

    /// <summary>Body variants: 1 recruits, 2 veterans and champions.</summary>
    public static readonly int[] Bodies = [1, 2];

    /// <summary>
    /// A letter added here needs an entry in BodyPalette, which is the palette BodyLayer paints it
    /// with.
    /// </summary>
    private static readonly string[] Body =
    [
        "...TTTTT...",
        "..TTTTTTTu.",
        ".TTTTTTTTu.",
        ".TTTTTTTTu.",
        ".tTTTTTTTu.",
        ".tTTTTTTTu.",
        ".BBBBBBYBB.",
        ".tTTTTTTTu.",
        "..LLLLLLL..",
        "..LLl.LLl..",
        "..OOo.OOo..",
        "..OOOo.OOOo",
    ];

    /// <summary>
    /// Mixes skin letters with the hair letter 'b' for the brow, so it needs a palette that holds
    /// both, as FaceLayer builds.
    /// </summary>
    private static readonly string[] Head =
    [
        "..SSSSS..",
        ".SSSSSSS.",
        ".SSSSbbS.",
        ".SSsSSES.",
        ".sSSSSSSN",
        ".sSSSSSN.",
        "..sSSSS..",
    ];

    /// <summary>
    /// Indexed by face number and painted from (12, 13), right below the eye on row 12. Faces must
    /// equal the number of entries: a larger constant fails in FaceLayer, a smaller one leaves
    /// beards undrawn. A beard may hang over the tunic; eight rows reach down to canvas row 20.
    /// </summary>
    private static readonly string[][] Beards =
    [
        [
            "...bbbbb.",
            "..abbbbbb",
            ".abbbbbbb",
            ".bbbbbbbc",
            ".cbbbbbc.",
            "..cbbbc..",
            "...cbc...",
            "....c....",
        ],
        [
            "...bbbbb.",
            "..abbbbbb",
            "..bbbbbbc",
            "...cbbbc.",
        ],
        [
            "...bbbbb.",
            "..abbbbbb",
            ".abbbbbbb",
            ".bbbbcbbc",
            "..bbc.bb.",
            "..bb..bb.",
            "..dd..dd.",
            "..cc..cc.",
        ],
        [
            "..bbbbbbb",
            ".abbbbbbbb",
            "abbbbbbbbb",
            "bbbbbbbbbc",
            "cbbbbbbbc.",
            ".cbbbbbc..",
        ],
        [
            "..abbbbbbb",
            "..bc.bbc.c",
            ".....bb...",
            ".....bc...",
            "......c...",
        ],
    ];

    /// <summary>
    /// Y is the canvas row of a style's first line, so hair that stands up starts higher: the third
    /// style begins at row 5, the first at row 8. Hairs must equal the number of entries.
    /// </summary>
    private static readonly (string[] Rows, int Y)[] HairStyles =
    [
        ([
            "...bbbbb..",
            "..abbbbbb.",
            "..bbbbbb..",
            "..bbb.....",
            "..bb......",
            "..cb......",
        ], 8),
        ([
            "...bbbbb..",
            "..abbbbbb.",
            ".abbbbbbb.",
            ".bbbb.....",
            ".bbb......",
            ".bbb......",
            ".bbc......",
            ".bbc......",
            "..bc......",
            "..cc......",
        ], 8),
        ([
            "....bb....",
            "...abbb...",
            "...bbbb...",
            "...bbbc...",
            "..bbbc....",
            "..bc......",
        ], 5),
        ([
            "..bb......",
            ".abbc.....",
            "..bbbbbb..",
            "..abbbbbb.",
            "..bbbbbb..",
            "..bbc.....",
            "..bc......",
        ], 6),
    ];

    /// <summary>
    /// Id 2 gets its own colours and any other id the recruit's, without an error. Both darker
    /// tunic letters are derived from the base colour, so changing that one value recolours the
    /// tunic together with its shading.
    /// </summary>
    public static Dictionary<char, Rgba> BodyPalette(int bodyId)
    {
        var tunic = bodyId == 2 ? Rgba.Hex("#8a8e98") : Rgba.Hex("#4a6aa8");
        return new()
        {
            ['T'] = tunic,
            ['t'] = tunic.Shade(-0.15f),
            ['u'] = tunic.Shade(-0.35f),
            ['L'] = bodyId == 2 ? Rgba.Hex("#5a3a2a") : Rgba.Hex("#6a5038"),
            ['l'] = Rgba.Hex("#3a2a20"),
            ['B'] = bodyId == 2 ? Rgba.Hex("#a02a2a") : Rgba.Hex("#5a3a20"),
            ['Y'] = Palettes.Gold,
            ['O'] = Rgba.Hex("#4a3020"),
            ['o'] = Rgba.Hex("#2e1e14"),
        };
    }

    public static Dictionary<char, Rgba> HandPalette() => UnitCanvas.SkinPalette(Palettes.DwarfSkin, Palettes.Leather, Palettes.Eye);

    public static Canvas BodyLayer(int bodyId) => UnitCanvas.Layer(Body, 10, 16, BodyPalette(bodyId));

    /// <summary>Head and beard together: the face layer.</summary>
    public static Canvas FaceLayer(DwarfColor color, int face)
    {
        var p = Palettes.Ramp(Palettes.HairColors[color], HandPalette());
        var c = UnitCanvas.New();
        Mask.Paint(c, Head, 12, 9, p);
        // The beard goes over the chin and before the single outline, so that no outline is drawn
        // between face and beard.
        Mask.Paint(c, Beards[face], 12, 13, p);
        c.Outline(Palettes.Outline);
        return c;
    }

    /// <summary>
    /// The element counts from 0, one less than the hair id, and a value past the last style
    /// throws.
    /// </summary>
    public static Canvas HairLayer(DwarfColor color, int element)
    {
        var (rows, y) = HairStyles[element];
        return UnitCanvas.Layer(rows, 11, y, Palettes.Ramp(Palettes.HairColors[color]));
    }

    public static void WriteAll(string sprites, SampleSheet sheet)
    {
        foreach (int body in Bodies)
        {
            var c = BodyLayer(body);
            Png.Write(c, Path.Combine(sprites, $"dwarf_body_{body}.png"));
            sheet.Offer("dwarf parts", c);
        }
        var hand = HandPalette();
        Png.Write(UnitCanvas.HandDownLayer(hand), Path.Combine(sprites, "dwarf_hand_down.png"));
        Png.Write(UnitCanvas.HandFlexedLayer(hand), Path.Combine(sprites, "dwarf_hand_flexed.png"));
        Png.Write(UnitCanvas.OffhandLayer(hand), Path.Combine(sprites, "dwarf_offhand_straight.png"));
        foreach (var color in Enum.GetValues<DwarfColor>())
        {
            string name = color.ToString();
            // ToList draws the faces once, and the single files, the strip and the sheet then
            // reuse the same canvases. The strip keeps the face order, 0 to 4.
            var faces = Enumerable.Range(0, Faces).Select(f => FaceLayer(color, f)).ToList();
            for (int f = 0; f < Faces; f++)
                Png.Write(faces[f], Path.Combine(sprites, $"dwarf_beard_{name}_{f}.png"));
            Png.Write(Png.Strip(faces), Path.Combine(sprites, $"dwarf_beard_{name}.png"));
            var hairs = Enumerable.Range(0, Hairs).Select(h => HairLayer(color, h)).ToList();
            for (int h = 0; h < Hairs; h++)
                Png.Write(hairs[h], Path.Combine(sprites, $"dwarf_hair_{name}_{h}.png"));
            Png.Write(Png.Strip(hairs), Path.Combine(sprites, $"dwarf_hair_{name}.png"));
            // The remainder cycles through the faces so that the sheet shows different beards: a
            // colour with the value 7 shows face 2.
            sheet.Offer("dwarf parts", faces[(int)color % Faces]);
        }
    }
}
