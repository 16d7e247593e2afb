/*
 * Checks the daily reset of the quest manager: when it runs, what it frees and refills, and how
 * its time is stored and read. A stage runs the check while it is being constructed, so data
 * prepared for that first check goes in through the constructor's callback and clock. Later checks
 * are triggered by moving the stage clock and calling CheckDailyReset. The calendar date decides,
 * not the hours elapsed, and any date other than the stored one counts as a new day.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common.Save;
using static Grumhold.Game.Common.Quest.QuestType;

namespace Grumhold.Game.Tests.Common.Quests;

public sealed class DailyResetTests
{
    private static readonly DateTime Morning = new(2024, 3, 10, 9, 30, 0);

    /// <summary>
    /// Keeps only the reset messages, since the capture also receives whatever else is logged
    /// meanwhile.
    /// </summary>
    private static List<string> ResetLines(LogCapture log) =>
        [.. log.Entries.Select(entry => entry.Message).Where(message => message.StartsWith("Daily reset", StringComparison.Ordinal))];

    [Fact]
    public void A_new_account_gets_its_rerolls_three_free_slots_and_the_stored_time_in_one_save()
    {
        // Opened before the stage, because the reset and its log line already happen in the
        // stage's constructor.
        using var log = Log.Capture();
        using var stage = new QuestStage(global => global.dailyRerolls = 2, Morning);

        Assert.Equal(QuestManager.DailyRerolls, stage.Quests.dailyRerolls);
        Assert.Equal([1, 2, 3], stage.Quests.currentQuests.Keys);
        Assert.All(stage.Quests.currentQuests.Values, Assert.Null);
        // Rerolls, slots and time go out together in one save, so no stored state holds a refill
        // without the matching reset time.
        Assert.Equal(1, stage.GlobalDataSaves);
        var saved = stage.SavedGlobal();
        Assert.Equal(QuestManager.DailyRerolls, saved.dailyRerolls);
        Assert.Equal([1, 2, 3], saved.dailyQuests.Keys);
        Assert.True(QuestResetTime.TryRead(saved.lastDailyQuestUpdateTime, out var stored));
        Assert.Equal(Morning, stored);
        Assert.Contains("Daily reset triggered today at 09:30:00", ResetLines(log));
    }

    [Fact]
    public void A_second_check_the_same_day_logs_and_changes_nothing()
    {
        using var stage = new QuestStage(now: Morning);
        var done = QuestStage.Quest(Hunt, "Hammer Orc", 1, 1, collected: true);
        stage.Quests.currentQuests[1] = done;
        stage.Quests.dailyRerolls = 4;
        stage.Quests.SaveCurrentQuestsAndRewards();
        int saves = stage.GlobalDataSaves;
        string stamp = stage.Global.lastDailyQuestUpdateTime;
        // 09:30 plus 14 hours is 23:30, late but still the same date.
        stage.Clock.LocalNow = Morning.AddHours(14);

        using var log = Log.Capture();
        stage.Quests.CheckDailyReset();

        Assert.Equal(["Daily reset already triggered today at " + stamp], ResetLines(log));
        Assert.Same(done, stage.Quests.currentQuests[1]);
        Assert.Equal(4, stage.Quests.dailyRerolls);
        Assert.Equal(saves, stage.GlobalDataSaves);
        Assert.Equal(stamp, stage.Global.lastDailyQuestUpdateTime);
    }

    [Fact]
    public void A_new_day_frees_only_the_collected_slots_and_refills_the_rerolls_and_another_day_does_it_again()
    {
        using var stage = new QuestStage(now: Morning);
        var collected = QuestStage.Quest(Hunt, "Hammer Orc", 1, 1, collected: true);
        var waiting = QuestStage.Quest(Collect, "Blood Necklace", 1, 1);
        var running = QuestStage.Quest(Vanquish, "Fire", 50, 12);
        stage.Quests.currentQuests[1] = collected;
        stage.Quests.currentQuests[2] = waiting;
        stage.Quests.currentQuests[3] = running;
        stage.Quests.dailyRerolls = 0;
        stage.Quests.SaveCurrentQuestsAndRewards();

        // One minute past midnight is less than 15 hours after the last reset, so this would fail
        // if the reset waited for a full 24 hours.
        stage.Clock.LocalNow = Morning.AddDays(1).Date.AddMinutes(1);
        stage.Quests.CheckDailyReset();

        Assert.Null(stage.Quests.currentQuests[1]);
        // This quest is complete but its reward has not been taken. It keeps its slot, otherwise
        // the player would lose the reward overnight.
        Assert.Same(waiting, stage.Quests.currentQuests[2]);
        Assert.Same(running, stage.Quests.currentQuests[3]);
        Assert.Equal(QuestManager.DailyRerolls, stage.Quests.dailyRerolls);
        var saved = stage.SavedGlobal();
        Assert.Null(saved.dailyQuests[1]);
        Assert.Equal(12, saved.dailyQuests[3]!.currentQuantity);

        // A clock put back to an earlier day is another day too: the reset runs again.
        stage.Quests.currentQuests[1] = QuestStage.Quest(Wanted, "The Vicious", 1, 1, collected: true);
        stage.Quests.dailyRerolls = 3;
        stage.Quests.SaveCurrentQuestsAndRewards();
        stage.Clock.LocalNow = Morning.AddDays(-5);
        stage.Quests.CheckDailyReset();

        Assert.Null(stage.Quests.currentQuests[1]);
        Assert.Equal(QuestManager.DailyRerolls, stage.Quests.dailyRerolls);
        Assert.True(QuestResetTime.TryRead(stage.Global.lastDailyQuestUpdateTime, out var stored));
        Assert.Equal(Morning.AddDays(-5), stored);
    }

    // Older files hold the general date-and-time text; a text that reads as no time is a day without reset.
    [Theory]
    [InlineData("03/10/2024 08:00:00", false)]
    [InlineData("2024-03-10T08:00:00.0000000", false)]
    [InlineData("03/09/2024 23:59:59", true)]
    [InlineData("", true)]
    [InlineData("not a time", true)]
    [InlineData("31/31/2024 25:00:00", true)]
    public void A_stored_reset_time_is_read_in_either_form(string stored, bool resets)
    {
        var quest = QuestStage.Quest(Hunt, "Hammer Orc", 1, 1, collected: true);
        // The callback edits the global data before the manager's first check, so the stored text
        // is judged exactly as on loading an existing account.
        using var stage = new QuestStage(global =>
        {
            global.lastDailyQuestUpdateTime = stored;
            global.dailyRerolls = 2;
            global.dailyQuests[1] = quest;
        }, Morning);

        // Without a reset the 2 rerolls, the collected quest and the save count all stay as they
        // were. With one, the same values show the refill, the freed slot and a single save.
        Assert.Equal(resets ? QuestManager.DailyRerolls : 2, stage.Quests.dailyRerolls);
        Assert.Equal(resets, stage.Quests.currentQuests[1] is null);
        Assert.Equal(resets ? 1 : 0, stage.GlobalDataSaves);
        // After a reset the stored text is replaced by the current form, whichever form was read.
        if (resets)
            Assert.Equal(QuestResetTime.Write(Morning), stage.Global.lastDailyQuestUpdateTime);
    }

    [Fact]
    public void The_reset_time_is_written_in_the_invariant_round_trip_form()
    {
        var time = new DateTime(2024, 3, 10, 9, 30, 15, 250);

        string text = QuestResetTime.Write(time);

        // The seven decimals hold a DateTime's full precision, so 250 milliseconds appear as
        // .2500000 and reading the text back gives an equal value.
        Assert.Equal("2024-03-10T09:30:15.2500000", text);
        Assert.True(QuestResetTime.TryRead(text, out var read));
        Assert.Equal(time, read);
    }

    [Fact]
    public void The_time_until_reset_runs_to_the_next_local_midnight()
    {
        using var stage = new QuestStage(now: new DateTime(2024, 3, 10, 23, 59, 55));

        Assert.Equal(TimeSpan.FromSeconds(5), stage.Quests.GetTimeUntilReset());
        Assert.Equal("00:00:05", ClanScene.QuestRerollCounter.FormatTimeUntilReset(stage.Quests.GetTimeUntilReset()));
        // At midnight itself the next reset is a whole day away. The text has to say 24:00:00,
        // although the hours component of a one-day TimeSpan is 0.
        stage.Clock.LocalNow = new DateTime(2024, 3, 11, 0, 0, 0);
        Assert.Equal("24:00:00", ClanScene.QuestRerollCounter.FormatTimeUntilReset(stage.Quests.GetTimeUntilReset()));
    }

    [Fact]
    public void A_reward_rune_collected_once_joins_both_rune_lists_once_however_often_the_quests_are_saved()
    {
        using var stage = new QuestStage(now: Morning);
        var circle = RuneCircleManager.Require();
        var rune = new Rune { title = "Plea", tier = 2 };
        int ownedBefore = stage.Global.playerRunes.Count;
        stage.Quests.questRewardRunes.Add(rune);

        stage.Quests.SaveCurrentQuestsAndRewards();
        // The first save moves the rune into both lists and empties the reward list, so the second
        // finds nothing to add. Leaving the rune in the reward list would duplicate it with every
        // save.
        stage.Quests.SaveCurrentQuestsAndRewards();

        Assert.Equal(ownedBefore + 1, stage.Global.playerRunes.Count);
        // Compared by reference, so an equal rune that was already in the inventory could not
        // satisfy the check.
        Assert.Single(circle.inventoryRunes, owned => ReferenceEquals(owned, rune));
        Assert.Single(stage.SavedGlobal().playerRunes, owned => owned?.title == "Plea");
        Assert.Empty(stage.Quests.questRewardRunes);
    }
}
