/*
 * Follows a quest banner from its first frame through collecting and rerolling, and checks what
 * reaches the quest manager, the global data and the disk. Each test opens a stage, fills the
 * quest slots, creates a banner for one slot and steps the runner once so that the banner takes up
 * its quest. Slots therefore have to be filled before that step. The banner and the manager share
 * the quest objects, so a change made through one is visible through the other. Saves are counted
 * before and after an action, because writing too often is as much a failure as not writing.
 */
using Grumhold.Engine;
using Grumhold.Game.ClanScene;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.EventScene.Support;
using static Grumhold.Game.Common.Quest.QuestType;

namespace Grumhold.Game.Tests.Common.Quests;

/// <summary>What a quest banner does with its quest: the roll of a free slot, collecting the reward and rerolling.</summary>
public sealed class BannerQuestTests
{
    private static BannerQuest Banner(int slot)
    {
        // The database is created only when no instance exists, so a test with several banners
        // shares one.
        if (QuestDatabase.Instance is null)
            new GameObject(nameof(QuestDatabase)).AddComponent<QuestDatabase>();
        var banner = new GameObject("BannerQuest" + slot).AddComponent<BannerQuest>();
        // The slot is set after the component is added but before the runner steps, which is when
        // the banner looks up its quest.
        banner.slotID = slot;
        return banner;
    }

    /// <summary>
    /// A save of the run is recognised by its log line, so the capture has to be open before the
    /// action under test.
    /// </summary>
    private static bool RunSaved(LogCapture log) => log.Contains(LogLevel.Log, "Saving data in slot ");

    [Fact]
    public void A_banner_keeps_its_slots_quest_and_rune_and_rolls_a_gem_chest_quest_for_a_free_slot()
    {
        using var stage = new QuestStage();
        var rune = new Rune { title = "Plea", tier = 1 };
        var kept = QuestStage.Quest(Hunt, "Hammer Orc", 40, 3);
        kept.rewardRune = rune;
        // Slot 1 is occupied and slot 2 is left free, so a single step shows both keeping and
        // rolling.
        stage.Quests.currentQuests[1] = kept;

        var keeping = Banner(1);
        var rolling = Banner(2);
        stage.Runner.Step();

        Assert.Same(kept, keeping.Quest);
        Assert.Same(rune, keeping.RewardRune);
        Assert.Equal(BannerQuest.BannerState.Open, keeping.State);
        Assert.NotNull(rolling.Quest);
        Assert.Same(rolling.Quest, stage.Quests.currentQuests[2]);
        Assert.Null(rolling.RewardRune);
        // The rolled quest must not repeat the target that slot 1 already holds.
        Assert.NotEqual("Hammer Orc", rolling.Quest.targetName);
        Assert.True(keeping.IsInitialized && rolling.IsInitialized);
    }

    [Fact]
    public void The_gem_chest_is_taken_once_only_when_the_quest_is_done_and_on_the_clan_screen_saves_only_the_global_data()
    {
        using var stage = new QuestStage();
        var quest = QuestStage.Quest(Vanquish, "Fire", 50, 49);
        stage.Quests.currentQuests[1] = quest;
        var banner = Banner(1);
        stage.Runner.Step();
        int gems = stage.Global.gems;
        using var log = Log.Capture();

        Assert.False(banner.CanCollectReward());
        // The call is made although the quest stands at 49 of 50: the banner checks completion
        // itself and does not rely on its caller.
        banner.RewardCollected(100);
        Assert.Equal(gems, stage.Global.gems);

        quest.IncreaseQuantity(1);
        Assert.True(banner.CanCollectReward());
        Assert.Equal(BannerQuest.BannerState.RewardWaiting, banner.State);
        int saves = stage.GlobalDataSaves;
        banner.RewardCollected(100);
        // The second call finds the reward already collected, so it adds neither gems nor another
        // save.
        banner.RewardCollected(100);

        Assert.Equal(gems + 100, stage.Global.gems);
        // Read back from the saved data, which shows that the gems were added before the save and
        // not after it.
        Assert.Equal(gems + 100, stage.SavedGlobal().gems);
        Assert.Equal(saves + 1, stage.GlobalDataSaves);
        Assert.True(quest.rewardCollected);
        Assert.Equal(BannerQuest.BannerState.Collected, banner.State);
        Assert.False(RunSaved(log));
    }

