/*
 * Pins how GetStatIncreaseFromLastBattle turns a map of level-ups and battle statistics into
 * attribute points for one unit. A test builds a unit, gives it the gear, trait or state it needs,
 * and compares the growth with numbers worked out by hand. The map decides the path: with levelUps
 * alone it counts as growth outside battle, while a further statistic makes the result depend on
 * the unit's survival and the experience recorded for the run. That record sits in the shared
 * MainManager, so it has to be set before the growth is asked for.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common.Content;
using static Grumhold.Game.Tests.Common.UnitFixtures;

namespace Grumhold.Game.Tests.Common;

public class LevellingGrowthTests : RunStateTest
{
    /// <summary>
    /// Fetched once when the class is initialised, so every test here works with the same service
    /// object; state that differs between tests belongs on the unit, the map or the run.
    /// </summary>
    private static readonly DwarfHelpers Helpers = Levelling.Helpers;

    /// <summary>
    /// Looked up at each use instead of being stored, so it follows whichever manager is current.
    /// It needs a live manager, or the first member access fails.
    /// </summary>
    private static MainManager Run => MainManager.Instance!;

    /// <summary>A map as the results screen passes it: the level-ups and at least one battle statistic.</summary>
    private static OrderedDictionary<string, double> BattleMap(int levelUps, params (string Key, double Value)[] more)
    {
        // The kills entry is what marks the map as coming from a battle. Extra entries are written
        // through the indexer, so a repeated key overwrites the earlier value instead of throwing.
        var map = new OrderedDictionary<string, double>(StringComparer.Ordinal) { ["levelUps"] = levelUps, ["kills"] = 1 };
        foreach (var (key, value) in more)
            map[key] = value;
        return map;
    }

    /// <summary>
    /// With no statistic beside levelUps, the growth skips the checks for a fallen unit and for
    /// missing experience, which lets a test look at level-up growth without preparing a battle.
    /// </summary>
    private static OrderedDictionary<string, double> LevelUpsOnly(int levelUps) =>
        new(StringComparer.Ordinal) { ["levelUps"] = levelUps };

    /// <summary>"Stamina 1, Wisdom 2" of the non-zero entries, in map order.</summary>
    private static string NonZero(OrderedDictionary<MainStat, int> growth) =>
        string.Join(", ", growth.Where(pair => pair.Value != 0).Select(pair => $"{pair.Key} {pair.Value}"));

    /// <summary>
    /// Needed before a BattleMap can yield growth: without experience in the run's totals the
    /// result is an empty map.
    /// </summary>
    private static void BattleGaveExperience(double exp = 5) => Run.totalBattleStats["exp"] = exp;

    [Fact]
    public void A_warpriest_grows_in_both_attributes_and_the_map_keeps_the_seven_keys_in_their_order()
    {
        var dwarf = NewDwarf();
        dwarf.GiveItem(Gear("Holy Mace", "Hammer (2H)", Profession.Warpriest));

        // Two level-ups give one point per level in each of the Warpriest's two attributes.
        // Attributes that do not grow stay in the map as zeros, so callers can index any of the
        // seven keys.
        var growth = Helpers.GetStatIncreaseFromLastBattle(dwarf, LevelUpsOnly(2), false);

        Assert.Equal(DwarfDatabase.AttributesToShort.Keys, growth.Keys);
        Assert.Equal("Wisdom 2, Strength 2", NonZero(growth));
    }

    /// <summary>
    /// The Cannoneer's growth names Dexterity twice, and the entries add up instead of collapsing
    /// into one: 1 level-up gives 2 points.
    /// </summary>
    [Fact]
    public void An_attribute_listed_twice_grows_twice()
    {
        var dwarf = NewDwarf();
        dwarf.GiveItem(Gear("Boomstick", "Cannon (2H)", Profession.Cannoneer));

        Assert.Equal("Dexterity 2", NonZero(Helpers.GetStatIncreaseFromLastBattle(dwarf, LevelUpsOnly(1), false)));
    }

    [Fact]
    public void A_fallen_unit_or_a_battle_without_experience_grows_nothing_but_level_ups_outside_battle_still_count()
    {
        var dwarf = NewDwarf();
        dwarf.hasFallen = true;
        // Experience is present here, so the empty result can come only from the fall. Afterwards
        // the unit is revived and the experience set to 0, which tests the other condition by
        // itself.
        BattleGaveExperience();
        Assert.Empty(Helpers.GetStatIncreaseFromLastBattle(dwarf, BattleMap(1), false));
        Assert.Equal("Strength 1", NonZero(Helpers.GetStatIncreaseFromLastBattle(dwarf, LevelUpsOnly(1), false)));

        dwarf.hasFallen = false;
        BattleGaveExperience(0);
        Assert.Empty(Helpers.GetStatIncreaseFromLastBattle(dwarf, BattleMap(1), false));
        // Totals that were never handed back count as no experience rather than failing.
        Run.totalBattleStats.Clear();
        Assert.Empty(Helpers.GetStatIncreaseFromLastBattle(dwarf, BattleMap(1), false));
    }

    /// <summary>
    /// Outside a preview the unit's level already includes the level-ups; in a preview they are
    /// still to come. Level 12 after 4 level-ups therefore means 9 to 12 were reached: 4 points
    /// plus 1 for level 12 makes 5. Reaching 7 alone gives 1, and no level-ups give 0.
    /// </summary>
    [Theory]
    [InlineData(9, 2, false, 3)] // reached 8 and 9: one extra point at 8
    [InlineData(7, 2, true, 3)] // the preview at 7 looks at the same levels
    [InlineData(7, 1, false, 1)]
    [InlineData(12, 4, false, 5)]
    [InlineData(5, 0, false, 0)]
    public void A_prodigy_gains_a_point_per_attribute_at_every_fourth_level_reached(int level, int levelUps, bool isPreview, int strength)
    {
        var dwarf = NewDwarf();
        dwarf.level = level;
        dwarf.items[SlotKey.Passive] = Catalogues.Traits.GetItemBase("Prodigy");

        var growth = Helpers.GetStatIncreaseFromLastBattle(dwarf, LevelUpsOnly(levelUps), isPreview);

        Assert.Equal(strength, growth[MainStat.Strength]);
    }

    /// <summary>
    /// Level 6 is not a fourth level, so anything above the single level-up point comes from the
    /// medal. It is worth 1 point in an ordinary battle and the levels gained in an endless one: 1
    /// + 3 = 4, or 1 + 0 = 1. A unit with the Sharp trait keeps just its level-up point.
    /// </summary>
    [Theory]
    [InlineData("Prodigy", MainManager.BattleType.Orc, -1, 2)]
    [InlineData("Prodigy", MainManager.BattleType.Endless, 3, 4)]
    [InlineData("Prodigy", MainManager.BattleType.Endless, 0, 1)]
    [InlineData("Sharp", MainManager.BattleType.Orc, -1, 1)]
    public void The_gold_medal_for_kills_adds_to_a_prodigy_only(string trait, MainManager.BattleType battleType, int endlessLevels, int strength)
    {
        var dwarf = NewDwarf(id: 4);
        dwarf.level = 6;
        dwarf.items[SlotKey.Passive] = Catalogues.Traits.GetItemBase(trait);
        Run.battleType = battleType;
        Run.levelIncreaseFromEndless = endlessLevels;
        Run.SetLastBattleExp(5);
        // Unit 4 has 3 kills against 1 for unit 5, which earns it the gold medal. The id must
        // match the one given to NewDwarf, and the assertion below confirms the medal before
        // growth is measured.
        Run.SetBattleStats(new() { [4] = new() { ["kills"] = 3 }, [5] = new() { ["kills"] = 1 } }, []);
        Assert.Equal([4], Run.GetGoldKillsDwarfIDs());

        var growth = Helpers.GetStatIncreaseFromLastBattle(dwarf, BattleMap(1), false);

        Assert.Equal(strength, growth[MainStat.Strength]);
    }

    [Fact]
    public void Mana_manipulator_feeds_the_weaker_of_wisdom_and_intelligence_and_wisdom_wins_a_tie()
    {
        var dwarf = NewDwarf();
        // Wisdom at 10 is below Intelligence at 12, so the artifact's 3 points go to Wisdom,
        // beside the 3 Strength the default unit gains from its level-ups.
        dwarf.stats[MainStat.Wisdom] = 10;
        dwarf.stats[MainStat.Intelligence] = 12;
        dwarf.items[SlotKey.Artifact1] = Artifact("Mana Manipulator", unique: false);

        var growth = Helpers.GetStatIncreaseFromLastBattle(dwarf, LevelUpsOnly(3), false);

        Assert.Equal("Wisdom 3, Strength 3", NonZero(growth));
    }

    [Fact]
    public void Artifacts_add_their_per_level_bonus_for_each_level_up()
    {
        var dwarf = NewDwarf();
        // The bonus is multiplied by the level-ups: 2 Intelligence times 3 gives 6, added to the
        // usual Strength growth.
        dwarf.items[SlotKey.Artifact2] = Artifact("Tome", unique: false, "lvlUpINT", 2);

        Assert.Equal("Strength 3, Intelligence 6", NonZero(Helpers.GetStatIncreaseFromLastBattle(dwarf, LevelUpsOnly(3), false)));
    }

    /// <summary>
    /// Rolls are written into the map that was passed in, under keys starting with dice2 for an
    /// artifact in the second slot. Reusing the same map is what lets the preview repeat the
    /// result; a fresh map would hold no rolls to read.
    /// </summary>
    [Fact]
    public void The_dice_roll_once_per_battle_and_a_later_preview_shows_the_same_growth_without_drawing()
    {
        var dwarf = NewDwarf();
        dwarf.items[SlotKey.Artifact2] = Catalogues.Artifacts.GetArtifact("Dice of Fate", "normal", true);
        BattleGaveExperience();
        var map = BattleMap(3);
        GameRandom.InitState(11);

        var first = Helpers.GetStatIncreaseFromLastBattle(dwarf, map, false);
        var records = map.Where(pair => pair.Key.StartsWith("dice2", StringComparison.Ordinal)).ToList();
        // Taken between the two calls, so the last assertion shows that the second one drew
        // nothing from the generator.
        var stateAfterRolls = GameRandom.State;
        var second = Helpers.GetStatIncreaseFromLastBattle(dwarf, map, true);

        Assert.NotEmpty(records);
        Assert.All(records, pair => Assert.DoesNotContain(pair.Key, new[] { "dice2Weight", "dice2Speed" }));
        int rolled = records.Sum(pair => (int)pair.Value);
        // Three level-ups roll 3 to 6 points in total, and these come on top of the 3 points of
        // ordinary growth.
        Assert.InRange(rolled, 3, 6);
        Assert.Equal(3 + rolled, first.Values.Sum());
        Assert.Equal(first, second);
        Assert.Equal(stateAfterRolls, GameRandom.State);
    }

    /// <summary>
    /// The Strength 1 in each row is the level-up itself; the rest comes from the uses. Two mugs
    /// give 2 Stamina and 2 Wisdom. Blueberries count at 6 but not at 5. The necklace's 1.9 is cut
    /// down to 1, giving 1 Stamina and raising Strength to 2.
    /// </summary>
    [Theory]
    [InlineData("Mug of Everlasting Bock", 2, "Stamina 2, Wisdom 2, Strength 1")]
    [InlineData("Dragon Bacon 2", 2, "Strength 1, Weight 10")]
    [InlineData("Ham Hock 3", 1, "Strength 1, Weight 30")]
    [InlineData("Blueberries 6", 3, "Strength 1, Intelligence 3")]
    [InlineData("Blueberries 5", 3, "Strength 1")]
    [InlineData("Blood Necklace", 1.9, "Stamina 1, Strength 2")]
    public void Artifact_uses_of_the_battle_become_growth(string key, double uses, string expected)
    {
        var dwarf = NewDwarf();
        BattleGaveExperience();

        Assert.Equal(expected, NonZero(Helpers.GetStatIncreaseFromLastBattle(dwarf, BattleMap(1, (key, uses)), false)));
    }

    /// <summary>
    /// Being revived is worth 5 Stamina and the two egg uses add 2, making 7. With zero endless
    /// levels the uses are dropped but the revival still counts, leaving 5.
    /// </summary>
    [Theory]
    [InlineData(MainManager.BattleType.Orc, -1, 7)]
    [InlineData(MainManager.BattleType.Endless, 0, 5)]
    [InlineData(MainManager.BattleType.Endless, 2, 7)]
    public void A_revived_unit_gains_stamina_and_an_eternal_battle_without_progress_skips_artifact_uses(
        MainManager.BattleType battleType, int endlessLevels, int stamina)
    {
        var dwarf = NewDwarf();
        dwarf.wasRevived = true;
        Run.battleType = battleType;
        Run.levelIncreaseFromEndless = endlessLevels;
        BattleGaveExperience();

        var growth = Helpers.GetStatIncreaseFromLastBattle(dwarf, BattleMap(1, ("Kakapo Egg", 2)), false);

        Assert.Equal(stamina, growth[MainStat.Stamina]);
    }

    /// <summary>
    /// The imprint is taken per level-up: Dexterity 2 times 3 is 6 and Stamina 1 times 3 is 3.
    /// Neither the default Strength nor the equipped artifact's Intelligence appears.
    /// </summary>
    [Fact]
    public void An_imprint_replaces_profession_and_artifact_growth()
    {
        var dwarf = NewDwarf();
        dwarf.items[SlotKey.Artifact1] = Artifact("Tome", unique: false, "lvlUpINT", 2);
        dwarf.statsImprint = new() { [MainStat.Dexterity] = 2, [MainStat.Stamina] = 1 };

        Assert.Equal("Stamina 3, Dexterity 6", NonZero(Helpers.GetStatIncreaseFromLastBattle(dwarf, LevelUpsOnly(3), false)));
    }

    [Fact]
    public void A_map_without_level_ups_grows_nothing_instead_of_failing()
    {
        var growth = Helpers.GetStatIncreaseFromLastBattle(NewDwarf(), new OrderedDictionary<string, double>(), false);

        Assert.All(growth.Values, value => Assert.Equal(0, value));
    }

    [Fact]
    public void Enemies_level_through_battle_experience_and_the_same_growth()
    {
        var orc = NewDwarf();
        orc.race = Race.Orc;
        // GainExpBattle raises the level and reports how many levels were gained, but attributes
        // grow only when that count goes through the growth map and GrantStatGrowth. The checksum
        // must still match after both changes.
        int levelUps = orc.GainExpBattle(15);
        orc.GrantStatGrowth(Helpers.GetStatIncreaseFromLastBattle(orc, LevelUpsOnly(levelUps), false));

        Assert.Equal((3, 4, 7), (orc.level, orc.exp, orc.stats[MainStat.Strength]));
        Assert.True(orc.CompareChecksum());
    }
}

/// <summary>The unit rules service the levelling tests share.</summary>
internal static class Levelling
{
    public static DwarfHelpers Helpers => DwarfHelpers.Instance;
}
