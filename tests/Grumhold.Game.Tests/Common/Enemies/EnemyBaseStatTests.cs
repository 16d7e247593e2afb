/*
 * Pins the attributes an enemy starts with, before growth, for each family of orc. Build maps a
 * family name to one sample kind, and the tests read single attributes from the result through
 * Base. The run stays at level 1 while orcs are built for levels up to 1010, so the numbers must
 * follow the level passed to the builder and not the run's.
 */
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.Enemies.Enemies;

namespace Grumhold.Game.Tests.Common.Enemies;

public class EnemyBaseStatTests : RunStateTest
{
    /// <summary>
    /// Biome orcs share the normal curve (204 at level 100), the reaper shares the elite one (385),
    /// and champions share the rare one (16165 at level 1010).
    /// </summary>
    public static TheoryData<string, int, int> BaseStamina => new()
    {
        { "normal", 1, 5 }, { "normal", 10, 14 }, { "normal", 100, 204 }, { "normal", 999, 3971 }, { "normal", 1000, 3977 },
        { "biome", 100, 204 },
        { "elite", 1, 70 }, { "elite", 100, 385 }, { "reaper", 100, 385 }, { "warlock", 1010, 8133 },
        { "rare", 1, 70 }, { "rare", 100, 570 },
        // Deep runs: the rare curve's late extra grows with 1.6, not with its own 1.5.
        { "rare", 1010, 16165 }, { "champion", 1010, 16165 },
    };

    /// <summary>
    /// Names without an arm of their own, "champion" among them, build The Tempest.
    /// </summary>
    private static Dwarf Build(string kind, int level) => kind switch
    {
        "normal" => Database.GetNormalOrcForLevel(level, EnemyDatabase.NormalOrc.SpearOrc),
        "biome" => Database.GetBiomeOrcForLevel(level, EnemyDatabase.BiomeOrc.FrostOrc),
        "elite" => Database.GetEliteOrcForLevel(level),
        "reaper" => Database.GetEliteOrcReaperForLevel(level),
        "warlock" => Database.GetEliteOrcWarlockForLevel(level),
        "rare" => Database.GetRareOrcForLevel(level, EnemyDatabase.RareOrc.HealingRain),
        _ => Database.GetChampionOrcForLevel(level, EnemyDatabase.ChampionOrc.TheTempest),
    };

    [Theory]
    [MemberData(nameof(BaseStamina))]
    public void Base_stamina_follows_the_kind_and_the_level(string kind, int level, int stamina)
    {
        RunState.Set(level: 1);
        Assert.Equal(stamina, Base(Build(kind, level), MainStat.Stamina));
    }

    /// <summary>
    /// Levels 1 to 1000 repeat the "normal" rows above, so this minimum and a normal orc's base
    /// must change together. Level 0 gives the same 5 as level 1.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(10, 14)]
    [InlineData(100, 204)]
    [InlineData(999, 3971)]
    [InlineData(1000, 3977)]
    [InlineData(0, 5)]
    public void Minimum_orc_stamina_by_level(int level, int stamina) =>
        Assert.Equal(stamina, Database.GetMinOrcBaseStaminaForLevel(level));

    [Fact]
    public void Every_base_keeps_the_seven_attributes_in_the_enemy_order_with_its_own_values()
    {
        RunState.Set(level: 1);
        // The strings below are read in this order: 204/0/0/5/3/8/120 means stamina 204, strength
        // 5, dexterity 3, speed 8 and weight 120, with no wisdom or intelligence.
        MainStat[] order = [MainStat.Stamina, MainStat.Wisdom, MainStat.Intelligence, MainStat.Strength,
            MainStat.Dexterity, MainStat.Speed, MainStat.Weight];
        var normal = Build("normal", 100);
        var elite = Build("elite", 100);
        var rare = Build("rare", 100);

        Assert.All([normal, elite, rare], unit => Assert.Equal(order, unit.stats.Keys));
        Assert.Equal("204/0/0/5/3/8/120", string.Join("/", order.Select(stat => Base(normal, stat))));
        Assert.Equal("385/5/0/5/5/8/120", string.Join("/", order.Select(stat => Base(elite, stat))));
        Assert.Equal("570/15/15/15/15/12/450", string.Join("/", order.Select(stat => Base(rare, stat))));
    }

    [Theory]
    [InlineData("normal", 1, 1)]
    [InlineData("elite", 1, 1)]
    [InlineData("rare", 2, 2)]
    [InlineData("champion", 2, 2)]
    public void Orcs_are_orcs_with_the_look_of_their_kind(string kind, int faceId, int bodyId)
    {
        RunState.Set(level: 1);
        var orc = Build(kind, 5);
        Assert.Equal((Race.Orc, faceId, bodyId), (orc.race, orc.faceId, orc.bodyId));
    }
}