    [Fact]
    public void A_reward_rune_waits_for_the_quest_save_instead_of_gems()
    {
        using var stage = new QuestStage();
        var rune = new Rune { title = "Judgement", tier = 3 };
        var quest = QuestStage.Quest(Collect, "Blood Necklace", 1, 1);
        quest.rewardRune = rune;
        stage.Quests.currentQuests[3] = quest;
        var banner = Banner(3);
        stage.Runner.Step();
        int gems = stage.Global.gems;

        // The 100 is the gem amount offered. A quest with a reward rune ignores it.
        banner.RewardCollected(100);

        Assert.Equal(gems, stage.Global.gems);
        Assert.Equal([rune], stage.Quests.questRewardRunes);
        Assert.DoesNotContain(rune, stage.Global.playerRunes);
        // Until this save the rune waits in the manager's reward list and does not yet belong to
        // the player.
        stage.Quests.SaveCurrentQuestsAndRewards();
        Assert.Contains(rune, stage.Global.playerRunes);
    }

    [Fact]
    public void Collecting_while_the_event_map_is_loaded_also_saves_the_run()
    {
        using var map = new EventMapStage(EventMapRuns.Midrun, flipAnimation: false);
        var quest = QuestStage.Quest(Hunt, "Hammer Orc", 1, 1);
        QuestManager.Require().currentQuests[1] = quest;
        var banner = Banner(1);
        map.Run.Step();
        // Gives the run a save slot, so that the run save expected below has somewhere to go.
        map.Main.saveSlotID = 2;
        using var log = Log.Capture();

        banner.RewardCollected(100);

        Assert.True(quest.rewardCollected);
        Assert.True(RunSaved(log));
    }

    [Fact]
    public void A_reroll_spends_one_on_a_new_target_and_saves_and_with_none_left_does_nothing()
    {
        using var stage = new QuestStage();
        var banner = Banner(1);
        stage.Runner.Step();
        stage.Quests.dailyRerolls = 1;
        var first = banner.Quest!;
        int saves = stage.GlobalDataSaves;

        banner.RerollButton();

        var second = banner.Quest!;
        Assert.NotEqual(first.targetName, second.targetName);
        Assert.Same(second, stage.Quests.currentQuests[1]);
        Assert.Equal(0, stage.Quests.dailyRerolls);
        Assert.Equal(saves + 1, stage.GlobalDataSaves);
        Assert.Equal(second.targetName, stage.SavedGlobal().dailyQuests[1]!.targetName);
        Assert.Equal(0, stage.SavedGlobal().dailyRerolls);

        // With no rerolls left the button keeps the same quest object, does not take the counter
        // below zero and writes nothing.
        banner.RerollButton();

        Assert.Same(second, banner.Quest);
        Assert.Equal(0, stage.Quests.dailyRerolls);
        Assert.Equal(saves + 1, stage.GlobalDataSaves);
    }

    [Fact]
    public void Opening_the_panel_on_a_new_day_frees_a_collected_slot_before_its_banner_rolls_and_closing_it_saves()
    {
        using var stage = new QuestStage();
        var collected = QuestStage.Quest(Hunt, "Hammer Orc", 1, 1, collected: true);
        stage.Quests.currentQuests[1] = collected;
        stage.Quests.SaveCurrentQuestsAndRewards();
        // Moving the clock past midnight makes the stored reset time belong to an earlier day,
        // which is what the panel's check reacts to.
        stage.Clock.LocalNow = stage.Clock.LocalNow.AddDays(1);

        var panel = new GameObject(nameof(QuestBannerPanel));
        panel.AddComponent<QuestBannerPanel>();
        var banner = Banner(1);
        // Panel and banner start in the same step. The panel has to run the daily reset first,
        // otherwise the banner would pick up the collected quest and keep it.
        banner.GameObject.Transform.SetParent(panel.Transform, false);
        stage.Runner.Step();

        Assert.NotSame(collected, banner.Quest);
        Assert.Same(banner.Quest, stage.Quests.currentQuests[1]);
        // Counted after the reset and the roll, so the one extra save below belongs to closing the
        // panel alone.
        int saves = stage.GlobalDataSaves;
        panel.SetActive(false);
        Assert.Equal(saves + 1, stage.GlobalDataSaves);
        Assert.Equal(banner.Quest!.targetName, stage.SavedGlobal().dailyQuests[1]!.targetName);
    }
}
