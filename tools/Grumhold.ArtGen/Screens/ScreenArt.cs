using Grumhold.ArtGen.Pixels;
using Grumhold.ArtGen.Scenery;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.ArtGen.Screens;

/// <summary>
/// The run screens' sheets, drawn to the game's own descriptions in <see cref="SpriteSheets"/> (so the
/// entry count and size are the ones the game cuts), and their single pictures of
/// <see cref="RunScreenArt"/>: profession symbols, raid ability icons, mythril, medals, the indicator
/// arrow, the champion banner and the enemy flames.
/// </summary>
public static class ScreenArt
{
    private static readonly Rgba[] Hues =
    [
        Rgba.Hex("#e05040"), Rgba.Hex("#e0a030"), Rgba.Hex("#e8d850"), Rgba.Hex("#60c050"), Rgba.Hex("#40b0c0"),
        Rgba.Hex("#4a78e0"), Rgba.Hex("#9a60e0"), Rgba.Hex("#d060a0"), Rgba.Hex("#c0c0c8"),
    ];

    private static readonly Dictionary<string, (Rgba Sky, Rgba Far, Rgba Ground)> BiomeColours = new(StringComparer.Ordinal)
    {
        ["Forest"] = (Rgba.Hex("#6a8cc0"), Rgba.Hex("#3c6a3a"), Rgba.Hex("#4a3a24")),
        ["MountainPass"] = (Rgba.Hex("#8aa0c8"), Rgba.Hex("#7a7480"), Rgba.Hex("#5a5048")),
        ["Cave"] = (Rgba.Hex("#2a2434"), Rgba.Hex("#4a3c5a"), Rgba.Hex("#3a3040")),
        ["Ruins"] = (Rgba.Hex("#c09a70"), Rgba.Hex("#8a7458"), Rgba.Hex("#5a4a38")),
        ["Glacier"] = (Rgba.Hex("#b0d4f0"), Rgba.Hex("#e4ecf4"), Rgba.Hex("#8aa4c0")),
        ["Basic"] = (Rgba.Hex("#5a5460"), Rgba.Hex("#4a4650"), Rgba.Hex("#3a3640")),
    };

    private static readonly Dictionary<string, Rgba> GemColours = new(StringComparer.Ordinal)
    {
        ["Forest"] = Rgba.Hex("#40c050"), ["MountainPass"] = Rgba.Hex("#c0c4d0"), ["Cave"] = Rgba.Hex("#a060e0"),
        ["Ruins"] = Rgba.Hex("#e0a040"), ["Glacier"] = Rgba.Hex("#70d4ff"), ["Basic"] = Rgba.Hex("#e05050"),
    };

