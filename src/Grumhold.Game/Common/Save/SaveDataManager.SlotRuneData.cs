namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    /// <summary>
    /// A slot's rune circle (file "slotRuneData" + slot + ".save"); also the form of a rune-circle loadout
    /// and of the rune-circle data string.
    /// </summary>
    public sealed class SlotRuneData
    {
        public string version = NeverWrittenVersion;
        public OrderedDictionary<RuneArmProperty, int> runeArmInvestments = [];
        public OrderedDictionary<int, int> investedRuneSlotPoints = [];

        /// <summary>The rune per slot position; a position may hold none.</summary>
        public OrderedDictionary<int, Rune?> activeRunes = [];

        public List<Rune?> inventoryRunes = [];
        public OrderedDictionary<Profession, bool> professionsUnlocked = [];
        public int availableRunePoints;
        public int investedRunePoints;
        public int slotID;
        public string dataIntegritySum = "";

        /// <summary>The inheritance item, at most one.</summary>
        public List<Item> inheritanceItems = [];

        public string ComputeDataIntegritySum() => IntegritySum.Of(
            version, IntegritySum.Text(runeArmInvestments.Count), IntegritySum.Text(investedRuneSlotPoints.Count),
            IntegritySum.Text(activeRunes.Count), IntegritySum.Text(inventoryRunes.Count), IntegritySum.Text(professionsUnlocked.Count),
            IntegritySum.Text(availableRunePoints), IntegritySum.Text(investedRunePoints), IntegritySum.Text(slotID));
    }

    /// <summary>The answer of a rune-circle load.</summary>
    public sealed class LoadDataReport
    {
        public bool success;
        public string errorMessage = "";

        /// <summary>
        /// Why the load was refused, as the text the screen shows ("Runes" table): a text or file that is no
        /// rune circle, no rune points, not enough rune points. None while nothing was refused.
        /// </summary>
        public TextKey? refusal;

        /// <summary>Loadout runes the player does not own.</summary>
        public List<Rune> missingRunes = [];

        /// <summary>Loadout support runes replaced by the current ones.</summary>
        public List<Rune> supportRunes = [];
    }

    /// <summary>One leaderboard entry; no file holds it.</summary>
    public sealed class Highscore
    {
        public int id = -1;
        public int season = -1;
        public int score;
        public string? steamUserName;
    }
}
