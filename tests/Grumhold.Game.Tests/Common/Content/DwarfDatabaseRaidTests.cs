/*
 * Pins the tables tied to raids and biomes: the necklace rewards, the conquest levels and the
 * biome colours. The level list has no keys of its own and is reached through the numeric value of
 * RaidTitle, so the enum and the list must keep the same order and length.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Content;

public class DwarfDatabaseRaidTests
{
    /// <summary>
    /// A biome without a necklace has no entry in the table, and GetValueOrDefault turns that into
    /// null.
    /// </summary>
    [Theory]
    [InlineData(MainManager.Biome.Forest, "Trolltooth Necklace (STR)")]
    [InlineData(MainManager.Biome.Cave, "Trolltooth Necklace (DEX)")]
    [InlineData(MainManager.Biome.Ruins, "Trolltooth Necklace (INT)")]
    [InlineData(MainManager.Biome.Glacier, "Trolltooth Necklace (WIS)")]
    [InlineData(MainManager.Biome.MountainPass, null)]
    [InlineData(MainManager.Biome.Basic, null)]
    public void Each_biome_gives_its_trolltooth_necklace_or_none(MainManager.Biome biome, string? necklace) =>
        Assert.Equal(necklace, DwarfDatabase.TROLLTOOTH_REWARDS.GetValueOrDefault(biome));

    [Fact]
    public void Conquest_levels_step_by_25_then_jump_to_301_one_per_raid()
    {
        var levels = DwarfDatabase.CONQUEST_V_LEVELS;
        // The first nine levels run 51, 76, 101 and so on up to 51 + 25 * 8 = 251. The tenth
        // breaks the pattern with 301.
        Assert.Equal(Enumerable.Range(0, 9).Select(i => 51 + 25 * i), levels.Take(9));
        Assert.Equal(301, levels[^1]);
        // One enum member has no level, so the list is one shorter than the enum. A raid's level
        // sits at its enum value minus one, which puts TrollCave at index 0 and DemonForge at
        // index 9.
        Assert.Equal(EnumNames<RaidTitle>.Members.Count - 1, levels.Count);
        Assert.Equal(51, levels[(int)RaidTitle.TrollCave - 1]);
        Assert.Equal(301, levels[(int)RaidTitle.DemonForge - 1]);
    }

    [Theory]
    [InlineData(MainManager.Biome.Forest, 0f, 1f, 0f)]
    [InlineData(MainManager.Biome.MountainPass, 1f, 0f, 0f)]
    [InlineData(MainManager.Biome.Cave, 0.5f, 0f, 1f)]
    [InlineData(MainManager.Biome.Ruins, 1f, 0.5f, 0f)]
    [InlineData(MainManager.Biome.Glacier, 0.43137255f, 0.62352943f, 0.7294118f)]
    [InlineData(MainManager.Biome.Basic, 1f, 1f, 1f)]
    public void Each_biome_has_its_colour(MainManager.Biome biome, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b, 1f), DwarfDatabase.BiomeColors[biome]);

    /// <summary>
    /// Each channel is scaled to 255 and written as two hex digits. For red, 0.43137255 * 255 =
    /// 110, which is 6E, and the full alpha gives the closing FF. The text has no leading hash
    /// sign.
    /// </summary>
    [Fact]
    public void The_glacier_colour_writes_as_its_rich_text_tag() =>
        Assert.Equal("6E9FBAFF", DwarfDatabase.BiomeColors[MainManager.Biome.Glacier].ToHtmlRgba());
}
