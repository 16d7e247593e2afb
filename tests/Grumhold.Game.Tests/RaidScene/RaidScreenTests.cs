/*
 * Opens the raid hall as an additive scene over a headless event map and checks its carousel, boss
 * cards, rewards, reset icon and the start of a battle. RaidHall prepares the run's level, raid
 * progress and biome before the scene loads, because the cards are built from them. Tests then act
 * through the panel, through clicks or through queued pad input, and read the outcome from the
 * cards, the info messages and the MainManager. raidLevel is the number of raids already beaten,
 * so it also picks the current card: 0 is TrollCave, 9 is DemonForge, and 10 leaves none.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.RaidScene;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.EventScene.Support;

namespace Grumhold.Game.Tests.RaidScene;

/// <summary>The raid hall over the event map: its carousel, its cards' bosses and rewards, and the start of a raid.</summary>
public sealed class RaidScreenTests
{
    /// <summary>
    /// The more callback runs last in the setup, so it can override what the other arguments have
    /// set. The three steps after the load give the hall's objects time to start before a test
    /// reads them. The caller owns the stage and must dispose it.
    /// </summary>
    private static EventMapStage RaidHall(int level, int raidLevel = 0, MainManager.Biome biome = MainManager.Biome.Forest,
        Action<MainManager>? more = null)
    {
        var stage = new EventMapStage(main =>
        {
            EventMapRuns.At(main, level, biome: biome, seed: 7);
            main.raidLevel = raidLevel;
            more?.Invoke(main);
        });
        stage.Run.Load(SceneBuildList.RaidScene, LoadSceneMode.Additive);
        stage.Step(3);
        return stage;
    }

    /// <summary>
    /// Looked up on each use, so it follows the current hall when a test opens a second one.
    /// </summary>
    private static BossPanel Panel => UIManagerRaid.Instance!.bossPanel!;

    /// <summary>
    /// Inactive cards are included because the carousel keeps only the shown one active. Single
    /// also fails the test if a title has no card or has two.
    /// </summary>
    private static BossInfo Card(RaidTitle title) =>
        GameObject.FindObjectsOfType<BossInfo>(includeInactive: true).Single(c => c.raidTitle == title);

    /// <summary>
    /// Level 50 is the last one with the raids closed. All ten cards are still in the carousel, but
    /// pressing the panel only sends the message and leaves battleChosen false.
    /// </summary>
    [Fact]
    public void Before_battle_51_every_raid_is_a_silhouette_and_the_panel_says_the_raids_are_not_open()
    {
        using var hall = RaidHall(level: 50);
        var messages = new List<string>();
        InfoMessageManager.OnInfoMessage += (message, _) => messages.Add(message);

        Assert.Equal(10, Panel.AvailableBosses.Count);
        var forest = Card(RaidTitle.TrollForest);
        forest.ShowShadow();
        Assert.True(forest.IsShadow);
        Assert.Equal("???", forest.titleText!.Text);
        Assert.Equal("???", forest.rewardText!.Text);
        Assert.True(UIManagerRaid.Instance!.warningSign!.unavailableText!.ActiveSelf);

        Panel.Press();
        Assert.Equal(["INFO_MESSAGE_REACH_50_VICTORIES"], messages);
        Assert.False(hall.Main.battleChosen);
    }

    /// <summary>
    /// Three raids are beaten, so 10 - 3 = 7 cards remain. Stepping back from the first lands on
    /// the last, DemonForge, which is a silhouette because its turn has not come; stepping forward
    /// again returns to SpiderBlack.
    /// </summary>
    [Fact]
    public void The_carousel_starts_at_the_current_raid_holds_the_later_ones_and_wraps_at_both_ends()
    {
        using var hall = RaidHall(level: 51, raidLevel: 3);
        var titles = Panel.AvailableBosses.Select(o => o.GetComponent<BossInfo>()!.raidTitle).ToList();
        Assert.Equal([RaidTitle.SpiderBlack, RaidTitle.SpiderShadow, RaidTitle.SpiderTrinity, RaidTitle.DragonFire,
            RaidTitle.DragonIce, RaidTitle.DragonStorm, RaidTitle.DemonForge], titles);
        Assert.False(Panel.ShownCard!.IsShadow);
        Assert.Equal(RaidTitle.SpiderBlack, Panel.ShownCard.raidTitle);

        Panel.PrevBoss();
        Assert.Equal(RaidTitle.DemonForge, Panel.ShownCard!.raidTitle);
        Assert.True(Panel.ShownCard.IsShadow);
        Assert.Equal(new string('?', 10), Panel.ShownCard.titleText!.Text);
        Panel.NextBoss();
        Assert.Equal(RaidTitle.SpiderBlack, Panel.ShownCard!.raidTitle);
        // Going round the carousel must switch the old card off, or two would overlap.
        Assert.Single(Panel.AvailableBosses, o => o.ActiveSelf);
    }

    public static TheoryData<MainManager.Biome, string> Necklaces => new()
    {
        { MainManager.Biome.Glacier, "Trolltooth Necklace (WIS)" },
        { MainManager.Biome.Forest, "Trolltooth Necklace (STR)" },
        { MainManager.Biome.Cave, "Trolltooth Necklace (DEX)" },
        { MainManager.Biome.Ruins, "Trolltooth Necklace (INT)" },
    };

    /// <summary>
    /// The card holds two versions of the reward. The boss's own item is locked and already has a
    /// rolled rarity, so the test accepts any of three; the preview shows the same necklace with
    /// the rarity "random", which keeps the roll hidden from the player.
    /// </summary>
    [Theory]
    [MemberData(nameof(Necklaces))]
    public void The_trolltooth_reward_is_the_necklace_of_the_biome_the_clan_is_in(MainManager.Biome biome, string necklace)
    {
        using var hall = RaidHall(level: 60, biome: biome);
        var card = Card(RaidTitle.TrollCave);
        Assert.Equal(necklace, card.Boss!.lootItem!.title);
        Assert.True(card.Boss.lootItem.locked);
        Assert.Contains(card.Boss.lootItem.rarity, new[] { "epic", "legendary", "mythic" });
        var preview = card.rewardPreviewImage!.GameObject.GetComponent<RewardPreview>()!;
        Assert.Equal(necklace, preview.RewardItem!.title);
        Assert.Equal("random", preview.RewardItem.rarity);
        Assert.Equal("25000 gold   150 experience   50 gems", card.rewardText!.Text);
    }

    [Fact]
    public void A_clan_in_a_biome_without_a_necklace_of_its_own_gets_one_of_the_four()
    {
        var seen = new HashSet<string>();
        // The pick is random, so it is repeated until all four should have turned up. With an even
        // pick, 40 draws miss one of them about 4 times in 100,000.
        for (int i = 0; i < 40; i++)
            seen.Add(BossInfo.TrolltoothNecklace(MainManager.Biome.MountainPass));
        Assert.Equal(DwarfDatabase.TROLLTOOTH_REWARDS.Values.ToHashSet(), seen);
    }

    /// <summary>
    /// Eternal mode raises the first boss from 50 to 100 and the last from 500 to 700, so the
    /// offset is not one constant for all raids. Each hall is disposed before the next opens,
    /// because Card searches the live objects through static lookups.
    /// </summary>
    [Fact]
    public void Boss_levels_follow_the_raid_table_the_rule_rune_and_the_eternal_offset()
    {
        using (RaidHall(level: 60))
        {
            Assert.Equal(50, Card(RaidTitle.TrollCave).Boss!.level);
            Assert.Equal(500, Card(RaidTitle.DemonForge).Boss!.level);
        }
        using (RaidHall(level: 60, more: main => main.battleMode = MainManager.BattleMode.Eternal))
        {
            Assert.Equal(100, Card(RaidTitle.TrollCave).Boss!.level);
            Assert.Equal(700, Card(RaidTitle.DemonForge).Boss!.level);
        }
    }

    /// <summary>
    /// The clan stands in the Cave, so the Forest biome afterwards shows that the raid brings its
    /// own. Only the first of the two trolls carries loot, which keeps the reward single.
    /// </summary>
    [Fact]
    public void Choosing_the_current_forest_troll_raid_starts_its_battle_at_once_with_two_trolls_and_one_loot()
    {
        using var hall = RaidHall(level: 80, raidLevel: 2, biome: MainManager.Biome.Cave);
        var card = Panel.ShownCard!;
        Assert.Equal(RaidTitle.TrollForest, card.raidTitle);
        hall.Click(card.GameObject.GetComponent<RectTransform>()!);
        // The battlefield loads some frames after the click. If it has not come within 600 frames,
        // the checks below fail.
        hall.Run.StepUntil(() => hall.Loaded.Contains(SceneBuildList.Battlefield), 600, EventMapStage.Frame);

        var main = hall.Main;
        Assert.Equal(MainManager.BattleType.RaidTroll, main.battleType);
        Assert.Equal(MainManager.Biome.Forest, main.currentBiome);
        Assert.Equal(2, main.enemyTrolls.Count);
        Assert.NotNull(main.enemyTrolls[0].lootItem);
        Assert.Null(main.enemyTrolls[1].lootItem);
        Assert.Empty(main.enemyOrcs);
        Assert.DoesNotContain(SceneBuildList.Inventory, hall.Loaded);
    }

    /// <summary>
    /// Raid 0 is the current one, so one step forward shows a card whose turn has not come, even
    /// though level 80 has the raids open.
    /// </summary>
    [Fact]
    public void A_later_card_cannot_be_challenged()
    {
        using var hall = RaidHall(level: 80);
        var messages = new List<string>();
        InfoMessageManager.OnInfoMessage += (message, _) => messages.Add(message);
        Panel.NextBoss();
        Panel.ShownCard!.Press();
        Assert.Equal(["INFO_MESSAGE_CANNOT_CHALLENGE_RAID"], messages);
        Assert.False(hall.Main.battleChosen);
    }

    /// <summary>
    /// With raidLevel 10 there is no card left, so the victory object takes the panel's place. The
    /// reset lowers raidLevel by one, to 9, which makes DemonForge the current and only card again.
    /// </summary>
    [Fact]
    public void After_the_tenth_raid_the_victory_shows_and_the_reset_icon_brings_the_demon_back()
    {
        using var hall = RaidHall(level: 600, raidLevel: 10, more: main => main.blackMarketMode = MainManager.BlackMarketMode.Free);
        var manager = UIManagerRaid.Instance!;
        Assert.False(Panel.GameObject.ActiveSelf);
        Assert.True(Panel.victoryObject!.ActiveSelf);
        Assert.True(manager.warningSign!.victoryText!.ActiveSelf);

        var reset = manager.resetIcon!;
        Assert.True(reset.GameObject.ActiveSelf);
        // Joystick button 4 of any pad presses it.
        var pad = new InputFrame();
        pad.Gamepads.Add(new GamepadFrame { Index = 0, Buttons = { (GamepadButton)4 } });
        // The empty second frame lets the button go, so the press counts once.
        hall.Run.QueueInput(pad, new InputFrame());
        hall.Step(2);

        Assert.Equal(9, hall.Main.raidLevel);
        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.False(Panel.victoryObject.ActiveSelf);
        Assert.Equal([RaidTitle.DemonForge], Panel.AvailableBosses.Select(o => o.GetComponent<BossInfo>()!.raidTitle));
        Assert.False(Panel.ShownCard!.IsShadow);
    }

    [Fact]
    public void The_reset_icon_is_only_in_free_market_runs_and_does_nothing_at_raid_0()
    {
        using (RaidHall(level: 80))
            Assert.False(UIManagerRaid.Instance!.resetIcon!.GameObject.ActiveSelf);
        using var hall = RaidHall(level: 80, more: main => main.blackMarketMode = MainManager.BlackMarketMode.Free);
        // At 0 the reset must not go below the first raid: raidLevel stays 0 and TrollCave stays
        // shown.
        UIManagerRaid.Instance!.resetIcon!.Press();
        Assert.Equal(0, hall.Main.raidLevel);
        Assert.Equal(RaidTitle.TrollCave, Panel.ShownCard!.raidTitle);
    }

    /// <summary>
    /// Numbers from scalingNumbers are put into the text and wrapped in the blue colour tag, as
    /// with the 10 seconds here. A passive without numbers takes an empty list and gives plain
    /// text.
    /// </summary>
    [Fact]
    public void A_passive_explains_itself_with_its_numbers_in_blue()
    {
        using var hall = RaidHall(level: 80);
        var passive = GameObject.FindObjectsOfType<RaidPassive>().First(p => p.passiveString == "battlecry");
        passive.tooltip!.GenerateTooltip(passive.passiveString, passive.scalingNumbers);
        string text = passive.tooltip.Text;
        Assert.StartsWith("<align=center><size=125%><color=red>Battle Cry</color></size>\n\n<align=left>Every " + UIHelpers.blueColorString + "10</color> seconds", text, StringComparison.Ordinal);
        passive.tooltip.GenerateTooltip("cleave", []);
        Assert.EndsWith("<align=left>The troll's blows strike every dwarf in front of it.", passive.tooltip.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The hall was loaded additively, so closing it must unload only itself and leave the event
    /// map as the one loaded scene.
    /// </summary>
    [Fact]
    public void The_back_button_closes_the_hall_over_the_event_map()
    {
        using var hall = RaidHall(level: 80);
        hall.Click(GameObject.Find("BackButton")!.GetComponent<RectTransform>()!);
        hall.Step(3);
        Assert.Equal([SceneBuildList.EventScene], hall.Loaded);
    }

    [Fact]
    public void A_seeded_storm_of_clicks_keys_and_pad_presses_over_the_raid_hall_raises_nothing()
    {
        // Before the raids open, so no press starts a battle and the storm plays the hall all along.
        using var hall = RaidHall(level: 50, raidLevel: 4, more: main => main.blackMarketMode = MainManager.BlackMarketMode.Free);
        var storm = new RandomInput(56, RandomInputKinds.Pointer | RandomInputKinds.Click | RandomInputKinds.Pad)
        {
            PadButtons = [GamepadButton.A, GamepadButton.B, GamepadButton.X, GamepadButton.Y, GamepadButton.DPadLeft, GamepadButton.DPadRight, (GamepadButton)3, (GamepadButton)5],
        };
        var errors = new List<string>();
        // The storm object outlives each turn and keeps counting, so the 150 bursts are a total
        // over all visits to the hall. When a turn closes the hall it is loaded again, and the
        // same random sequence goes on.
        while (storm.Bursts < 150)
        {
            // The storm ends its turn when the hall closes (its back button, its gem or the pad's cancel).
            var outcome = InputStorm.Play(hall.Run, storm, 150, EventMapStage.Frame, () => !hall.Loaded.Contains(SceneBuildList.RaidScene));
            errors.AddRange(outcome.Errors);
            if (hall.Loaded.Contains(SceneBuildList.RaidScene))
                continue;
            // Leaving the hall must come from closing it, since a chosen battle would also take
            // the scene away.
            Assert.False(hall.Main.battleChosen, "a raid started before the raids are open");
            hall.Run.Load(SceneBuildList.RaidScene, LoadSceneMode.Additive);
            hall.Step(3);
        }
        Assert.Empty(errors);
        Assert.True(GameObject.FindObjectOfType<BossPanel>() is not null, "the hall is gone");
    }
}
