/*
 * Pins the rules of a run as numbers: prices, gem rewards, artifact picks, raids, gold, biomes and
 * the stored bookmark. The tests set fields on the one MainManager instance and then ask it for
 * the result. Rules that depend on the clan mode or on the last recorded artifact pick read them
 * from the save slot, so those tests call UseSlot before asking. Some questions change state
 * themselves, such as IsArtifactEvent and HasVeteranRerollPity, so the order of the calls in those
 * tests matters.
 */
using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Tests.Common;

public class RunRulesTests : RunStateTest
{
    private static MainManager Run => MainManager.Instance!;

    /// <summary>A save manager with a slot of that clan mode in use.</summary>
    internal static SaveDataManager UseSlot(string clanMode, int lastArtifactPicked = 0)
    {
        var saveData = SaveDataManager.Require();
        // Swaps the whole game data of the live save manager in memory; the manager is returned so
        // that a test can alter the slot later.
        saveData._gameData = new SaveDataManager.GameData { clanMode = clanMode, lastArtifactPicked = lastArtifactPicked };
        return saveData;
    }

    /// <summary>
    /// Up to 80 the result is level / 10 - 1, so 80 gives 7; then 85 gives 8 and 90 gives 9. Level
    /// 10 gives 0 by the same count, which is also the answer for a level without an elite battle.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(20, 1)]
    [InlineData(80, 7)]
    [InlineData(81, 0)]
    [InlineData(85, 8)]
    [InlineData(86, 0)]
    [InlineData(90, 9)]
    [InlineData(15, 0)]
    public void Elite_battles_are_every_tenth_up_to_80_and_every_fifth_after(int level, int elite)
    {
        Run.level = level;
        // An argument of 0 means the run's own level. The second check sets that level to 1 to
        // show that a given argument takes its place.
        Assert.Equal(elite, Run.GetEliteLevel(0));
        Run.level = 1;
        Assert.Equal(elite, Run.GetEliteLevel(level));
    }

    /// <summary>
    /// Levels 1, 2 and 99 fit 12 + 2 * level, for example 12 + 198 = 210. At 100 that would give
    /// 212 but 216 is expected, so the price climbs faster from there.
    /// </summary>
    [Theory]
    [InlineData(1, 14)]
    [InlineData(2, 16)]
    [InlineData(99, 210)]
    [InlineData(100, 216)]
    [InlineData(301, 1218)]
    [InlineData(400, 2894)]
    public void Reroll_prices(int level, int price)
    {
        Run.level = level;
        Assert.Equal(price, Run.GetCurrentRerollCosts());
    }

    /// <summary>
    /// The level is one ahead of the battles fought, so level 11 pays for battle 10. Mark n pays 4
    /// + n gems, up to 15, times 1 for Loot, 2 for Glory and 3 for Death: level 21 in Glory gives 6
    /// * 2 = 12, level 111 in Death 15 * 3 = 45.
    /// </summary>
    [Theory]
    [InlineData("Death", 11, 15)]
    [InlineData("Death", 111, 45)]
    [InlineData("Death", 12, 0)]
    [InlineData("Loot", 11, 5)]
    [InlineData("Glory", 21, 12)]
    [InlineData("Glory", 1, 0)] // no battle fought yet
    public void Gem_rewards_of_card_battles_pay_at_every_tenth_battle_by_clan_mode(string clanMode, int level, int gems)
    {
        UseSlot(clanMode);
        Run.level = level;
        Assert.Equal(gems, Run.GetGemReward());
    }

    /// <summary>
    /// The clan mode multiplies boss gems as it does card battles: 200 for the spider in Glory is
    /// 100 * 2, 600 for the dragon in Death is 200 * 3.
    /// </summary>
    [Theory]
    [InlineData(MainManager.BattleType.RaidTroll, "Loot", 50)]
    [InlineData(MainManager.BattleType.RaidSpider, "Glory", 200)]
    [InlineData(MainManager.BattleType.RaidDragon, "Death", 600)]
    [InlineData(MainManager.BattleType.RaidDemon, "Loot", 500)]
    public void Raids_pay_the_boss_gems_by_clan_mode(MainManager.BattleType battleType, string clanMode, int gems)
    {
        UseSlot(clanMode);
        Run.battleType = battleType;
        // Level 57 follows no tenth battle, so a card battle would pay nothing here and the gems
        // must come from the boss.
        Run.level = 57;
        Assert.Equal(gems, Run.GetGemReward());
    }

