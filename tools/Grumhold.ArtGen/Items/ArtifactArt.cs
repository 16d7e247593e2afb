using Grumhold.ArtGen.Pixels;

namespace Grumhold.ArtGen.Items;

/// <summary>Icons of artifacts and potions, one small drawing per kind of thing, coloured by the name.</summary>
public static class ArtifactArt
{
    private static readonly string[] Ring =
    [
        "......66......",
        ".....6776.....",
        "....111711....",
        "...12....23...",
        "..12......23..",
        "..1........3..",
        "..1........3..",
        "..2........3..",
        "...2......3...",
        "....233333....",
    ];

    private static readonly string[] Amulet =
    [
        "3..........3",
        ".3........3.",
        "..3......3..",
        "...3....3...",
        "....3..3....",
        ".....11.....",
        "....1662....",
        "...167762...",
        "...167762...",
        "....2773....",
        ".....33.....",
    ];

    private static readonly string[] Ore =
    [
        ".....5555.......",
        "....541145......",
        "...55412455.....",
        "..5555555221....",
        ".554445555125...",
        ".5441245554455..",
        "55412245544125..",
        "5554425554125555",
        ".55555555555555.",
    ];

    private static readonly string[] Crystal =
    [
        "......1.......",
        ".....121......",
        "....12w21.....",
        "....12223..1..",
        "...122223.121.",
        "...122233.123.",
        "..12222333223.",
        "..12222333223.",
        ".5555555555555",
    ];

    private static readonly string[] Feather =
    [
        "..........11",
        ".........122",
        "........1223",
        ".......12236",
        "......122367",
        ".....122367.",
        "....122367..",
        "...12236....",
        "...2336.....",
        "..4.33......",
        ".4..........",
        "4...........",
    ];

    private static readonly string[] Mug =
    [
        ".wwwwwww....",
        "wwwwwwwww...",
        "w1222223w...",
        ".12222233333",
        ".1222223...3",
        ".1222223...3",
        ".12222233333",
        ".1222223....",
        ".3333333....",
    ];

    private static readonly string[] Tome =
    [
        ".11111111..",
        "1222222223.",
        "1226666223.",
        "1226776223.",
        "1222662223.",
        "1222222223.",
        "1222222223.",
        "wwwwwwwwww3",
        ".33333333..",
    ];

    private static readonly string[] Cane =
    [
        "...1111....",
        "..12..62...",
        "..2..677...",
        "......3....",
        "......3....",
        ".....23....",
        ".....2.....",
        ".....2.....",
        "....23.....",
        "....2......",
        "....2......",
        "...23......",
        "...3.......",
    ];

    private static readonly string[] Flask =
    [
        ".....44.....",
        ".....55.....",
        "....1221....",
        "....1661....",
        "...166663...",
        "..1w666763..",
        "..16677763..",
        "..16777763..",
        "...366663...",
        "....3333....",
    ];

    private static readonly string[] Boots =
    [
        "..1222......",
        "..1222......",
        "..1662......",
        "..12223.....",
        "..122223....",
        "..1222222233",
        "..5555555555",
    ];

    private static readonly string[] Figurine =
    [
        "......66.....",
        ".....6776....",
        "......22.....",
        "..1..1223..3.",
        "..12.1223.23.",
        "...212223.2..",
        "....12223....",
        "....12223....",
        "...1222223...",
        "..555555555..",
    ];

    private static readonly string[] Pickaxe =
    [
        "..11111111..",
        ".12222222223",
        "13...44...3.",
        "2....44.....",
        ".....44.....",
        ".....44.....",
        ".....45.....",
        ".....45.....",
        ".....45.....",
        ".....55.....",
    ];

    private static readonly string[] Meat =
    [
        "....3333....",
        "..33222233..",
        ".3221112223.",
        ".3211w11123.",
        ".3211111123.",
        "..32211223..",
        "...332233ww.",
        ".......3www.",
        "........ww..",
    ];

