namespace Grumhold.Game.Common;

/// <summary>
/// The daily quests of the account, kept in the global data by quest number. So far it only counts
/// progress: rolling, rewards and the quest screen come with the quest book.
/// </summary>
public static class QuestManager
{
    /// <summary>
    /// The quests the quest book offers right now. The book does not roll any yet, so until it does the
    /// list stays empty and every quest marker stays hidden.
    /// </summary>
    public static IReadOnlyList<Quest> currentQuests => [];

    /// <summary>
    /// Advances every open daily quest of that type whose target is that name, by the amount and never
    /// past its target. Progress is written with the next save of the global data.
    /// </summary>
    public static void TrackQuest(Quest.QuestType questType, string targetName, int amount)
    {
        if (amount <= 0)
            return;
        foreach (var quest in SaveDataManager.Require().globalData.dailyQuests.Values)
        {
            if (quest is null || quest.rewardCollected || quest.questType != questType || quest.targetName != targetName)
                continue;
            quest.currentQuantity = (int)Math.Min(quest.targetQuantity, (long)quest.currentQuantity + amount);
        }
    }
}