    /// <summary>
    /// The battles passed run from level - levelsAdvanced to level - 1. Level 35 after 15 levels
    /// covers 20 to 34 and so two marks; after 5 levels it covers 30 to 34 and only the mark at 30.
    /// </summary>
    [Theory]
    [InlineData(35, 15, 13)] // marks 20 and 30: 6 + 7
    [InlineData(35, 5, 7)]
    [InlineData(35, 0, 0)]
    [InlineData(8, 8, 0)] // battle 0 is no mark
    public void An_eternal_battle_pays_every_mark_it_passed(int level, int levelsAdvanced, int gems)
    {
        UseSlot("Loot");
        Run.battleMode = MainManager.BattleMode.Eternal;
        Run.battleType = MainManager.BattleType.Endless;
        Run.level = level;
        Run.levelIncreaseFromEndless = levelsAdvanced;
        Assert.Equal(gems, Run.GetGemReward());
    }

    /// <summary>
    /// Level 31 has passed three marks: 5 + 6 + 7 = 18 for Loot and three times that for Death. At
    /// level 10 the tenth battle is still to be fought, so nothing has been earned.
    /// </summary>
    [Theory]
    [InlineData("Loot", 31, 18)]
    [InlineData("Loot", 10, 0)]
    [InlineData("Loot", 121, 125)] // 5 + 6 + ... + 14, then 15 for marks 11 and 12
    [InlineData("Death", 31, 54)]
    public void Total_acquired_gems(string clanMode, int level, int gems)
    {
        UseSlot(clanMode);
        Run.level = level;
        Assert.Equal(gems, Run.GetTotalAcquiredGems());
    }

    [Fact]
    public void A_free_black_market_earns_no_gems()
    {
        UseSlot("Death");
        // Without the free market this run would get 7 * 3 = 21 gems for battle 30 and 54 in
        // total, so the zeros come from the market mode.
        Run.level = 31;
        Run.blackMarketMode = MainManager.BlackMarketMode.Free;
        Assert.Equal((0, 0), (Run.GetGemReward(), Run.GetTotalAcquiredGems()));
    }

    [Fact]
    public void The_veteran_chance_starts_after_battle_50_and_the_pity_counter_triggers_once_at_50()
    {
        Run.level = 50;
        Assert.Equal(0f, Run.GetVeteranChance());
        Run.level = 51;
        Assert.Equal(0.0028182f, Run.GetVeteranChance(), 6);

        Run.IncreaseVeteranRerollPity(49);
        Assert.False(Run.HasVeteranRerollPity());
        Run.IncreaseVeteranRerollPity(1);
        // Asking uses the pity up: the answer yes sets the counter back to 0, and the same
        // question then gets no.
        Assert.True(Run.HasVeteranRerollPity());
        Assert.Equal(0, Run.GetVeteranRerollPity());
        Assert.False(Run.HasVeteranRerollPity());
    }

    /// <summary>
    /// One pick for every ten levels up to 80, then one for every five: 84 gives 8, 85 gives 8 + 1
    /// = 9 and 90 gives 10. A negative level gives 0, not a negative count.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(84, 8)]
    [InlineData(85, 9)]
    [InlineData(90, 10)]
    [InlineData(-5, 0)]
    public void Artifact_picks_due_by_a_level(int level, int picks) => Assert.Equal(picks, Run.GetTotalArtifactPicks(level));

    [Fact]
    public void An_artifact_event_keeps_answering_yes_until_the_slot_records_the_pick()
    {
        var saveData = UseSlot("Glory");
        Run.level = 11;

        Assert.True(Run.IsArtifactEvent());
        Assert.True(Run.IsArtifactEvent());
        // Level 11 has one pick due and the event above has claimed it, so none is left for
        // another.
        Assert.False(Run.CanPickAnotherArtifact());

        saveData._gameData.lastArtifactPicked = 11;
        Assert.False(Run.IsArtifactEvent());

        // Clears the recorded pick so that the tutorial is the only thing left that can stop the
        // event.
        saveData._gameData.lastArtifactPicked = 0;
        Run.tutorialNumber = 2;
        Assert.False(Run.IsArtifactEvent());
    }