    private static readonly string[] Armor =
    [
        ".11....33.",
        "1221..1223",
        "12222222223",
        ".12266223.",
        ".12277223.",
        ".12222223.",
        ".12222223.",
        ".12222223.",
        "..333333..",
    ];

    private static readonly string[] Gauntlet =
    [
        "..1.1.1...",
        ".12121212.",
        ".12222222.",
        ".12222223.",
        "1222222231",
        "1222222233",
        ".1266223..",
        ".1222223..",
        ".4444444..",
        ".5555555..",
    ];

    private static readonly string[] Log =
    [
        "..444444444444..",
        ".45555555555544.",
        "4452222222225554",
        "4521111112222554",
        "4521222212222554",
        "4452222222225554",
        ".45555555555544.",
        "..444444444444..",
    ];

    private static readonly string[] Idol =
    [
        "..1....1..",
        "...1..1...",
        "..122221..",
        ".12672223.",
        ".12222223.",
        "1.122223.3",
        ".1.1223.3.",
        "..1.33.3..",
    ];

    private static readonly string[] Sack =
    [
        "....4.4.....",
        ".....44.....",
        "....1221....",
        "...122223...",
        "..12222223..",
        ".1222662223.",
        ".1222222223.",
        ".1222222223.",
        "..33333333..",
    ];

    private static readonly string[] Ankh =
    [
        "...111...",
        "..12.23..",
        "..2...3..",
        "..2...3..",
        "...2.3...",
        "122222223",
        "333323333",
        "....2....",
        "....2....",
        "....2....",
        "....3....",
    ];

