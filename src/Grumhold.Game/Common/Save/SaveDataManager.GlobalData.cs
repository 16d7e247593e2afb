namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    /// <summary>Whether the player has unlocked a hall ("forge") in the global data; none without a save manager.</summary>
    public static bool IsHallUnlocked(string hall) => HallTable.IsUnlocked(hall);

    /// <summary>The progress that outlasts runs and slots (file "globalData.save").</summary>
    public sealed class GlobalData
    {
        /// <summary>The version that last wrote the record; raised by the run, rune-circle and skill-tree saves.</summary>
        public string version = NeverWrittenVersion;

        /// <summary>Rune points bought with gems.</summary>
        public int skillPointsBought;

        public int gems;
        public List<ClanHelpers.Formation> unlockedFormations = [];

        /// <summary>Halls the clans may enter ("forge", "formation", "storage", "tavern", "raid", "runes" …).</summary>
        public List<string> unlockedHalls = [];

        /// <summary>The player's runes, shared by every slot.</summary>
        public List<Rune?> playerRunes = [];

        public string versionRunes = NeverWrittenVersion;

        /// <summary>When the daily quests were last reset, in the quest manager's text form.</summary>
        public string lastDailyQuestUpdateTime = "";

        public int dailyRerolls = 15;

        /// <summary>The daily quests by position; a position may be free.</summary>
        public OrderedDictionary<int, Quest?> dailyQuests = [];

        public string dataIntegritySum = "";
        public List<string> unlockedForgeRecipes = [];
        public List<string> unlockedFunctionalities = [];

        /// <summary>The id the gem-sharing codes are made for.</summary>
        public string accountId = "";

        /// <summary>The sum over the balances and the list sizes, not the lists' contents.</summary>
        public string ComputeDataIntegritySum() => IntegritySum.Of(
            version, IntegritySum.Text(skillPointsBought), IntegritySum.Text(gems), IntegritySum.Text(unlockedFormations.Count),
            IntegritySum.Text(unlockedHalls.Count), IntegritySum.Text(playerRunes.Count), lastDailyQuestUpdateTime,
            IntegritySum.Text(dailyRerolls), IntegritySum.Text(dailyQuests.Count));

        /// <summary>What the player's runes cost in gems; the cloud merge weighs two accounts by it.</summary>
        public int GetPlayerRunesBoughtValue() => playerRunes.Sum(rune => rune?.GetCost() ?? 0);
    }
}
