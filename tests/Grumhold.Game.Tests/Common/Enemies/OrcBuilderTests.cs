/*
 * Checks the orcs that Database builds, family by family: gear by level, names and ids, loot,
 * growth, and the estimate of experience for a level. RunState.Set starts most tests, since it
 * prepares the run and can seed the generator. Several tests then save GameRandom.State and replay
 * the draws by hand, which fixes their number and order as well as the outcome. Tests of random
 * choices loop over seeds and check the set or the count of what came up. The later ones cover
 * kinds outside the enums and levels that are too low or very high.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.Enemies.Enemies;
using Champion = Grumhold.Game.Common.EnemyDatabase.ChampionOrc;
using Normal = Grumhold.Game.Common.EnemyDatabase.NormalOrc;

namespace Grumhold.Game.Tests.Common.Enemies;

public class OrcBuilderTests : RunStateTest
{
    /// <summary>
    /// Looked up at each use and not kept in a field, so it gives the instance in place after the
    /// latest RunState.Set. It must not be read before a run exists.
    /// </summary>
    private static MainManager Run => MainManager.Instance!;

    /// <summary>
    /// The iterator is lazy: an orc is built only when the caller asks for the next one. Kinds come
    /// from the enums, so a new member is covered without a change here.
    /// </summary>
    private static IEnumerable<Dwarf> EveryOrcKind(int level)
    {
        foreach (var kind in Enum.GetValues<Normal>())
            yield return Database.GetNormalOrcForLevel(level, kind);
        foreach (var kind in Enum.GetValues<EnemyDatabase.BiomeOrc>())
            yield return Database.GetBiomeOrcForLevel(level, kind);
        yield return Database.GetEliteOrcForLevel(level);
        yield return Database.GetEliteOrcReaperForLevel(level);
        yield return Database.GetEliteOrcWarlockForLevel(level);
        foreach (var kind in Enum.GetValues<EnemyDatabase.RareOrc>())
            yield return Database.GetRareOrcForLevel(level, kind);
        foreach (var kind in Enum.GetValues<Champion>())
            yield return Database.GetChampionOrcForLevel(level, kind);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(60)]
    [InlineData(180)]
    public void Every_kind_finds_all_its_gear_and_wears_a_weapon(int level)
    {
        RunState.Set(level: level, shopTier: 4);
        using var log = Log.Capture();
        // ToList builds the orcs now, while the log is being captured. Without it the log would be
        // checked before a single orc had been built.
        var orcs = EveryOrcKind(level).ToList();

        Assert.Empty(log.Entries);
        // Three elites plus one orc per member of the four enums. Adding a kind must raise this
        // number.
        Assert.Equal(39, orcs.Count);
        Assert.All(orcs, orc => Assert.False(orc.IsUnarmed(), orc.name));
        // Plain "Orc" is the name an unknown kind gets in the fallback test below, so a listed
        // kind bearing it has lost its own entry.
        Assert.All(orcs, orc => Assert.NotEqual("Orc", orc.name));
    }

    /// <summary>
    /// The pike orc gains its shield exactly at level 50, so 49 and 50 stand side by side; the
    /// defender and the buckler orc have theirs at 10 already. The spear sits in the offhand slot
    /// in each case.
    /// </summary>
    [Theory]
    [InlineData(Normal.PikeOrc, 49, "Pike", null)]
    [InlineData(Normal.PikeOrc, 50, "Pike", "Wooden Shield")]
    [InlineData(Normal.DefenderOrc, 10, "Pike", "Reinforced Shield")]
    [InlineData(Normal.BucklerOrc, 10, "Wooden Spear", "Wooden Shield")]
    public void Spearmen_carry_a_shield_where_their_kind_and_level_say(Normal kind, int level, string spear, string? shield)
    {
        RunState.Set(level: 1);
        var orc = Database.GetNormalOrcForLevel(level, kind);
        Assert.Equal(spear, TitleIn(orc, SlotKey.WeaponOffhand));
        Assert.Equal(shield, TitleIn(orc, SlotKey.Shield));
    }

    [Theory]
    [InlineData(14, "Leather Helmet")]
    [InlineData(50, "Helmet of War")]
    [InlineData(300, "Helmet of War")]
    public void War_gear_replaces_leather_by_level(int level, string helmet)
    {
        // War gear depends on a draw, so the outcome must hold for each seed: never at 14, without
        // fail at 50 and above.
        for (int seed = 1; seed <= 15; seed++)
        {
            RunState.Set(level: 1, seed: seed);
            var orc = Database.GetNormalOrcForLevel(level, Normal.CleaverOrc);
            Assert.Equal(helmet, TitleIn(orc, SlotKey.Helmet));
            // Only one of the two replacements matches, turning the helmet's title into that of
            // the shoulders from the same set. This shows that both pieces change together.
            Assert.Equal(helmet.Replace("Leather Helmet", "Leather Shoulders").Replace("Helmet of War", "Shoulders of War"),
                TitleIn(orc, SlotKey.Shoulders));
        }
    }

    [Fact]
    public void The_war_gear_draw_is_made_even_where_it_cannot_succeed()
    {
        for (int seed = 1; seed <= 10; seed++)
        {
            RunState.Set(level: 30, shopTier: 4, seed: seed);
            // Taken after RunState.Set, because the seed given there decides where the orc's draws
            // begin.
            var state = GameRandom.State;
            var orc = Database.GetNormalOrcForLevel(14, Normal.SpearOrc);

            GameRandom.State = state;
            // Repeats the builder's draws in order: helmet, shoulders, the war gear chance, then
            // the spear. Level 14 cannot win that chance, yet the value is still drawn; if it were
            // skipped, the spear would be rolled one step early and its rarity or modifiers could
            // differ.
            RunState.Helpers.GetItem("Leather Helmet", "random", false);
            RunState.Helpers.GetItem("Leather Shoulders", "random", false);
            _ = GameRandom.Value;
            var spear = RunState.Helpers.GetItem("Wooden Spear", "random", false)!;

            var worn = orc.items[SlotKey.WeaponOffhand]!;
            Assert.Equal((spear.rarity, Content.Catalogues.Entries(spear.statModifiers)),
                (worn.rarity, Content.Catalogues.Entries(worn.statModifiers)));
        }
    }

    [Theory]
    [InlineData(75, 0)]
    [InlineData(176, 2)]
    [InlineData(400, 2)]
    public void Ordinary_orcs_bring_artifacts_only_deep_in_a_run(int level, int artifacts)
    {
        for (int seed = 1; seed <= 10; seed++)
        {
            RunState.Set(level: 1, seed: seed);
            var orc = Database.GetBiomeOrcForLevel(level, EnemyDatabase.BiomeOrc.AxeOrc);
            // An empty slot is present with a null item, so the count has to look at the item and
            // not at the key.
            int worn = new[] { SlotKey.Artifact1, SlotKey.Artifact2 }.Count(slot => orc.items[slot] is not null);
            Assert.Equal(artifacts, worn);
        }
    }

    /// <summary>
    /// Each change is pinned from both sides: the second blade comes at 26 and not at 25, the new
    /// artifacts at 99 and not at 98.
    /// </summary>
    [Theory]
    [InlineData(25, null, "Ring of Blood", "Ring of Blood")]
    [InlineData(26, "Elite Dirk", "Ring of Blood", "Ring of Blood")]
    [InlineData(98, "Elite Dirk", "Ring of Blood", "Ring of Blood")]
    [InlineData(99, "Elite Dirk", "Pickaxe", "Poison Vial")]
    public void The_elite_orc_takes_a_second_blade_and_other_artifacts_as_it_rises(int level, string? offhand, string first, string second)
    {
        RunState.Set(level: 1);
        var orc = Database.GetEliteOrcForLevel(level);
        Assert.Equal((100, "Elite Orc"), (orc.id, orc.name));
        Assert.Equal("Elite Dagger", TitleIn(orc, SlotKey.WeaponMainhand));
        Assert.Equal(offhand, TitleIn(orc, SlotKey.WeaponOffhand));
        Assert.Equal((first, second), (TitleIn(orc, SlotKey.Artifact1), TitleIn(orc, SlotKey.Artifact2)));
        Assert.Null(orc.lootItem);
    }

    [Fact]
    public void The_ranger_draws_one_of_three_quivers()
    {
        var quivers = new SortedSet<string>();
        for (int seed = 1; seed <= 40; seed++)
        {
            RunState.Set(level: 1, seed: seed);
            quivers.Add(TitleIn(Database.GetBiomeOrcForLevel(20, EnemyDatabase.BiomeOrc.RangerOrc), SlotKey.Shoulders)!);
        }
        // The set is sorted, so the expected titles are in alphabetical order. Equality demands
        // all three quivers within forty seeds and no fourth.
        Assert.Equal(["Dark Fire Quiver", "Dark Ice Quiver", "Dark Poison Quiver"], quivers);
    }

    [Theory]
    [InlineData(EnemyDatabase.RareOrc.HealingRain, 151, "Staff of Water")]
    [InlineData(EnemyDatabase.RareOrc.VoidSlash, 160, "Void Sword")]
    [InlineData(EnemyDatabase.RareOrc.ChainHeal, 166, "Oakenrod")]
    public void A_rare_orc_has_its_number_a_personal_name_a_trait_artifacts_and_loot(EnemyDatabase.RareOrc kind, int id, string loot)
    {
        RunState.Set(level: 1);
        var orc = Database.GetRareOrcForLevel(30, kind);

        Assert.Equal((id, id), (orc.id, orc.typeID));
        // Splits at the first space only, so a title of several words stays whole. This relies on
        // the personal names having no space in them.
        string[] parts = orc.name.Split(' ', 2);
        Assert.Contains(parts[0], EnemyDatabase.OrcNames);
        Assert.Contains(parts[1], EnemyDatabase.OrcTitles);
        Assert.Equal("Passive", orc.items[SlotKey.Passive]!.type);
        Assert.NotNull(orc.items[SlotKey.Artifact1]);
        Assert.NotNull(orc.items[SlotKey.Artifact2]);
        Assert.Equal(loot, orc.lootItem!.title);
        // Asked for level 30, the orc must have gained levels while it was built.
        Assert.True(orc.level > 1);
    }

    [Fact]
    public void The_chakram_thrower_drops_one_of_its_two_blades()
    {
        var loot = new SortedSet<string>();
        for (int seed = 1; seed <= 20; seed++)
        {
            RunState.Set(level: 1, seed: seed);
            loot.Add(Database.GetRareOrcForLevel(10, EnemyDatabase.RareOrc.ChakramThrow).lootItem!.title);
        }
        Assert.Equal(["Equinox", "Solstice"], loot);
    }

    [Fact]
    public void A_champion_wears_its_set_and_heart_under_its_title()
    {
        RunState.Set(level: 1);
        var orc = Database.GetChampionOrcForLevel(10, Champion.TheDragonkeeper);
        Assert.Equal((202, 202), (orc.id, orc.typeID));
        // The leading space makes sure that something stands before the title, as the personal
        // name does.
        Assert.EndsWith(" The Dragonkeeper", orc.name, StringComparison.Ordinal);
        Assert.Equal(("Dragon Staff", "Dragon Gaze", "Dragon Wings", "Heart of Fire"),
            (TitleIn(orc, SlotKey.WeaponMainhand), TitleIn(orc, SlotKey.Helmet), TitleIn(orc, SlotKey.Shoulders), TitleIn(orc, SlotKey.Passive)));
    }

    /// <summary>The first seed whose Scourge drops a piece when the run owns none.</summary>
    private static int SeedWithChampionDrop()
    {
        // The seed is searched for and not written down, so the tests using it keep working when
        // the number of draws before the drop changes. The search uses up draws, so a caller must
        // set the run again with the seed it gets back.
        for (int seed = 1; seed < 2000; seed++)
        {
            RunState.Set(level: 1, seed: seed);
            if (Database.GetChampionOrcForLevel(5, Champion.TheScourge).lootItem is not null)
                return seed;
        }
        throw new InvalidOperationException("No champion drop in 2000 seeds.");
    }

    /// <summary>
    /// The set's order is Sentinel, Flail, Visor, Wings, and the first piece missing from the owned
    /// list is dropped. With the first three owned that leaves the Wings. With all four owned, in
    /// whatever order, nothing is dropped even though the roll succeeds.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "Umbra Sentinel")]
    [InlineData(new[] { "Umbra Sentinel" }, "Umbra Flail")]
    [InlineData(new[] { "Umbra Sentinel", "Umbra Flail", "Umbra Visor" }, "Umbra Wings")]
    [InlineData(new[] { "Umbra Wings", "Umbra Sentinel", "Umbra Flail", "Umbra Visor" }, null)]
    public void A_champion_drops_the_first_piece_of_its_set_the_run_does_not_own(string[] owned, string? loot)
    {
        int seed = SeedWithChampionDrop();
        RunState.Set(level: 1, seed: seed);
        // Filled in after RunState.Set, so that setting up the run cannot undo it, and before the
        // champion is built, since its loot depends on this list.
        Run.championItems = [.. owned];
        Assert.Equal(loot, Database.GetChampionOrcForLevel(5, Champion.TheScourge).lootItem?.title);
    }

    [Fact]
    public void Champions_rarely_drop_anything()
    {
        int drops = 0;
        for (int seed = 1; seed <= 200; seed++)
        {
            RunState.Set(level: 1, seed: seed);
            drops += Database.GetChampionOrcForLevel(1, Champion.TheTempest).lootItem is null ? 0 : 1;
        }
        // The range is wide on purpose: 1 to 30 drops in 200 seeds is 0.5 to 15 percent. It shows
        // that drops are rare but possible without fixing the exact chance.
        Assert.InRange(drops, 1, 30);
    }

    [Fact]
    public void Kinds_outside_the_tables_fall_back_to_a_plain_orc()
    {
        RunState.Set(level: 1);
        using var log = Log.Capture();

        // A cast accepts numbers that the enum doesn't define, which is how these calls reach the
        // fallback branches.
        var normal = Database.GetNormalOrcForLevel(5, (Normal)99);
        var biome = Database.GetBiomeOrcForLevel(5, (EnemyDatabase.BiomeOrc)9);
        var rare = Database.GetRareOrcForLevel(5, (EnemyDatabase.RareOrc)40);

        Assert.Contains(log.Entries, entry => entry.Message == "Normal Orc not found: 99");
        // The unknown normal kind still gets the common leather gear and a bounty of 50.
        Assert.Equal(("Orc", 50, "Leather Helmet"), (normal.name, normal.bounty, TitleIn(normal, SlotKey.Helmet)));
        // The unknown biome kind wears nothing at all, yet keeps the flat 150 of its family.
        Assert.Equal(("Orc", 150, 0), (biome.name, biome.bounty, biome.items.Values.Count(item => item is not null)));
        Assert.Null(rare.lootItem);
        Assert.Null(TitleIn(rare, SlotKey.WeaponMainhand));
        // Without a rate of its own a rare orc pays 80 per final level.
        Assert.Equal(rare.level * 80, rare.bounty);
    }

    [Fact]
    public void A_champion_outside_the_three_is_refused_before_anything_is_drawn()
    {
        RunState.Set(level: 1);
        var before = GameRandom.State;
        Assert.Throws<ArgumentOutOfRangeException>(() => Database.GetChampionOrcForLevel(5, (Champion)3));
        // An unchanged state proves that the refusal comes before the first draw, so a bad kind
        // doesn't shift later rolls.
        Assert.Equal(before, GameRandom.State);
    }

    [Theory]
    [InlineData(Normal.CleaverOrc, 40)]
    [InlineData(Normal.ShamanOrc, 60)]
    [InlineData(Normal.BlackArcherOrc, 30)]
    public void An_orc_grows_for_its_level_ups_by_the_clan_rules(Normal kind, int level)
    {
        RunState.Set(level: 1, seed: 8);
        var orc = Database.GetNormalOrcForLevel(level, kind);
        // A unit starts at level 1, so an orc at level 12, for example, has had 11 level-ups.
        var levelUpsOnly = new OrderedDictionary<string, double>(StringComparer.Ordinal) { ["levelUps"] = orc.level - 1 };

        Assert.True(orc.level > 5);
        var growth = Levelling.Helpers.GetStatIncreaseFromLastBattle(orc, levelUpsOnly, false);
        // The orc's growth is compared with what the levelling rules give for level-ups alone. A
        // stat missing from the rules' result counts as 0, so growth the rules don't know fails
        // here.
        Assert.All(orc.statsGrowth, pair => Assert.Equal(growth.GetValueOrDefault(pair.Key), pair.Value));
        // Each level-up must have brought at least one point in total.
        Assert.True(orc.statsGrowth.Values.Sum() >= orc.level - 1);
        // No level-up may be left waiting: the experience held has to be short of the next level.
        Assert.True(orc.exp < orc.GetExpForNextLevel());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_level_below_one_estimates_nothing_but_still_draws_its_factor(int level)
    {
        GameRandom.InitState(2);
        var before = GameRandom.State;
        Assert.Equal(0, Database.GetEstimatedExpForLevel(level));
        // The factor is drawn even when there is nothing to multiply, so the generator moves one
        // step at any such level.
        Assert.Equal(RunState.After(before, 1), GameRandom.State);
    }

    [Fact]
    public void The_experience_estimate_makes_two_draws_per_level_and_one_more()
    {
        GameRandom.InitState(2);
        var before = GameRandom.State;
        int estimate = Database.GetEstimatedExpForLevel(30);
        // Two draws for each of 30 levels and one for the final factor make 61.
        Assert.Equal(RunState.After(before, 61), GameRandom.State);
        // 30 levels of at least one kind of one orc, times at least 0.7.
        Assert.True(estimate >= 21, estimate.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Walking every level would take two draws each, over 200 million for the first row, so the
    /// estimate has to stop once the total can no longer fit in an int.
    /// </summary>
    [Theory]
    [InlineData(100_000_000)]
    [InlineData(int.MaxValue)]
    public void A_level_too_deep_to_count_estimates_the_largest_experience_without_walking_every_level(int level)
    {
        GameRandom.InitState(2);
        Assert.Equal(int.MaxValue, Database.GetEstimatedExpForLevel(level));
        var after = GameRandom.State;

        // Replay the generator to count the draws: the walk stopped within the first few thousand levels.
        GameRandom.InitState(2);
        int draws = 0;
        // Steps from the same seed until the state matches the one left behind, counting as it
        // goes. The cap ends the loop if the walk ran on too far.
        while (!GameRandom.State.Equals(after) && draws < 200_000)
        {
            _ = GameRandom.Value;
            draws++;
        }
        // One level and the factor already take 3 draws, the least there can be. Reaching 200,000
        // means the state was not found before the cap, so the upper limit is one below it.
        Assert.InRange(draws, 3, 199_999);
    }
}
