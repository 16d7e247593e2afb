using Grumhold.Engine;
using Grumhold.Game.EventScene;
using Grumhold.Game.Platforms.Achievements;

namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    /// <summary>
    /// One slot's run (file "gameData" + slot + ".save"). A level of 1 is a fresh run with nothing to
    /// restore, 2 or more a run in progress, 0 a finished run.
    /// </summary>
    public sealed class GameData
    {
        public string version = NeverWrittenVersion;

        /// <summary>The shared generator's state at the last save that kept random states.</summary>
        public RandomState state = GameRandom.State;

        public string clanMode = "Glory";
        public double gold = 500;

        /// <summary>The level at which the run last picked an artifact.</summary>
        public int lastArtifactPicked;

        public int level = 1;
        public int raidLevel;
        public List<Dwarf> playerDwarfs = [];
        public List<Dwarf> tavernDwarfs = [];
        public List<Item> playerItems = [];
        public List<Item> storageItems = [];
        public int shopTier = 1;

        /// <summary>The pairing number; equal to the slot's <see cref="ChecksumData.checksum"/> after every save.</summary>
        public int checksum = 1337;

        public int retreatCharges;
        public int beerExp;

        /// <summary>Who the run is, for the completed runs.</summary>
        public Guid runId = Guid.NewGuid();

        public MainManager.ActiveFormation activeFormation = MainManager.ActiveFormation.FreeForAll;
        public OrderedDictionary<string, int> mythrilAmount = new(StringComparer.Ordinal);
        public MainManager.Difficulty difficulty = MainManager.Difficulty.Normal;
        public MainManager.BattleMode battleMode = MainManager.BattleMode.Card;
        public MainManager.Biome lastBiome = MainManager.Biome.Forest;
        public OrderedDictionary<ButtonCreator.CardType, List<RandomState>> cardStates = [];
        public string dataIntegritySum = "";
        public int battleRerolls;

        /// <summary>The season the run was started in; -1 for none.</summary>
        public int season = -1;

        public List<string> championItems = [];
        public bool championChosen;

        /// <summary>The platform user who started the run; absent until its first save.</summary>
        public string? steamUserName;

        public MainManager.BlackMarketMode blackMarketMode = MainManager.BlackMarketMode.None;
        public OrderedDictionary<Achievement, int> achievementStatTracker = [];
        public int recruitRerolls;
        public int stateValue;
        public int totalBattleTimeSeconds;

        /// <summary>
        /// The sum over the values a tampered file would change: the run's progress and the list sizes,
        /// not their contents, and not <see cref="retreatCharges"/>.
        /// </summary>
        public string ComputeDataIntegritySum() => IntegritySum.Of(
            version, clanMode, IntegritySum.Text(gold), IntegritySum.Text(lastArtifactPicked), IntegritySum.Text(level),
            IntegritySum.Text(raidLevel), IntegritySum.Text(playerDwarfs.Count), IntegritySum.Text(tavernDwarfs.Count),
            IntegritySum.Text(playerItems.Count), IntegritySum.Text(storageItems.Count), IntegritySum.Text(shopTier),
            IntegritySum.Text(checksum), IntegritySum.Text(beerExp), activeFormation.ToString(), difficulty.ToString(),
            battleMode.ToString(), lastBiome.ToString(), IntegritySum.Text(season), IntegritySum.Text(championChosen),
            steamUserName, IntegritySum.Text(totalBattleTimeSeconds));

        /// <summary>Sets <see cref="stateValue"/> from the current gold and level.</summary>
        public void UpdateStateValue() => stateValue = ComputeStateValue(gold, level);

        public bool IsStateValueOK() => stateValue == ComputeStateValue(gold, level);

        /// <summary>The gold's bit pattern, halves folded together, mixed with a constant and the scaled level.</summary>
        public int ComputeStateValue(double gold, int level)
        {
            long bits = BitConverter.DoubleToInt64Bits(gold);
            return (int)(bits >> 32) ^ (int)bits ^ StateValueMixing ^ unchecked(level * StateValueMultiplier);
        }
    }

    /// <summary>The running clan's mode: "Loot", "Glory" or "Death".</summary>
    public string GetModeForClan() => _gameData.clanMode;

    public int GetLastArtifactPicked() => _gameData.lastArtifactPicked;

    /// <summary>Stored with the next run save.</summary>
    public void SetLastArtifactPicked(int value) => _gameData.lastArtifactPicked = value;
}