    public static void WriteAll(string assets, SampleSheet sheet)
    {
        var rims = UiArt.Rarities.Select(r => Rgba.Hex(r.Colour)).ToArray();
        Write(assets, sheet, SpriteSheets.ArtifactSlotsDetails, (i, size) => ArtifactSlot(size, rims[i]));
        Write(assets, sheet, SpriteSheets.CardBackgrounds240, (i, size) => CardBackground(size, SpriteSheets.CardBiomes[i]));
        Write(assets, sheet, SpriteSheets.CardBackgrounds260, (i, size) => CardBackground(size, SpriteSheets.CardBiomes[i]));
        Write(assets, sheet, SpriteSheets.CardLocks, (i, size) => Lock(size, i == 1, Palettes.Gold));
        Write(assets, sheet, SpriteSheets.CardLocksBattle, (i, size) => Lock(size, i == 1, Palettes.Crimson.Shade(0.2f)));
        Write(assets, sheet, SpriteSheets.CardGems, (i, size) => Glyphs.Bare(size.W, Glyphs.Gem, GemColours[SpriteSheets.GemBiomes[i]]));
        Write(assets, sheet, SpriteSheets.IconsUi, (i, size) => Glyphs.Emblem(size.W, Palettes.Bronze, Glyphs.All[i % Glyphs.All.Length], Hue(i)));
        Write(assets, sheet, SpriteSheets.PathOfWar, (i, size) => Glyphs.Emblem(size.W, Palettes.Bronze, PathOfWarGlyph(i), Hue(i * 2)));
        Write(assets, sheet, SpriteSheets.Debuffs, (i, size) => Glyphs.Bare(size.W, Glyphs.All[(i + 2) % Glyphs.All.Length], Hue(i)));
        Write(assets, sheet, SpriteSheets.ElementSymbols, (i, size) => Glyphs.Bare(size.W, Glyphs.Drop, ElementColour(i)));
        Write(assets, sheet, SpriteSheets.AbilitiesBasic, (i, size) => AbilityIcon(size.W, i, Palettes.Steel));
        Write(assets, sheet, SpriteSheets.AbilitiesUltimate, (i, size) => AbilityIcon(size.W, i + 3, Palettes.Gold));
        Write(assets, sheet, SpriteSheets.AbilitiesPassive, (i, size) => AbilityIcon(size.W, i + 6, Palettes.Copper));
        Write(assets, sheet, SpriteSheets.TargetIndicator, (i, size) => Glyphs.Bare(size.W, i >= 8 ? Glyphs.Cross : Glyphs.Arrow, i >= 8 ? Hue(3) : Hue(i)));
        Write(assets, sheet, SpriteSheets.StatusEffectIcons, (i, size) => Glyphs.Bare(size.W, Glyphs.All[(i + 5) % Glyphs.All.Length], Hue(i + 1)));

        foreach (var (profession, name) in DwarfDatabase.ProfessionSymbols)
        {
            var c = DwarfDatabase.ProfessionColors[profession];
            var colour = new Rgba((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255));
            Single(assets, sheet, RunScreenArt.SkillsFolder + name, Glyphs.Emblem(16, Palettes.Bronze, Glyphs.All[(int)profession % Glyphs.All.Length], colour));
        }
        for (int i = 0; i < RunScreenArt.RaidAbilities.Count; i++)
            Single(assets, sheet, RunScreenArt.RaidIcon(RunScreenArt.RaidAbilities[i]), Glyphs.Emblem(16, Palettes.Crimson, Glyphs.All[i % Glyphs.All.Length], Hue(i)));
        for (int i = 0; i < RunScreenArt.MythrilRarities.Count; i++)
            Single(assets, sheet, RunScreenArt.Mythril(RunScreenArt.MythrilRarities[i]), Glyphs.Bare(12, Glyphs.Gem, rims[i + 1]));
        Rgba[] medals = [Palettes.Gold, Rgba.Hex("#c8ccd8"), Palettes.Copper];
        for (int i = 0; i < medals.Length; i++)
            Single(assets, sheet, RunScreenArt.Medal(RunScreenArt.Medals[i]), Medal(medals[i]));
        Single(assets, sheet, RunScreenArt.DetailsIcon, Glyphs.Emblem(16, Palettes.Bronze, Glyphs.Info, Rgba.Hex("#f0e6c8")));
        Single(assets, sheet, RunScreenArt.IndicatorArrow, Glyphs.Bare(16, Glyphs.Arrow, Palettes.Gold.Shade(0.2f)));
        Single(assets, sheet, RunScreenArt.ChampionBackground, ChampionBanner());
        Rgba[] flames = [Rgba.Hex("#60a0ff"), Rgba.Hex("#c060ff"), Rgba.Hex("#ff6020")];
        for (int i = 0; i < flames.Length; i++)
            Single(assets, sheet, RunScreenArt.Flame(RunScreenArt.Flames[i]), Png.Strip([.. Enumerable.Range(0, 4).Select(f => FlameFrame(flames[i], f))]));
    }

    private static void Write(string assets, SampleSheet sheet, SpriteSheet description, Func<int, (int W, int H), Canvas> entry)
    {
        var size = (description.EntryWidth / Png.Scale, description.EntryHeight / Png.Scale);
        var frames = Enumerable.Range(0, description.Count).Select(i => entry(i, size)).ToList();
        var strip = Png.Strip(frames);
        Png.Write(strip, Path.Combine(assets, description.Path + ".png"));
        sheet.Offer("screens", strip);
    }

    private static void Single(string assets, SampleSheet sheet, string path, Canvas art)
    {
        Png.Write(art, Path.Combine(assets, path + ".png"));
        sheet.Offer("screens", art);
    }

    private static Rgba Hue(int i) => Hues[((i % Hues.Length) + Hues.Length) % Hues.Length];

    private static Rgba ElementColour(int i) => i switch
    {
        1 => Rgba.Hex("#ff7a20"),
        2 => Rgba.Hex("#70d4ff"),
        3 => Rgba.Hex("#ffe040"),
        4 => Rgba.Hex("#a050e8"),
        5 => Rgba.Hex("#fff0a0"),
        _ => Palettes.Steel,
    };

    private static Glyphs.Painter PathOfWarGlyph(int i) => i switch
    {
        0 => Glyphs.Sword,
        1 => Glyphs.Ring,
        2 => Glyphs.Star,
        3 => Glyphs.Shield,
        4 => Glyphs.Skull,
        _ => Glyphs.Flame,
    };

    private static Canvas ArtifactSlot((int W, int H) size, Rgba rim)
    {
        var c = new Canvas(size.W, size.H);
        float centre = size.W / 2f;
        c.Disc(centre, centre, centre - 1, rim);
        c.Disc(centre, centre, centre - 2.5f, Rgba.Hex("#2a2430").WithAlpha(210));
        c[(int)(centre - centre / 2), (int)(centre - centre / 2)] = rim.Shade(0.5f);
        c.Outline(Palettes.Outline);
        return c;
    }

