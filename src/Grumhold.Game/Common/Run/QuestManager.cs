using Grumhold.Engine;
using Grumhold.Engine.Platform;

namespace Grumhold.Game.Common;

/// <summary>
/// The account's three daily quests: one of the persistent managers. It counts the progress the
/// battles, the card map, the results screen and the forge report, refreshes the rerolls and frees the
/// slots of collected quests once per local calendar day, and keeps it all in the global data.
/// </summary>
public sealed class QuestManager : SingleInstance<QuestManager>
{
    /// <summary>The rerolls a day gives.</summary>
    public const int DailyRerolls = 15;

    /// <summary>What a playtest build gives, so testers never run out.</summary>
    public const int PlaytestRerolls = 10000;

    /// <summary>The quest slots a new account starts with, all free.</summary>
    public static readonly IReadOnlyList<int> QuestSlots = [1, 2, 3];

    /// <summary>Quest slot (1 to 3) to its quest; a null quest is a free slot the quest banner fills.</summary>
    public OrderedDictionary<int, Quest?> currentQuests = [];

    /// <summary>Rerolls left today.</summary>
    public int dailyRerolls = DailyRerolls;

    /// <summary>Reward runes collected and not yet in the rune inventory; the next save adds them.</summary>
    public List<Rune> questRewardRunes = [];

    protected override bool Persistent => true;

    // The global data is loaded by now: the save manager is made before this manager.
    protected override void Start()
    {
        if (IsDuplicate)
            return;
        SetUp();
    }

    /// <summary>Takes the quests from the global data (three free slots for a new account) and applies the daily reset.</summary>
    public void SetUp()
    {
        var global = SaveDataManager.Require().globalData;
        currentQuests = [];
        foreach (var (slot, quest) in global.dailyQuests)
            currentQuests[slot] = quest;
        // A new account has three free slots; a record that lost one gets it back free, so every banner has a slot.
        foreach (int slot in QuestSlots)
            currentQuests.TryAdd(slot, null);
        CheckDailyReset();
    }

    /// <summary>
    /// Once per local calendar day: a full day's rerolls, and the slots of quests that are done and
    /// collected freed. Quests in progress and rewards still waiting stay. The time is stored and saved.
    /// </summary>
    public void CheckDailyReset()
    {
        var global = SaveDataManager.Require().globalData;
        dailyRerolls = global.dailyRerolls;
        var now = LocalClock.Now;
        if (QuestResetTime.TryRead(global.lastDailyQuestUpdateTime, out var last) && last.Date == now.Date)
        {
            Log.Info("Daily reset already triggered today at " + global.lastDailyQuestUpdateTime);
            return;
        }

        Log.Info("Daily reset triggered today at " + QuestResetTime.TimeOfDay(now));
        dailyRerolls = MainManager.IS_PLAYTEST ? PlaytestRerolls : DailyRerolls;
        foreach (var (slot, quest) in global.dailyQuests)
        {
            if (quest is not null && quest.IsComplete() && quest.rewardCollected)
                currentQuests[slot] = null;
        }
        global.lastDailyQuestUpdateTime = QuestResetTime.Write(now);
        SaveCurrentQuestsAndRewards();
    }

    /// <summary>From now to the next local midnight.</summary>
    public TimeSpan GetTimeUntilReset()
    {
        var now = LocalClock.Now;
        return now.Date.AddDays(1) - now;
    }

    /// <summary>
    /// Advances every quest of that kind whose target is exactly that name, never past its target.
    /// A run with the free black market makes no quest progress.
    /// </summary>
    public void TrackQuest(Quest.QuestType questType, string targetName, int amount)
    {
        if (!CountsProgress())
            return;
        foreach (var quest in currentQuests.Values)
        {
            if (quest is not null && quest.questType == questType && quest.targetName == targetName)
                quest.IncreaseQuantity(amount);
        }
    }

    /// <summary>
    /// A killed enemy: a hunt counts it when its target is the unit's name, a wanted quest when its
    /// target (an orc's title) is part of the name.
    /// </summary>
    public void TrackHuntOrWantedQuest(string targetName)
    {
        ArgumentNullException.ThrowIfNull(targetName);
        if (!CountsProgress())
            return;
        foreach (var quest in currentQuests.Values)
        {
            if (quest is null)
                continue;
            bool counts = quest.questType switch
            {
                Quest.QuestType.Hunt => quest.targetName == targetName,
                // An empty title would be part of every name: a damaged record counts nothing.
                Quest.QuestType.Wanted => quest.targetName is { Length: > 0 } title && targetName.Contains(title, StringComparison.Ordinal),
                _ => false,
            };
            if (counts)
                quest.IncreaseQuantity(1);
        }
    }

    /// <summary>
    /// Writes the quests, the rerolls and the collected reward runes into the global data and saves it.
    /// A reward rune joins the account's runes (the global data's and the rune circle's, kept equal)
    /// once, and then leaves the pending list, so a second save adds nothing.
    /// </summary>
    public void SaveCurrentQuestsAndRewards()
    {
        var save = SaveDataManager.Require();
        var global = save.globalData;
        global.dailyQuests = [];
        foreach (var (slot, quest) in currentQuests)
            global.dailyQuests[slot] = quest;

        if (questRewardRunes.Count > 0)
        {
            // The circle's list is the one its screens read; the global data's is what is saved.
            var circle = RuneCircleManager.Require();
            foreach (var rune in questRewardRunes)
            {
                global.playerRunes.Add(rune);
                if (!ReferenceEquals(circle.inventoryRunes, global.playerRunes))
                    circle.inventoryRunes.Add(rune);
            }
            questRewardRunes.Clear();
        }

        global.dailyRerolls = dailyRerolls;
        save.SaveGlobalData(false);
    }

    private static bool CountsProgress() => MainManager.Require().blackMarketMode != MainManager.BlackMarketMode.Free;
}