    /// <summary>The icon of an artifact or potion, on the 24×24 icon canvas, outlined.</summary>
    public static Canvas Icon(string icon, Dictionary<char, Rgba> itemPalette)
    {
        bool Has(string s) => icon.Contains(s, StringComparison.Ordinal);
        var p = new Dictionary<char, Rgba>(itemPalette);
        void Main(Rgba c) { p['1'] = c.Shade(0.35f); p['2'] = c; p['3'] = c.Shade(-0.35f); }
        void Accent(Rgba c) { p['6'] = c.Shade(0.3f); p['7'] = c.Shade(-0.2f); }
        void Second(Rgba c) { p['4'] = c; p['5'] = c.Shade(-0.35f); }

        var canvas = new Canvas(ItemArt.IconSize, ItemArt.IconSize);
        string[]? rows = null;
        if (Has("ring"))
        {
            Main(Has("black") ? Palettes.DarkMetal : Has("razor") || Has("thunder") ? Palettes.Steel : Palettes.Gold);
            Accent(Has("blood") ? Rgba.Hex("#e02030") : Has("ice") ? Rgba.Hex("#80e0ff") : Has("storm") || Has("thunder") ? Rgba.Hex("#ffe040")
                : Has("dragon") ? Rgba.Hex("#ff6a20") : Has("lotus") ? Rgba.Hex("#c060f0") : Rgba.Hex("#40d080"));
            rows = Ring;
        }
        else if (Has("amulet") || Has("necklace") || Has("brooch"))
        {
            Main(Has("trolltooth") ? Palettes.Bone : Palettes.Gold);
            Accent(Has("blood") || Has("cursed") ? Rgba.Hex("#d02040") : Has("sanctified") ? Rgba.Hex("#fff0a0")
                : Has("_str") ? Rgba.Hex("#e04030") : Has("_dex") ? Rgba.Hex("#40d060") : Has("_int") ? Rgba.Hex("#4080f0")
                : Has("_wis") ? Rgba.Hex("#40e0e0") : Has("scarab") ? Rgba.Hex("#30c0a0") : Rgba.Hex("#6090ff"));
            rows = Amulet;
        }
        else if (Has("ore") || Has("lode") || Has("coal"))
        {
            Second(Has("coal") ? Rgba.Hex("#3a3438") : Rgba.Hex("#7a7470"));
            Main(Has("gold") ? Palettes.Gold : Has("tungsten") ? Rgba.Hex("#c0c8d8") : Has("mythril") ? Rgba.Hex("#70e0f0") : Rgba.Hex("#ff7a20"));
            rows = Ore;
        }
        else if (Has("crystal") || Has("arkenstone"))
        {
            Main(Has("dark") ? Rgba.Hex("#9050d8") : Has("holy") ? Rgba.Hex("#fff0a0") : Rgba.Hex("#f0f8ff"));
            Second(Rgba.Hex("#6a6470"));
            rows = Crystal;
        }
        else if (Has("feather"))
        {
            Main(Rgba.Hex("#ff8a30"));
            Accent(Rgba.Hex("#ffe040"));
            Second(Rgba.Hex("#c05020"));
            rows = Feather;
        }
        else if (Has("beer"))
        {
            Main(Palettes.Wood);
            rows = Mug;
        }
        else if (Has("tome"))
        {
            Main(Rgba.Hex("#6a3a8a"));
            Accent(Palettes.Gold);
            rows = Tome;
        }
        else if (Has("cane"))
        {
            Main(Palettes.Wood);
            Accent(Rgba.Hex("#60e0c0"));
            rows = Cane;
        }
        else if (Has("vial") || Has("potion"))
        {
            Main(Rgba.Hex("#c8dce8"));
            Accent(Has("poison") ? Rgba.Hex("#78d040") : Has("regret") ? Rgba.Hex("#f0f0f0") : Has("traits") ? Rgba.Hex("#c060f0")
                : Has("growth") ? Rgba.Hex("#40d060") : Rgba.Hex("#40a0ff"));
            Second(Palettes.Wood);
            rows = Flask;
        }
        else if (Has("boots"))
        {
            Main(Palettes.Leather);
            Accent(Rgba.Hex("#70d0ff"));
            Second(Rgba.Hex("#4a3020"));
            rows = Boots;
        }
        else if (Has("figurine"))
        {
            Main(Rgba.Hex("#e8e8f0"));
            Accent(Palettes.Gold);
            Second(Rgba.Hex("#8a8490"));
            rows = Figurine;
        }
        else if (Has("pickaxe"))
        {
            Main(Palettes.Steel);
            Second(Palettes.Wood);
            rows = Pickaxe;
        }
        else if (Has("bacon") || Has("ham"))
        {
            Main(Has("bacon") ? Rgba.Hex("#d04a3a") : Rgba.Hex("#c86a5a"));
            rows = Meat;
        }
        else if (Has("armor"))
        {
            Main(Has("ice") ? Rgba.Hex("#a8d8f0") : Rgba.Hex("#5a8a3a"));
            Accent(Has("ice") ? Rgba.Hex("#ffffff") : Rgba.Hex("#a05030"));
            rows = Armor;
        }
        else if (Has("gauntlet"))
        {
            Main(Palettes.Steel);
            Accent(Rgba.Hex("#ffe040"));
            Second(Palettes.Leather);
            rows = Gauntlet;
        }
        else if (Has("log"))
        {
            Main(Rgba.Hex("#d8b078"));
            Second(Palettes.Wood);
            rows = Log;
        }
        else if (Has("idol"))
        {
            Main(Rgba.Hex("#4a4048"));
            Accent(Rgba.Hex("#e02030"));
            rows = Idol;
        }
        else if (Has("rations"))
        {
            Main(Rgba.Hex("#b09060"));
            Accent(Rgba.Hex("#8a4a2a"));
            Second(Palettes.Leather);
            rows = Sack;
        }
        else if (Has("ankh"))
        {
            Main(Palettes.Gold);
            rows = Ankh;
        }
        else
            DrawRound(canvas, icon);

        if (rows is not null)
        {
            var art = Mask.ToCanvas(rows, p);
            if (art.Width <= 11 && art.Height <= 11)
                art = Scale2x.Apply(art);
            canvas.Draw(art, (ItemArt.IconSize - art.Width) / 2, (ItemArt.IconSize - art.Height) / 2);
        }
        canvas.Outline(Palettes.Outline);
        return canvas;
    }

