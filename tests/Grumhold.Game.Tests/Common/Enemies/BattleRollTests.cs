/*
 * Pins how enemy kinds are picked for a battle: which kinds a level and biome allow, how a used
 * kind gives way to another, and how far rolled stats spread. The random tests fix GameRandom by
 * seed or by saved state before calling Database, so a failure can mean a changed number or order
 * of draws as well as a changed result. RunState.Set can take a seed itself, so where both are
 * used the generator is seeded after it. RollCard chains the same calls into a whole card, and the
 * last test replays it from one saved state.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.Enemies.Enemies;
using Biome = Grumhold.Game.Common.MainManager.Biome;

namespace Grumhold.Game.Tests.Common.Enemies;

public class BattleRollTests : RunStateTest
{
    /// <summary>
    /// The rows sit around the level steps: kinds 0 and 1 are gone at 101, kind 2 at 151 and kind 3
    /// at 201. Level 149 has no biome kind yet, level 150 adds one numbered from 1000 up, and Basic
    /// adds none even at 300. The joined string also fixes the order of the candidates.
    /// </summary>
    [Theory]
    [InlineData(1, Biome.Forest, "0 1")]
    [InlineData(5, Biome.Forest, "0 1 2")]
    [InlineData(31, Biome.Cave, "0 1 2 3 4 5 6 7 8 9 10 11")]
    [InlineData(101, Biome.Cave, "2 3 4 5 6 7 8 9 10 11")]
    [InlineData(149, Biome.Glacier, "2 3 4 5 6 7 8 9 10 11")]
    [InlineData(150, Biome.Forest, "2 3 4 5 6 7 8 9 10 11 1004")]
    [InlineData(151, Biome.MountainPass, "3 4 5 6 7 8 9 10 11 1001")]
    [InlineData(180, Biome.Ruins, "3 4 5 6 7 8 9 10 11 1002")]
    [InlineData(201, Biome.Glacier, "4 5 6 7 8 9 10 11 1000")]
    [InlineData(300, Biome.Cave, "4 5 6 7 8 9 10 11 1003")]
    [InlineData(300, Biome.Basic, "4 5 6 7 8 9 10 11")]
    public void The_kinds_a_level_may_bring(int level, Biome biome, string candidates) =>
        Assert.Equal(candidates, string.Join(" ", Database.GetOrcCandidatesForLevel(level, biome)));

    [Fact]
    public void A_random_orc_is_one_of_the_candidates_and_a_biome_kind_comes_as_that_biome_orc()
    {
        RunState.Set(level: 1);
        var names = new SortedSet<string>();
        for (int seed = 1; seed <= 40; seed++)
        {
            GameRandom.InitState(seed);
            var orc = Database.GetRandomOrcForLevel(150, Biome.Forest, [], []);
            names.Add(orc.name);
            // Candidate 1004 only marks the Forest kind in the list. The orc built for it still
            // has an id from 2 to 11, so 1004 must not turn up here.
            Assert.InRange(orc.id, 2, 11);
        }
        Assert.Contains("Ranger Orc", names);
        Assert.DoesNotContain("Spear Orc", names);
    }

    /// <summary>
    /// Both rows leave kind 1 as the only one not used twice. In the first it has been used once
    /// and still wins over kind 0; in the second it is unused.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, new[] { 0 })]
    [InlineData(new[] { 0 }, new[] { 0 })]
    public void A_kind_used_before_gives_way_to_one_not_used_twice(int[] usedOnce, int[] usedTwice)
    {
        RunState.Set(level: 1);
        // One seed could land on kind 1 by luck; thirty also exercise first draws that hit the
        // used-up kind.
        for (int seed = 1; seed <= 30; seed++)
        {
            GameRandom.InitState(seed);
            Assert.Equal("Archer Orc", Database.GetRandomOrcForLevel(1, Biome.Forest, [.. usedOnce], [.. usedTwice]).name);
        }
    }

    [Fact]
    public void With_every_candidate_used_up_the_drawn_kind_is_built_again_instead_of_failing()
    {
        RunState.Set(level: 1);
        List<int> all = [0, 1];
        for (int seed = 1; seed <= 30; seed++)
        {
            GameRandom.InitState(seed);
            // Restoring this state lets the test repeat the kind draws by hand. The generator then
            // stands where it stood when the real orc was built, so the rest of its rolls match
            // too.
            var start = GameRandom.State;
            var orc = Database.GetRandomOrcForLevel(1, Biome.Forest, all, all);

            // The kind drawn second, since the first was already used once.
            GameRandom.State = start;
            // The upper bound is exclusive, so this gives 0 or 1. At level 1 the candidates are
            // exactly 0 and 1, so an index into them is also the kind.
            GameRandom.Range(0, 2);
            var expected = (EnemyDatabase.NormalOrc)GameRandom.Range(0, 2);
            Assert.Equal(Fingerprint(Database.GetNormalOrcForLevel(1, expected)), Fingerprint(orc));
        }
    }

    [Fact]
    public void Null_lists_count_as_nothing_used()
    {
        RunState.Set(level: 1);
        GameRandom.InitState(3);
        var withNull = Fingerprint(Database.GetRandomOrcForLevel(20, Biome.Forest, null, null));
        GameRandom.InitState(3);
        Assert.Equal(withNull, Fingerprint(Database.GetRandomOrcForLevel(20, Biome.Forest, [], [])));
    }

    /// <summary>
    /// Level 20 is the exact step from one kind to four. The result is compared in order, so a new
    /// kind must be added at its place in the list.
    /// </summary>
    [Theory]
    [InlineData(19, "HealingRain")]
    [InlineData(20, "HealingRain Barrier PiercingArrow StaggeringShot")]
    [InlineData(40, "HealingRain Barrier PiercingArrow StaggeringShot Bloodseeker Tornado Earthquake Pyromaniac")]
    [InlineData(1000, "HealingRain Barrier PiercingArrow StaggeringShot Bloodseeker Tornado Earthquake Pyromaniac Eruption VoidSlash Blizzard ChakramThrow")]
    public void Rare_kinds_open_up_with_the_level(int level, string kinds) =>
        Assert.Equal(kinds, string.Join(" ", Database.GetAllPossibleRareOrcsForLevel(level)));

    [Fact]
    public void A_random_rare_orc_is_of_a_kind_possible_at_its_level()
    {
        RunState.Set(level: 1);
        var ids = new SortedSet<int>();
        for (int seed = 1; seed <= 40; seed++)
        {
            GameRandom.InitState(seed);
            ids.Add(Database.GetRandomRareOrcForLevelAndBiome(25, Biome.Glacier).id);
        }
        // Level 25 lies between the steps at 20 and 40, so four kinds are open. The set must equal
        // all four ids, which means each has to come up within the forty seeds.
        Assert.Equal([151, 152, 153, 154], ids);
    }

    [Fact]
    public void Rolled_stats_spread_speed_and_weight_only()
    {
        var speeds = new SortedSet<int>();
        var weights = new SortedSet<int>();
        for (int seed = 1; seed <= 2000; seed++)
        {
            GameRandom.InitState(seed);
            // RollStats writes into the map it is given, so each pass needs a fresh one; a shared
            // map would add one spread on top of another.
            var stats = UnitFixtures.Attributes(stamina: 40);
            stats[MainStat.Speed] = 8;
            stats[MainStat.Weight] = 120;
            Database.RollStats(stats);
            speeds.Add(stats[MainStat.Speed] - 8);
            weights.Add(stats[MainStat.Weight] - 120);
            Assert.Equal(40, stats[MainStat.Stamina]);
        }
        // Enumerable.Range takes a start and a count: speed gains 0 to 7 and weight 0 to 60, ends
        // included. Seeing all 61 weights is what calls for so many seeds.
        Assert.Equal(Enumerable.Range(0, 8), speeds);
        Assert.Equal(Enumerable.Range(0, 61), weights);
    }

    [Fact]
    public void A_map_without_speed_or_weight_makes_no_draw_for_them()
    {
        GameRandom.InitState(4);
        var before = GameRandom.State;
        var stats = new OrderedDictionary<MainStat, int> { [MainStat.Stamina] = 10, [MainStat.Weight] = 0 };
        Database.RollStats(stats);
        // With Speed absent and Weight at 0 the call moves the generator exactly one step, and the
        // zero weight gains no spread.
        Assert.Equal(RunState.After(before, 1), GameRandom.State);
        Assert.Equal(0, stats[MainStat.Weight]);
    }

    /// <summary>What a battle card does when it is rolled and taken: kinds, one orc per kind, squads of spread copies.</summary>
    private static List<string> RollCard(int level, Biome biome, int eliteLevel, bool withRare)
    {
        var enemies = new List<Dwarf>();
        // An id goes into usedOnce at its first appearance and into usedTwice after that, so a
        // repeated kind ends up in both. GetRandomOrcForLevel reads both lists to steer the next
        // pick.
        List<int> usedOnce = [];
        List<int> usedTwice = [];
        int kinds = Database.GetNumUniqueEnemies(level, eliteLevel).Drawn;
        for (int k = 0; k < kinds; k++)
        {
            // Only the first kind of a card can be rare, but its id is recorded like the others.
            var orc = withRare && k == 0
                ? Database.GetRandomRareOrcForLevelAndBiome(level, biome)
                : Database.GetRandomOrcForLevel(level, biome, usedOnce, usedTwice);
            (usedOnce.Contains(orc.id) ? usedTwice : usedOnce).Add(orc.id);
            int squad = Database.GetMaxSquadNum(level, eliteLevel, orc.id).Drawn;
            for (int m = 0; m < squad; m++)
            {
                // Each member is made from the prototype before its stats are rolled, so the
                // spread is applied to the member and not to the orc the next one starts from.
                var member = new Dwarf(orc);
                Database.RollStats(member.stats);
                enemies.Add(member);
            }
        }
        return enemies.ConvertAll(Fingerprint);
    }

    [Theory]
    [InlineData(3, Biome.Forest, 0, false)]
    [InlineData(24, Biome.MountainPass, 0, true)]
    [InlineData(60, Biome.Cave, 5, false)]
    [InlineData(160, Biome.Glacier, 0, true)]
    public void A_battle_card_rolled_twice_from_its_saved_state_brings_the_same_enemies(int level, Biome biome, int eliteLevel, bool withRare)
    {
        RunState.Set(level: level, shopTier: 3, biome: biome);
        GameRandom.InitState(level * 7 + 1);
        var cardState = GameRandom.State;

        var first = RollCard(level, biome, eliteLevel, withRare);
        var afterFirst = GameRandom.State;
        // Moves the generator off its place, so the second card can match only because the state
        // is put back.
        GameRandom.NextUInt();
        GameRandom.State = cardState;
        var second = RollCard(level, biome, eliteLevel, withRare);

        // Two empty cards would also be equal, so this keeps the comparison from passing on
        // nothing.
        Assert.NotEmpty(first);
        Assert.Equal(first, second);
        // Equal end states show that both runs made the same draws, which whatever is rolled after
        // the card depends on.
        Assert.Equal(afterFirst, GameRandom.State);
    }
}
