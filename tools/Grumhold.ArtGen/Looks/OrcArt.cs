using Grumhold.ArtGen.Pixels;

namespace Grumhold.ArtGen;

/// <summary>
/// The orc's layers under "Sprites/": bodies "orc_body_N" (1 the rank and file, 2 the rare orcs and
/// champions in dark plate), faces "orc_face_N" (each a one-element sheet), and the hands. Orcs hold
/// the same gear as dwarfs, so their hands sit on the same points.
/// </summary>
public static class OrcArt
{
    public static readonly int[] Faces = [0, 1, 2, 3];

    public static readonly int[] Bodies = [1, 2];

    private static readonly string[] Head =
    [
        "..SSSSS...",
        ".SSSSSSS..",
        ".SSSSddS..",
        ".sSSSSES..",
        ".sSSSSSSN.",
        ".sSSSSSSS.",
        ".sSSSUSUS.",
        "..sSSSSSs.",
        "...sssss..",
    ];

    private static readonly string[] Body =
    [
        "...SSSSSSS...",
        "..SSSSSSSSSs.",
        ".SSSSSSSSSSs.",
        ".SSSXSSSXSSs.",
        ".sSSSXSXSSSs.",
        ".sSSSSXSSSSs.",
        ".BBBBBBBYBBB.",
        ".lLLLLLLLLLl.",
        "..LLLLLLLLL..",
        "..LLl...LLl..",
        "..OOo...OOo..",
        "..OOOo..OOOo.",
    ];

    // Marks that tell the orc faces apart, drawn over the head.
    private static readonly string[][] Marks =
    [
        [],
        [
            "...hhh....",
            "..hhhhh...",
            ".hh.......",
        ],
        [
            "..........",
            "..........",
            "..........",
            "....r.....",
            "...r.r....",
            "....r.....",
        ],
        [
            "....hh....",
            "...hhhh...",
            "....hh....",
            "..........",
            "..........",
            "..g.......",
        ],
    ];

    private static Dictionary<char, Rgba> Palette(int variant)
    {
        var skin = variant == 2 ? Palettes.OrcSkinRare : Palettes.OrcSkin;
        var p = UnitCanvas.SkinPalette(skin, Rgba.Hex("#6a5a4a"), Rgba.Hex("#e03020"));
        p['X'] = Rgba.Hex("#5a3a24");
        p['B'] = Rgba.Hex("#4a3020");
        p['Y'] = Palettes.Iron;
        p['L'] = Rgba.Hex("#5a4a3a");
        p['l'] = Rgba.Hex("#3a3028");
        p['O'] = Rgba.Hex("#3a2a20");
        p['o'] = Rgba.Hex("#241a14");
        p['h'] = Rgba.Hex("#2a2430");
        p['r'] = Rgba.Hex("#d02a20");
        p['g'] = Palettes.Gold;
        return p;
    }

    public static Canvas BodyLayer(int bodyId)
    {
        var p = Palette(1);
        if (bodyId == 2)
        {
            // Rare orcs and champions wear dark plate with a red sash.
            var plate = Rgba.Hex("#4a4658");
            p['S'] = plate;
            p['s'] = plate.Shade(-0.3f);
            p['X'] = Rgba.Hex("#b02828");
            p['B'] = Rgba.Hex("#b02828");
            p['Y'] = Palettes.Gold;
        }
        return UnitCanvas.Layer(Body, 9, 16, p);
    }

    public static Canvas FaceLayer(int face)
    {
        var p = Palette(face == 2 ? 2 : 1);
        var c = UnitCanvas.New();
        Mask.Paint(c, Head, 12, 8, p);
        Mask.Paint(c, Marks[face], 12, 7, p);
        c.Outline(Palettes.Outline);
        return c;
    }

    public static void WriteAll(string sprites, SampleSheet sheet)
    {
        foreach (int body in Bodies)
        {
            var c = BodyLayer(body);
            Png.Write(c, Path.Combine(sprites, $"orc_body_{body}.png"));
            sheet.Offer("orc parts", c);
        }
        foreach (int face in Faces)
        {
            var c = FaceLayer(face);
            Png.Write(c, Path.Combine(sprites, $"orc_face_{face}.png"));
            sheet.Offer("orc parts", c);
        }
        var hand = Palette(1);
        Png.Write(UnitCanvas.HandDownLayer(hand), Path.Combine(sprites, "orc_hand_down.png"));
        Png.Write(UnitCanvas.HandFlexedLayer(hand), Path.Combine(sprites, "orc_hand_flexed.png"));
        Png.Write(UnitCanvas.OffhandLayer(hand), Path.Combine(sprites, "orc_offhand_straight.png"));
    }
}
