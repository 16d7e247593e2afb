/*
 * Exercises the rune circle as a store of points, placed runes and arm investments from which clan
 * stats are worked out. A test usually fills the shared Circle through its fields and the Place
 * helper, calls UpdateClanStats to turn those inputs into stats and special rune names, and then
 * reads the maps. Init bounds the points and binds the circle to a save slot, Reset empties it,
 * and SaveRuneCircle writes it out. Changing an input has no effect on the stat maps until one of
 * the recalculating calls has run.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common.Save;
using static Grumhold.Game.Tests.Common.RuneCircles;

namespace Grumhold.Game.Tests.Common.Runes;

/// <summary>The rune circle's state: loading and bounding the points, resetting, and the clan stats it works out.</summary>
public sealed class RuneCircleStateTests : IDisposable
{
    /// <summary>
    /// A new stage per test, because xUnit creates the class anew each time; Dispose ends it so
    /// that no circle or save root carries over.
    /// </summary>
    private readonly RunStage stage = new();

    public RuneCircleStateTests() => stage.Save.globalData.version = SaveDataManager.versionString;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_fresh_circle_adds_nothing_anywhere()
    {
        Assert.Equal(0, Circle.GetCurrentSlotID());
        // The keys are compared in order, so moving a stat within the map fails here as well as
        // removing one.
        Assert.Equal([MainStat.Stamina, MainStat.Wisdom, MainStat.Strength, MainStat.Intelligence, MainStat.Dexterity, MainStat.Speed, MainStat.Weight],
            Circle.GetMainStats().Keys);
        Assert.All(Circle.GetMainStats().Values, value => Assert.Equal(0, value));
        Assert.Equal(EnumNames<OutOfCombatStat>.Members, Circle.GetOutOfCombatStats().Keys);
        Assert.Equal(EnumNames<GlobalRuneStat>.Members, Circle.GetGlobalRuneStats().Keys);
        Assert.All(Circle.GetOutOfCombatStats().Values.Concat(Circle.GetGlobalRuneStats().Values), value => Assert.Equal(0f, value));
        // The count covers the slots themselves, which exist as keys even while they hold no rune.
        Assert.Equal(24, Circle.activeRunes.Count);
        Assert.Empty(Circle.GetSpecialRuneNames());
    }

    [Fact]
    public void Bought_points_above_the_maximum_are_cut_on_loading_and_a_slot_never_saved_starts_empty_with_all_of_them()
    {
        // This is 90 above the limit of 12510; the excess is dropped on loading, and with nothing
        // invested the whole 12510 is available.
        stage.Save.globalData.skillPointsBought = 12600;
        using var log = Log.Capture();

        Circle.Init(4);

        Assert.True(log.Contains(LogLevel.Log, "Total Rune Points exceeded max limit: 12600"));
        Assert.Equal((12510, 0, 12510, 4), (Circle.totalRunePoints, Circle.investedRunePoints, Circle.availableRunePoints, Circle.GetCurrentSlotID()));
        Assert.True(log.Contains(LogLevel.Log, "Total Rune Points: 12510, Invested Rune Points: 0, Available Rune Points: 12510"));
    }

    [Fact]
    public void Invested_points_above_the_total_are_cut_to_it_and_leave_none_available()
    {
        Circle.totalRunePoints = 40;
        Circle.investedRunePoints = 55;
        Circle.runeArmInvestments[RuneArmProperty.Wealth] = 3;
        using var log = Log.Capture();

        // With -1 the circle keeps the values set above instead of starting an empty slot: the
        // total stays 40, the invested 55 is cut to 40, which leaves 40 - 40 = 0, and three Wealth
        // points still give 3 * 100 = 300 gold.
        Circle.Init(-1);

        Assert.True(log.Contains(LogLevel.Log, "Invested Rune Points exceeded available limit: 55"));
        Assert.Equal((40, 40, 0), (Circle.totalRunePoints, Circle.investedRunePoints, Circle.availableRunePoints));
        Assert.Equal(300f, Circle.GetOutOfCombatStats()[OutOfCombatStat.extraStartGold]);
    }

    [Fact]
    public void Older_rune_data_with_five_advanced_professions_gains_the_beastmaster_locked()
    {
        // Removing the entry imitates data with only five professions. Reaper is unlocked to show
        // that adding the missing one leaves existing unlocks alone.
        Circle.professionsUnlocked.Remove(Profession.Beastmaster);
        Circle.professionsUnlocked[Profession.Reaper] = true;

        Circle.Init(-1);

        Assert.Equal([Profession.Paladin, Profession.Warpriest, Profession.Reaper, Profession.Warlock, Profession.Cannoneer, Profession.Beastmaster],
            Circle.professionsUnlocked.Keys);
        Assert.False(Circle.professionsUnlocked[Profession.Beastmaster]);
        Assert.True(Circle.IsAnyAdvancedProfessionUnlocked());
    }

    [Fact]
    public void Reset_empties_the_circle_but_keeps_the_runes_and_the_bought_points()
    {
        Circle.totalRunePoints = 90;
        Circle.investedRunePoints = 30;
        Place(2, "Gold Rush", 2, tier: 2);
        Circle.runeArmInvestments[RuneArmProperty.Strength] = 4;
        Circle.inheritanceItem = ItemHelpers.Instance.GetItem("Recruit Helmet", "normal", false);
        // The stats must be filled before the reset, or the zeros checked at the end would hold
        // even if Reset left the maps untouched.
        Circle.UpdateClanStats();

        Circle.Reset();

        // Available points read 0 here, not 90 - 0: Reset does not work out the difference. The
        // round-trip test calls Init after Reset and gets its available points from there.
        Assert.Equal((90, 0, 0), (Circle.totalRunePoints, Circle.investedRunePoints, Circle.availableRunePoints));
        Assert.Single(Circle.inventoryRunes);
        Assert.All(Circle.activeRunes.Values, Assert.Null);
        Assert.All(Circle.investedRuneSlotPoints.Values, points => Assert.Equal(0, points));
        Assert.Null(Circle.inheritanceItem);
        Assert.Equal(0, Circle.GetMainStats()[MainStat.Strength]);
        Assert.Equal(0f, Circle.GetOutOfCombatStats()[OutOfCombatStat.battleGoldGained]);
    }

    [Fact]
    public void The_arms_give_main_and_out_of_combat_stats_and_the_placed_runes_add_their_scaled_values()
    {
        foreach (var (arm, points) in new[] { (RuneArmProperty.Stamina, 5), (RuneArmProperty.Wisdom, 1), (RuneArmProperty.Strength, 2),
            (RuneArmProperty.Intelligence, 3), (RuneArmProperty.Dexterity, 4), (RuneArmProperty.Wealth, 3), (RuneArmProperty.Fortune, 1),
            (RuneArmProperty.Experience, 6) })
            Circle.runeArmInvestments[arm] = points;
        Place(0, "Gold Rush", 2, tier: 2);
        Place(1, "Conquest V", 1);
        Place(2, "Overcrit", 5);

        Circle.UpdateClanStats();

        // The values follow the key order of the main stats; the last two, Speed and Weight,
        // receive no points in this test.
        Assert.Equal([5, 1, 2, 3, 4, 0, 0], Circle.GetMainStats().Values);
        var stats = Circle.GetOutOfCombatStats();
        // Wealth gives 3 * 100 gold at the start. Battle gold adds 1 * 2 from Fortune to 10 from
        // Gold Rush at tier 2 with two points, and Experience gives 6 * 2 = 12.
        Assert.Equal((300f, 2f + 10f, 12f), (stats[OutOfCombatStat.extraStartGold], stats[OutOfCombatStat.battleGoldGained], stats[OutOfCombatStat.battleExpGained]));
        Assert.Equal((50f, 50f), (stats[OutOfCombatStat.chieftainChanceIncrease], stats[OutOfCombatStat.trasureChanceIncrease]));
        Assert.Equal(80f, Circle.GetGlobalRuneStats()[GlobalRuneStat.overcritValue]);
        Assert.Equal(["Conquest V"], Circle.GetSpecialRuneNames());
    }

    [Fact]
    public void A_rune_in_a_slot_without_points_adds_nothing_and_grants_no_potion_but_two_placed_ones_grant_two()
    {
        Place(0, "Experimental Growth", 0, tier: 1);
        Place(1, "Overcrit", 0);
        Place(2, "Experimental Rebirth", 0, tier: 1);
        Circle.UpdateClanStats();

        Assert.Equal((0, 0, 0), (Circle.GetNumPotionsOfGrowth(), Circle.GetNumPotionsOfRebirth(), Circle.GetNumPotionsOfTraits()));
        Assert.Equal(0f, Circle.GetOutOfCombatStats()[OutOfCombatStat.potionChanceIncrease]);
        Assert.Equal(0f, Circle.GetGlobalRuneStats()[GlobalRuneStat.overcritValue]);

        // Potions are counted per placed rune with points, not per point: the slot with three
        // points still grants one, so Growth comes to 1 + 1 = 2. The pointless runes placed
        // earlier remain in their slots and go on adding nothing.
        Place(5, "Experimental Growth", 1, tier: 1);
        Place(6, "Experimental Growth", 3, tier: 2);
        Place(7, "Experimental Traits", 1, tier: 1);
        Circle.UpdateClanStats();

        Assert.Equal((2, 0, 1), (Circle.GetNumPotionsOfGrowth(), Circle.GetNumPotionsOfRebirth(), Circle.GetNumPotionsOfTraits()));
        Assert.Equal(12f + 30f + 12f, Circle.GetOutOfCombatStats()[OutOfCombatStat.potionChanceIncrease]);
    }

    [Fact]
    public void A_new_run_takes_the_circles_potions_start_gold_and_inheritance_item()
    {
        Circle.runeArmInvestments[RuneArmProperty.Wealth] = 2;
        Place(0, "Experimental Growth", 1, tier: 1);
        Place(1, "Experimental Growth", 2, tier: 1);
        Place(2, "Experimental Traits", 1, tier: 1);
        Place(3, "Inheritance", 0);
        Circle.inheritanceItem = ItemHelpers.Instance.GetItem("Recruit Helmet", "rare", false);
        Circle.UpdateClanStats();

        stage.Main.ResetClan(true);

        // The usual 500 gold plus 2 * 100 from the Wealth arm.
        Assert.Equal(700d, stage.Main.GetCurrentGold());
        Assert.Equal(["Potion of Growth", "Potion of Growth", "Potion of Traits"], stage.Main.playerItems.Select(item => item.title));
        Assert.Equal(("Recruit Helmet", "rare"), (stage.Main.storageItems.Single().title, stage.Main.storageItems.Single().rarity));
        // The run must own a copy, so that changes to the item during play do not reach the one
        // kept in the circle.
        Assert.NotSame(Circle.inheritanceItem, stage.Main.storageItems.Single());
    }

    [Fact]
    public void The_battle_keeps_the_live_maps_it_was_given()
    {
        // Both collections are fetched before the rune is placed. UpdateClanStats has to refill
        // these same instances; replacing them would leave a battle that holds the references with
        // outdated values.
        var global = Circle.GetGlobalRuneStats();
        var names = Circle.GetSpecialRuneNames();
        Place(3, "Crown of Thorns", 2);

        Circle.UpdateClanStats();

        Assert.Equal(250f, global[GlobalRuneStat.crownOfThornsValue]);
        Assert.Equal(["Crown of Thorns"], names);
    }

    [Fact]
    public void A_slot_round_trips_through_its_file_in_the_engines_own_save_root()
    {
        stage.Save.globalData.skillPointsBought = 200;
        Circle.Init(3);
        Place(4, "Focus", 2, tier: 2, damageType: DamageType.Fire);
        Place(9, "Inheritance", 1);
        Circle.runeArmInvestments[RuneArmProperty.Fortune] = 2;
        Circle.professionsUnlocked[Profession.Warlock] = true;
        Circle.investedRunePoints = 120;
        Circle.UpdateClanStats();
        // Passing 0 saves to the slot chosen by Init, hence the 3 in the file name; when no slot
        // has been chosen, 0 is refused.
        Circle.SaveRuneCircle(0);
        Assert.True(File.Exists(Path.Combine(stage.Saves.Root, "slotRuneData3.save")));

        // Emptying the circle first ensures that the values checked below can only have come back
        // through Init.
        Circle.Reset();
        Circle.Init(3);

        // The total returns from the 200 bought points and the invested 120 from the slot, which
        // leaves 200 - 120 = 80.
        Assert.Equal((200, 120, 80), (Circle.totalRunePoints, Circle.investedRunePoints, Circle.availableRunePoints));
        Assert.Equal(("Focus", DamageType.Fire, 2), (Circle.activeRunes[4]?.title, Circle.activeRunes[4]?.damageType, Circle.investedRuneSlotPoints[4]));
        Assert.Equal(["Inheritance"], Circle.GetSpecialRuneNames());
        Assert.Equal(4f, Circle.GetOutOfCombatStats()[OutOfCombatStat.battleGoldGained]);
        Assert.True(Circle.professionsUnlocked[Profession.Warlock]);
    }

    [Fact]
    public void Saving_without_a_slot_writes_nothing()
    {
        // The in-memory handler records the names of the files written, so an empty list shows
        // that neither refused call reached the storage.
        var memory = stage.Main.UsePlatformHandler<MemorySaves>();
        Place(0, "Focus", 1, tier: 1);
        using var log = Log.Capture();

        Circle.SaveRuneCircle(0);
        Circle.SaveRuneCircle(-2);

        Assert.Empty(memory.Saved);
        Assert.True(log.Contains(LogLevel.Log, "Cannot save Rune Circle with ID 0!"));

        // An explicit positive ID is enough to save, even though Init was never called with a
        // slot.
        Circle.SaveRuneCircle(5);
        Assert.Contains("slotRuneData5.save", memory.Saved);
    }
}