    private static Canvas CardBackground((int W, int H) size, string biome)
    {
        var (sky, far, ground) = BiomeColours[biome];
        var c = new Canvas(size.W, size.H);
        for (int y = 1; y < size.H - 1; y++)
        {
            float t = y / (float)size.H;
            var row = t < 0.55f ? sky.Shade(-0.35f * t) : t < 0.72f ? far : ground.Shade(-0.3f * (t - 0.72f) / 0.28f);
            c.Fill(1, y, size.W - 2, 1, row);
        }
        // Far hills, a row of peaks across the middle.
        for (int x = 1; x < size.W - 1; x++)
        {
            int peak = (int)(size.H * 0.55f - 4 - 3 * MathF.Abs(MathF.Sin(x * 0.35f)) - 2 * MathF.Abs(MathF.Sin(x * 0.9f + 1f)));
            c.Fill(x, peak, 1, (int)(size.H * 0.55f) - peak, far.Shade(-0.1f));
        }
        var rim = Palettes.Bronze;
        for (int x = 0; x < size.W; x++) { c[x, 0] = rim.Shade(0.2f); c[x, size.H - 1] = rim.Shade(-0.3f); c[x, 1] = rim; c[x, size.H - 2] = rim.Shade(-0.15f); }
        for (int y = 0; y < size.H; y++) { c[0, y] = rim.Shade(0.2f); c[size.W - 1, y] = rim.Shade(-0.3f); c[1, y] = rim; c[size.W - 2, y] = rim.Shade(-0.15f); }
        c[0, 0] = Rgba.Clear; c[size.W - 1, 0] = Rgba.Clear; c[0, size.H - 1] = Rgba.Clear; c[size.W - 1, size.H - 1] = Rgba.Clear;
        return c;
    }

    private static Canvas Lock((int W, int H) size, bool closed, Rgba body)
    {
        var c = new Canvas(size.W, size.H);
        int w = size.W;
        c.Ring(w / 2f + (closed ? 0 : 2), w * 0.38f, w * 0.26f, 1.3f, Palettes.Steel);
        c.Fill(w / 4, w / 2 - 1, w / 2, w / 2 - 1, body);
        c.Fill(w / 4, w / 2 - 1, w / 2, 1, body.Shade(0.35f));
        c[w / 2, w * 2 / 3] = Palettes.Outline;
        c.Outline(Palettes.Outline);
        return c;
    }

    private static Canvas AbilityIcon(int size, int index, Rgba rim)
    {
        var c = new Canvas(size, size);
        c.Fill(1, 1, size - 2, size - 2, rim.Shade(-0.3f));
        c.Fill(2, 2, size - 4, size - 4, Hue(index).Shade(-0.55f));
        var glyph = new Canvas(size, size);
        Glyphs.All[index % Glyphs.All.Length](glyph, Hue(index));
        c.Draw(glyph, 0, 0);
        c.Fill(2, 2, size - 4, 1, rim.Shade(0.3f));
        c.Outline(Palettes.Outline);
        c[0, 0] = Rgba.Clear; c[size - 1, 0] = Rgba.Clear; c[0, size - 1] = Rgba.Clear; c[size - 1, size - 1] = Rgba.Clear;
        return c;
    }

    private static Canvas Medal(Rgba metal)
    {
        var c = new Canvas(12, 12);
        Shapes.Triangle(c, (3, 0), (6, 0), (5, 5), Palettes.Crimson);
        Shapes.Triangle(c, (6, 0), (9, 0), (7, 5), Palettes.Cloth);
        Shapes.Blob(c, 6, 7.5f, 3.5f, 3.5f, metal);
        c[5, 7] = metal.Shade(0.5f);
        c.Outline(Palettes.Outline);
        return c;
    }

    private static Canvas ChampionBanner()
    {
        var c = new Canvas(32, 40);
        c.Fill(4, 2, 24, 30, Palettes.Crimson.Shade(-0.1f));
        Shapes.Triangle(c, (4, 31), (28, 31), (16, 38), Palettes.Crimson.Shade(-0.1f));
        c.Fill(4, 2, 24, 2, Palettes.Gold);
        c.Fill(6, 4, 1, 27, Palettes.Crimson.Shade(0.2f));
        c.Outline(Palettes.Outline);
        return c;
    }

    private static Canvas FlameFrame(Rgba colour, int frame)
    {
        var c = new Canvas(16, 16);
        float sway = (frame % 2 == 0 ? -0.6f : 0.6f) * (frame < 2 ? 1 : 0.5f);
        Shapes.Blob(c, 8, 11, 4, 3, colour);
        Shapes.Triangle(c, (4.2f, 10.5f), (11.8f, 10.5f), (8 + sway * 2, 2.5f + frame % 2), colour);
        Shapes.Blob(c, 8, 11.5f, 2, 1.8f, colour.Shade(0.6f));
        c.Outline(Palettes.Outline);
        return c;
    }
}