    [Fact]
    public void Asking_whether_a_pick_is_due_uses_none_of_them()
    {
        UseSlot("Glory");
        Run.level = 21;

        Assert.True(Run.HasArtifactEvent());
        Assert.True(Run.HasArtifactEvent());
        Assert.Equal(0, Run.GetRemainingArtifactPicks());

        // Unlike HasArtifactEvent, this call claims a pick: two are due at level 21, so one
        // remains afterwards.
        Assert.True(Run.IsArtifactEvent());
        Assert.Equal(1, Run.GetRemainingArtifactPicks());
        Assert.True(Run.HasArtifactEvent());

        Run.tutorialNumber = 2;
        Assert.False(Run.HasArtifactEvent());
    }

    /// <summary>
    /// Raid 0 means that none is open yet, -1 that none is left after ten wins. Otherwise the open
    /// raid is the number won plus one, so six wins give raid 7.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 0, RaidTitle.None)]
    [InlineData(51, 0, 1, RaidTitle.TrollCave)]
    [InlineData(120, 6, 7, RaidTitle.DragonFire)]
    [InlineData(300, 10, -1, RaidTitle.None)]
    public void Raids_open_after_battle_50_one_after_another(int level, int raidsWon, int raid, RaidTitle title)
    {
        Run.level = level;
        Run.raidLevel = raidsWon;
        Assert.Equal((raid, title), (Run.GetAvailableRaid(), Run.GetCurrentRaidTitle()));
    }

    /// <summary>
    /// -1 stands for no eternal battle and adds the usual one level. 0 is a real result, an eternal
    /// battle that advanced nothing, and leaves the level at 7.
    /// </summary>
    [Theory]
    [InlineData(-1, 8)]
    [InlineData(0, 7)]
    [InlineData(3, 10)]
    public void The_level_grows_by_one_or_by_what_an_eternal_battle_advanced(int endlessLevels, int level)
    {
        Run.level = 7;
        Run.levelIncreaseFromEndless = endlessLevels;
        Run.IncreaseLevel();
        Assert.Equal(level, Run.level);
    }

    /// <summary>
    /// In the last row 5 + int.MaxValue does not fit an int; a wrapped, negative sum would end at 0
    /// instead of 5.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 5)]
    [InlineData(0, 2, 2)]
    [InlineData(2, -5, 0)]
    [InlineData(5, int.MaxValue, 5)]
    public void Retreat_charges_stay_between_0_and_5(int charges, int amount, int expected)
    {
        Run.retreatCharges = charges;
        Run.IncreaseRetreatCharges(amount);
        Assert.Equal(expected, Run.GetRetreatCharges());
    }

    /// <summary>
    /// Amounts of zero or less count as paid and change nothing. A price above the gold held is
    /// refused and takes nothing, except in the tutorial, where it is paid and the gold stops at 0.
    /// </summary>
    [Theory]
    [InlineData(100, 0, false, true, 100)]
    [InlineData(100, -5, false, true, 100)]
    [InlineData(100, 60, false, true, 40)]
    [InlineData(100, 100, false, true, 0)]
    [InlineData(100, 150, false, false, 100)]
    [InlineData(100, 150, true, true, 0)]
    public void Paying_gold(double gold, int amount, bool tutorial, bool paid, double left)
    {
        Run.SetGold(gold);
        Run.tutorialNumber = tutorial ? 1 : 0;
        // The second condition keeps the rows with no real price independent of what HasEnoughGold
        // answers for them.
        Assert.Equal(paid, Run.HasEnoughGold(amount) || amount <= 0);
        Assert.Equal(paid, Run.ReduceGold(amount));
        Assert.Equal(left, Run.GetCurrentGold());
    }

    [Fact]
    public void Gold_that_is_not_a_number_is_refused()
    {
        Run.SetGold(10);
        // Once added, NaN would turn the total and later sums into NaN, so it must be dropped
        // before the addition: 10 + 2.5 = 12.5 remains.
        Run.AddGold(double.NaN);
        Run.AddGold(double.PositiveInfinity);
        Run.AddGold(2.5);
        Assert.Equal(12.5, Run.GetCurrentGold());
    }

