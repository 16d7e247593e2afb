using Grumhold.ArtGen.Pixels;

namespace Grumhold.ArtGen.Effects;

/// <summary>
/// What flies: "Sprites/Projectiles/&lt;Name&gt;", named after the projectile templates, pointing right
/// (the direction of flight), centred.
/// </summary>
public static class ProjectileArt
{
    private static readonly Dictionary<char, Rgba> P = new()
    {
        ['w'] = Palettes.White, ['s'] = Palettes.Steel, ['S'] = Palettes.Steel.Shade(-0.35f), ['d'] = Palettes.DarkMetal,
        ['b'] = Palettes.Wood, ['B'] = Palettes.Wood.Shade(-0.35f), ['f'] = Rgba.Hex("#e8e0d0"), ['r'] = Rgba.Hex("#d03028"),
        ['o'] = Rgba.Hex("#ff8a30"), ['y'] = Rgba.Hex("#ffe040"), ['c'] = Rgba.Hex("#a0e8ff"), ['C'] = Rgba.Hex("#5aa8e0"),
        ['g'] = Rgba.Hex("#78d040"), ['G'] = Rgba.Hex("#4a8a2a"), ['k'] = Rgba.Hex("#2a2430"), ['v'] = Rgba.Hex("#a050e8"),
        ['h'] = Rgba.Hex("#fff0a0"), ['e'] = Rgba.Hex("#7a4aa0"),
    };

    private static readonly (string Name, string[] Rows)[] Table =
    [
        ("Arrow", ["ff..........s.", ".fbbbbbbbbbbss", "ff..........s."]),
        ("Bolt", ["f........s.", "fbbbbbbbsss", "f........s."]),
        ("PiercingArrow", ["yy..........o.", ".ybbbbbbbbbooo", "yy..........o."]),
        ("CelestialArrow", ["hh...........y.", "hhhwwwwwwwwwyyy", "hh...........y."]),
        ("Cannonball", [".kkk.", "kdddk", "kdsdk", "kdddk", ".kkk."]),
        ("ThrowingAxe", ["..sss.", ".sssss", "sssbs.", "...b..", "...b..", "...B.."]),
        ("Shuriken", ["..s..", "..s..", "sssss", "..s..", "..s.."]),
        ("Chakram", [".sss.", "s...s", "s.y.s", "s...s", ".sss."]),
        ("Grenade", ["..y..", ".kkk.", "kGGGk", "kGgGk", "kGGGk", ".kkk."]),
        ("Flask", ["..b..", ".cCc.", "cgggc", "cgggc", ".ccc."]),
        ("Frostbolt", ["...cc..", "CCcwwc.", "...cc.."]),
        ("Fireball", ["..oo..", "ooyyo.", "oyywyo", "ooyyo.", "..oo.."]),
        ("Phoenix", ["o..o....", "oo.oo.y.", ".ooooyyw", "..ooooy.", "...oo..."]),
        ("Raven", [".k.k...", "kkkkkk.", ".kkkkky", "..kk..."]),
        ("RimuBerry", [".G.", "rrr", "rwr", "rrr"]),
        ("ChainHeal", [".gg.", "gwwg", "gwwg", ".gg."]),
        ("Kugelblitz", [".yyy.", "ywwwy", "ywyyy", "yyyyy", ".yyy."]),
        ("Disintegrate", ["vvvvvvvvvv", "vwwwwwwwww", "vvvvvvvvvv"]),
        ("Skull", [".fff.", "fkfkf", "fffff", ".fkf."]),
        ("Inferno", ["..o..", ".oyo.", "oyyyo", "oywyo", ".ooo."]),
        ("Thunderwave", ["y....", ".y...", "..yy.", "...y.", "..yy.", ".y...", "y...."]),
        ("Tornado", ["cccccc", ".cCCc.", "..cc..", "..cC..", "...c.."]),
        ("ItemDrop", [".bbb.", "bhhhb", "bBhBb", "bBBBb", ".BBB."]),
        ("MythrilDrop", ["..c..", ".cwc.", "cwccC", ".cCC.", "..C.."]),
    ];

    public static IEnumerable<string> Names => Table.Select(t => t.Name);

    public static void WriteAll(string sprites, SampleSheet sheet)
    {
        foreach (var (name, rows) in Table)
        {
            var art = Mask.ToCanvas(rows, P);
            var c = new Canvas(art.Width + 2, art.Height + 2);
            c.Draw(art, 1, 1);
            c.Outline(Palettes.Outline);
            Png.Write(c, Path.Combine(sprites, "Projectiles", name + ".png"));
            sheet.Offer("projectiles", c);
        }
    }
}