    /// <summary>The round things: orbs, hearts, eggs, berries and beans, dice and coils.</summary>
    private static void DrawRound(Canvas c, string icon)
    {
        bool Has(string s) => icon.Contains(s, StringComparison.Ordinal);
        if (Has("orb") || Has("mana"))
        {
            var glow = Rgba.Hex("#4080ff");
            c.Fill(8, 18, 8, 2, Palettes.Gold.Shade(-0.2f));
            c.Disc(12, 11, 7, glow);
            c.Disc(12, 11, 5, glow.Shade(0.3f));
            c.Disc(10, 9, 2, Palettes.White);
            if (Has("manipulator"))
                c.Ring(12, 11, 8, 1, Palettes.Gold);
        }
        else if (Has("heart"))
        {
            var iron = Palettes.Iron;
            c.Disc(9, 9, 4.5f, iron);
            c.Disc(15, 9, 4.5f, iron);
            for (int y = 10; y < 20; y++)
                c.Fill(12 - (20 - y) * 7 / 10, y, (20 - y) * 14 / 10, 1, iron);
            c.Disc(9, 8, 1.5f, iron.Shade(0.4f));
        }
        else if (Has("egg"))
        {
            var shell = Rgba.Hex("#c8e090");
            for (int y = 4; y < 21; y++)
            {
                float t = (y - 4) / 16f;
                float half = 6.5f * MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow(2 * t - 1.15f, 2) / 1.3f));
                c.Fill((int)MathF.Round(12 - half), y, (int)MathF.Round(2 * half), 1, shell.Shade(-0.25f * t));
            }
            c.Disc(9, 10, 1, Rgba.Hex("#6a8a3a"));
            c.Disc(14, 14, 1, Rgba.Hex("#6a8a3a"));
        }
        else if (Has("berries") || Has("beans"))
        {
            var berry = Has("beans") ? Rgba.Hex("#5aa03a") : Rgba.Hex("#3a4ac8");
            (float X, float Y)[] at = [(8, 14), (14, 15), (11, 9), (16, 10), (11, 17)];
            foreach (var (x, y) in at)
            {
                c.Disc(x, y, 3.2f, berry);
                c.Disc(x - 1, y - 1, 1, berry.Shade(0.4f));
            }
            c.Line(11, 6, 14, 3, Palettes.Moss);
        }
        else if (Has("dice"))
        {
            c.Fill(5, 6, 13, 13, Rgba.Hex("#f0e8dc"));
            c.Fill(5, 17, 13, 2, Rgba.Hex("#c0b4a4"));
            foreach (var (x, y) in new[] { (8, 9), (14, 9), (11, 12), (8, 15), (14, 15) })
                c.Fill(x, y, 2, 2, Rgba.Hex("#c02030"));
        }
        else if (Has("coil"))
        {
            c.Fill(10, 6, 4, 14, Palettes.Copper);
            for (int y = 7; y < 19; y += 2)
                c.Fill(8, y, 8, 1, Palettes.Copper.Shade(-0.3f));
            c.Disc(12, 5, 3, Palettes.Steel);
            c.Line(15, 4, 19, 1, Rgba.Hex("#ffe040"));
            c.Line(9, 4, 5, 2, Rgba.Hex("#ffe040"));
            c.Fill(7, 20, 10, 2, Palettes.DarkMetal);
        }
        else
        {
            c.Disc(12, 12, 7, Rgba.Hex("#a0a0a8"));
            c.Disc(10, 10, 2, Palettes.White);
        }
    }
}