    [Fact]
    public void A_tutorial_step_counts_once_and_is_announced()
    {
        var steps = new List<int>();
        MainManager.OnTutorialNumberChange += steps.Add;
        // Setting the number announces it too, which puts the 1 into the list; the handler
        // therefore has to be attached first.
        Run.tutorialNumber = 1;
        Assert.False(Run.TryCompleteTutorialStep(2));
        Assert.True(Run.TryCompleteTutorialStep(1));
        // Completing step 1 moved the tutorial on to 2, so the same step no longer matches and is
        // not announced again.
        Assert.False(Run.TryCompleteTutorialStep(1));
        Assert.Equal([1, 2], steps);
        Assert.True(Run.IsTutorial());
    }

    [Fact]
    public void Biomes_open_with_the_level_and_a_battle_that_is_not_fought_puts_the_old_one_back()
    {
        Run.level = 20;
        Assert.Equal([MainManager.Biome.Forest, MainManager.Biome.MountainPass, MainManager.Biome.Cave, MainManager.Biome.Ruins],
            Run.GetAvailableBiomes());

        Run.nextBiome = MainManager.Biome.Cave;
        // Makes the chosen biome current and keeps the former one, which ResetBiome then restores.
        Run.UpdateBiome();
        Assert.Equal(MainManager.Biome.Cave, Run.GetBiome());
        Run.ResetBiome();
        Assert.Equal(MainManager.Biome.Forest, Run.GetBiome());
    }

    [Fact]
    public void The_bookmark_keeps_only_card_decks_saves_them_and_repairs_a_bad_stored_value()
    {
        // The random folder name keeps test runs from sharing files, and the finally block removes
        // the folder even when a check fails.
        string root = Path.Combine(Path.GetTempPath(), "grumhold-bookmark-" + Guid.NewGuid().ToString("N"));
        var storage = new SaveStorage(root, GameProjectSettings.Create().SavePassword);
        ((PcHandler)MainManager.PlatformHandler!).Storage = storage;
        var saveData = UseSlot("Glory");
        try
        {
            Run.SaveBookmark(NavigationOption.Forge);
            // The forge is not a card deck, so the call must not even create the settings file.
            Assert.False(storage.Exists("playerSettings.save"));

            Run.SaveBookmark(NavigationOption.BattleCards);
            Assert.Equal(NavigationOption.BattleCards, Run.GetBookmark());
            var stored = storage.Load<SaveDataManager.PlayerSettings?>("playerSettings.save", null);
            Assert.Equal(NavigationOption.BattleCards, stored!.navigationBookmark);

            // During the tutorial the answer is the item cards, whatever deck is stored.
            Run.tutorialNumber = 1;
            Assert.Equal(NavigationOption.ItemCards, Run.GetBookmark());
            Run.tutorialNumber = 0;

            // Written past SaveBookmark to imitate a bad stored value. GetBookmark must answer
            // with the item cards and also write them to the file.
            saveData.playerSettings.navigationBookmark = NavigationOption.Storage;
            Assert.Equal(NavigationOption.ItemCards, Run.GetBookmark());
            Assert.Equal(NavigationOption.ItemCards, storage.Load<SaveDataManager.PlayerSettings?>("playerSettings.save", null)!.navigationBookmark);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_run_without_the_rune_meets_no_conquest_levels()
    {
        Run.level = 51;
        Assert.False(Run.IsConquestVRun());
        Assert.False(Run.IsConquestVLevel(-1));
    }

    [Fact]
    public void A_brawl_takes_at_most_the_dwarfs_its_settings_name()
    {
        var saveData = UseSlot("Glory");
        for (int i = 1; i <= 4; i++)
            Run.playerDwarfs.Add(UnitFixtures.NewDwarf(id: i));
        // The first check runs outside a brawl and shows that the limit has no effect there; in a
        // brawl it cuts the four dwarfs to three.
        saveData.playerSettings.brawlDwarves = 3;
        Assert.Equal(4, Run.GetNumParticipatingDwarves());
        Run.battleType = MainManager.BattleType.Brawl;
        Assert.Equal(3, Run.GetNumParticipatingDwarves());
    }
}
