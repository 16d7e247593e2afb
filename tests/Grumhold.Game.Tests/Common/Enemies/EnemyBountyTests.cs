/*
 * Checks what each enemy family pays: ordinary orcs by kind and gear, biome and elite orcs a flat
 * sum, rare orcs and champions a rate times their final level. The last test repeats a sample of
 * them with a battle gold rune active, to show which bounties it raises and how the result is
 * rounded.
 */
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.Enemies.Enemies;
using Normal = Grumhold.Game.Common.EnemyDatabase.NormalOrc;

namespace Grumhold.Game.Tests.Common.Enemies;

/// <summary>Bounties, with and without the rune circle's extra battle gold, which only these tests set.</summary>
public class EnemyBountyTests : RunStateTest
{
    /// <summary>
    /// War gear is worn at level 50 and not at 10, which adds 40: the spear orc goes from 50 to 90
    /// and the buckler orc from 60 to 100. The shaman sets its own sum and stays at 80.
    /// </summary>
    [Theory]
    [InlineData(Normal.SpearOrc, 10, 50)]
    [InlineData(Normal.SpearOrc, 50, 90)]
    [InlineData(Normal.BucklerOrc, 10, 60)]
    [InlineData(Normal.BucklerOrc, 50, 100)]
    [InlineData(Normal.ShamanOrc, 10, 80)]
    [InlineData(Normal.ShamanOrc, 50, 80)]
    [InlineData(Normal.CleaverOrc, 50, 130)]
    [InlineData(Normal.PikeOrc, 10, 75)]
    [InlineData(Normal.DefenderOrc, 10, 90)]
    [InlineData(Normal.FireMageOrc, 50, 125)]
    [InlineData(Normal.BlackArcherOrc, 10, 125)]
    [InlineData(Normal.ThunderMageOrc, 50, 150)]
    [InlineData(Normal.BannerOrc, 10, 100)]
    [InlineData(Normal.HammerOrc, 50, 150)]
    public void An_ordinary_orc_pays_its_kind_plus_its_war_gear_unless_the_kind_sets_it(Normal kind, int level, int bounty)
    {
        RunState.Set(level: 1);
        Assert.Equal(bounty, Database.GetNormalOrcForLevel(level, kind).bounty);
    }

    [Fact]
    public void Biome_and_elite_orcs_pay_a_fixed_bounty()
    {
        RunState.Set(level: 1);
        Assert.Equal(150, Database.GetBiomeOrcForLevel(40, EnemyDatabase.BiomeOrc.FirefangOrc).bounty);
        Assert.Equal(500, Database.GetEliteOrcForLevel(40).bounty);
        Assert.Equal(500, Database.GetEliteOrcWarlockForLevel(40).bounty);
    }

    [Theory]
    [InlineData(EnemyDatabase.RareOrc.HealingRain, 50)]
    [InlineData(EnemyDatabase.RareOrc.Tornado, 120)]
    [InlineData(EnemyDatabase.RareOrc.VoidSlash, 200)]
    [InlineData(EnemyDatabase.RareOrc.ChakramThrow, 150)]
    public void A_rare_orc_pays_per_level_it_ends_at(EnemyDatabase.RareOrc kind, int perLevel)
    {
        RunState.Set(level: 1);
        var orc = Database.GetRareOrcForLevel(30, kind);
        // At level 1 the rate and the product would be the same number, so the check below would
        // prove nothing.
        Assert.True(orc.level > 1);
        Assert.Equal(perLevel * orc.level, orc.bounty);
    }

    [Fact]
    public void A_champion_pays_250_per_level_it_ends_at()
    {
        RunState.Set(level: 1);
        var orc = Database.GetChampionOrcForLevel(30, EnemyDatabase.ChampionOrc.TheScourge);
        // The factor is the level the champion has after it is built, not the 30 that was asked
        // for.
        Assert.Equal(250 * orc.level, orc.bounty);
    }

    [Fact]
    public void Extra_battle_gold_raises_orc_bounties_rounded_up_but_never_a_boss_bounty()
    {
        RunState.Set(level: 1);
        // The 10 means percent. The using disposes the rune when the test ends, also after a
        // failed assert.
        using var rune = OutsideState.Rune(OutOfCombatStat.battleGoldGained, 10f);

        Assert.Equal(83, Database.GetNormalOrcForLevel(10, Normal.PikeOrc).bounty);      // 75 + 7.5 rounded up
        Assert.Equal(55, Database.GetNormalOrcForLevel(10, Normal.SpearOrc).bounty);
        Assert.Equal(550, Database.GetEliteOrcReaperForLevel(10).bounty);
        var rare = Database.GetRareOrcForLevel(10, EnemyDatabase.RareOrc.HealingRain);
        // HealingRain pays 50 per level, and a tenth more makes 55 per level.
        Assert.Equal(rare.level * 55, rare.bounty);
        // Boss bounties are compared with the plain family gold while the rune is still active.
        Assert.Equal(EnemyDatabase.TrollInfo.gold, Database.GetCaveTroll(5).bounty);
        Assert.Equal(EnemyDatabase.DragonInfo.gold, Database.GetIceWyvern(5).bounty);
    }
}
