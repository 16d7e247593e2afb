using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    /// <summary>The pairing numbers run from 0 to this, exclusive.</summary>
    public const int PairingNumberRange = 100_000_000;

    private static readonly TimeSpan DatedBackupInterval = TimeSpan.FromHours(24);

    // The game's own files at the save root and under "backup/", with the copies kept aside when one
    // failed to load. A reset deletes these and nothing else: the save root may be a folder the player
    // shares with other things.
    private static readonly Regex RootFamily = new(
        @"^((globalData|(checksumData|gameData|slotData|slotRuneData)\d+|CompletedRunsData|PlayTimeData)\.save|leaderboard\d+\.tmp)("
        + Regex.Escape(SaveStorage.KeptAsideMarker) + ".*)?$", RegexOptions.CultureInvariant);

    private static readonly Regex BackupFamily = new(
        @"^(playerSettings|globalData|(checksumData|gameData|slotRuneData)\d+)\.save(" + Regex.Escape(SaveStorage.KeptAsideMarker) + ".*)?$",
        RegexOptions.CultureInvariant);

    /// <summary>
    /// Where pairing numbers come from. Never the game's generator: a draw there after the run's state
    /// was stored would make the live run differ from its restore. Tests put in their own numbers.
    /// </summary>
    internal Func<int> PairingNumbers { get; set; } = static () => RandomNumberGenerator.GetInt32(PairingNumberRange);

    /// <summary>
    /// Writes the running clan into the slot <see cref="MainManager.saveSlotID"/>: the clan (without the
    /// fallen in "Death"), the items, the run's progress and, with <paramref name="saveRandomState"/>,
    /// the generator's and the cards' random states; a run whose clan fell whole ends with level 0.
    /// Then the slot, the global data and the version are written with their backup twins.
    /// </summary>
    public void SaveProgress(bool saveRandomState)
    {
        var main = MainManager.Require();
        int slot = main.saveSlotID;
        if (slot == 0)
        {
            Log.Info("Cannot save data for slot 0!");
            return;
        }
        bool stateValueWasOk = _gameData.IsStateValueOK();
        Log.Info(string.Format(SaveFormats.Culture, "Saving data in slot {0} for battle {1}", slot, main.level));

        var data = _gameData;
        bool dropFallen = data.clanMode == "Death";
        // Lists of the record's own: a later restore empties the run's lists before it reads the record's.
        data.playerItems = [.. main.playerItems];
        data.storageItems = [.. main.storageItems];
        data.tavernDwarfs = [.. main.tavernDwarfs];
        data.playerDwarfs = [.. main.playerDwarfs.Where(dwarf => !(dropFallen && dwarf.hasFallen))];
        data.level = main.level;
        data.raidLevel = main.raidLevel;
        data.gold = main.GetCurrentGold();
        data.beerExp = main.beerExp;
        data.shopTier = main.shopTier;
        data.retreatCharges = main.retreatCharges;
        data.activeFormation = main.activeFormation;
        data.difficulty = main.difficulty;
        data.battleMode = main.battleMode;
        data.lastBiome = main.currentBiome;
        data.battleRerolls = main.battleRerolls;
        data.season = main.season;
        data.championItems = [.. main.championItems];
        data.championChosen = main.championChosen;
        data.blackMarketMode = main.blackMarketMode;
        data.recruitRerolls = main.recruitRerolls;

        // The user who started the run stays its owner: highscores compare against it.
        if (data.steamUserName is null)
        {
            main.steamUserName = Platform.GetUserID();
            data.steamUserName = main.steamUserName;
        }
        foreach (var (rarity, amount) in main.mythrilAmount)
            data.mythrilAmount[rarity] = amount;

        if (saveRandomState)
        {
            data.state = GameRandom.State;
            data.cardStates = CopyCardStates(main.cardStates);
        }
        if (main.isGameOver())
        {
            data.level = 0;
            Platform.OnRunCompleted(data.runId);
        }
        if (stateValueWasOk)
            data.UpdateStateValue();
        SyncVersionNumberAndSave(slot);
    }

    /// <summary>
    /// The refused write that stopped the last save sequence, or none when it wrote every file: the
    /// results screen, the quit and the developer entries tell the player or the script from this.
    /// </summary>
    public SaveDataException? LastSaveFailure { get; private set; }

    /// <summary>
    /// The save sequence: the slot's two records, the global data and the version with one pairing
    /// number, then their backup twins in the same order, then the phone's play time and cloud bundle,
    /// and a dated copy of the global data once a day. The main files go first, so an interrupted save
    /// leaves either a whole main pair or a whole backup pair. A write the file system refuses ends the
    /// sequence there: on a disk with room for small files only, going on would put this save's small
    /// companions beside the last save's run records in both pairs. The player is told once.
    /// </summary>
    public void SyncVersionNumberAndSave(int slotID)
    {
        SaveDataException? refused = null;
        void Refused(SaveDataException failure) => refused ??= failure;
        var platform = Platform;
        platform.OnWriteFailed += Refused;
        try
        {
            WriteSaveSequence(slotID, () => refused is null);
        }
        finally
        {
            platform.OnWriteFailed -= Refused;
        }
        LastSaveFailure = refused;
        if (refused is not null)
        {
            Log.Error(string.Format(SaveFormats.Culture, "The save of slot {0} failed at {1}; the files after it were not written.", slotID, refused.Identifier));
            SaveFailureNotice.Show(refused, GameObject);
            return;
        }

        // The run is whole on disk by now: what follows is not the run, and a refusal there is only logged.
        // Play time and the cloud exist on phones only: a desktop would write an empty play-time file.
        if (Platform is MobileHandler phone)
        {
            phone.SavePlayTime();
            phone.PushCloudBundle();
        }
        if (lastBackupTime < LocalClock.Now - DatedBackupInterval)
            CreateGlobalDataBackup();
    }

    private void WriteSaveSequence(int slotID, Func<bool> whole)
    {
        int pairing = PairingNumbers();
        if (versionStringSaveData != versionString)
        {
            versionStringSaveData = versionString;
            SaveVersionString(false);
            if (!whole())
                return;
        }
        _checksumData.checksum = pairing;
        _checksumData.version = versionString;
        _gameData.version = versionString;
        _gameData.checksum = pairing;
        globalData.version = versionString;
        // The sums first: the files are made ahead of their writes, from records that no longer change.
        _gameData.dataIntegritySum = _gameData.ComputeDataIntegritySum();
        globalData.dataIntegritySum = globalData.ComputeDataIntegritySum();
        var files = new List<SaveFile>(7);
        foreach (bool backup in (ReadOnlySpan<bool>)[false, true])
        {
            if (backup)
                files.Add(SaveFile.Of(BackupFolder + VersionFile, versionString));
            files.Add(SaveFile.Of(SlotFile(ChecksumDataName, slotID, backup), _checksumData));
            files.Add(SaveFile.Of(SlotFile(GameDataName, slotID, backup), _gameData));
            files.Add(SaveFile.Of((backup ? BackupFolder : "") + GlobalDataFile, globalData));
        }
        Platform.SaveInOrder(files, whole);
    }

    /// <summary>A new empty slot, written at once; none for slot 0.</summary>
    public ChecksumData? ResetSaveData(int slotID)
    {
        if (slotID == 0)
        {
            Log.Info("Cannot reset slot 0!");
            return null;
        }
        _checksumData = new ChecksumData();
        _gameData = new GameData { clanMode = "Glory" };
        SyncVersionNumberAndSave(slotID);
        return _checksumData;
    }

    /// <summary>A new run of the given clan mode in the slot, written at once.</summary>
    public void SaveModeForGameData(int slot, string mode)
    {
        _gameData = new GameData { clanMode = mode };
        _gameData.UpdateStateValue();
        SyncVersionNumberAndSave(slot);
    }

    /// <summary>
    /// Deletes every run and the progress across runs: the game's own files at the save root and under
    /// "backup/". The settings, the version files, the dated backups, the loadouts and any file that is
    /// not the game's stay.
    /// </summary>
    public void ResetAllGameData()
    {
        foreach (var file in Platform.GetFiles() ?? [])
        {
            if (file.Name is { } name && RootFamily.IsMatch(name))
                Platform.Delete(name);
        }
        var backups = (Platform.GetFiles(PlatformHandler.BACKUP_DIRECTORY, null) ?? [])
            .Select(file => file.Name)
            .OfType<string>()
            .Where(name => BackupFamily.IsMatch(name))
            .ToList();
        Log.Info("Backup files to delete: " + backups.Count.ToString(SaveFormats.Culture));
        foreach (string name in backups)
            Platform.Delete(BackupFolder + name);
    }

    /// <summary>Counts battle time into the run record; written by the next save.</summary>
    public void AddTotalBattleTime(int seconds) => _gameData.totalBattleTimeSeconds += seconds;

    public int GetTotalBattleTimeSeconds() => _gameData.totalBattleTimeSeconds;

    private static OrderedDictionary<EventScene.ButtonCreator.CardType, List<RandomState>> CopyCardStates(
        OrderedDictionary<EventScene.ButtonCreator.CardType, List<RandomState>> states)
    {
        var copy = new OrderedDictionary<EventScene.ButtonCreator.CardType, List<RandomState>>();
        foreach (var (type, list) in states)
            copy[type] = [.. list];
        return copy;
    }
}
