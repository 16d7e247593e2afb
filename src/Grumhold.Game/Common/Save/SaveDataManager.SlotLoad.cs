using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Storage;

namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    /// <summary>Records older than this get a state value and integrity sum of the current kind, and leave the live season.</summary>
    private const string StateValueVersion = "2.0.24";

    /// <summary>
    /// The slot's run record, never none: the main file, or "backup/" when <paramref name="loadBackup"/>.
    /// A file that cannot be read, holds what no record may, fails its integrity sum while the twin exists
    /// or is older than 1.0.0 is kept aside and the twin is read instead; when that fails too the slot
    /// gets a new record. A run the platform knows as finished is never offered again.
    /// </summary>
    public GameData GetGameData(int slotID, bool loadBackup)
    {
        string file = SlotFile(GameDataName, slotID, loadBackup);
        if (!Platform.Exists(file))
            return Missing(file, GameDataName, slotID, loadBackup, () => GetGameData(slotID, true), () => new GameData());
        try
        {
            var data = Platform.Load(file, new GameData());
            CheckLoadedRecord(data, file);
            if (CheckVersionLowerThan(data.version, StateValueVersion))
            {
                data.UpdateStateValue();
                if (data.season == MainManager.SEASON)
                    data.season = MainManager.SEASON - 1;
                // After the season, which the sum covers: a sum taken before would fail the test below.
                data.dataIntegritySum = data.ComputeDataIntegritySum();
            }
            if (Platform.CompletedRuns.IsRunCompleted(data.runId))
                return new GameData();
            if (Platform.Exists(SlotFile(GameDataName, slotID, true)) && data.dataIntegritySum != data.ComputeDataIntegritySum())
                throw new InvalidDataException("GameData data integrity compromised!");
            if (CheckVersionLowerThan(data.version, _minVersionGameData))
                throw new InvalidDataException("GameData version too old or data corrupt.");
            return data;
        }
        catch (Exception e) when (IsLoadFailure(e))
        {
            return FallBack(file, e, slotID, loadBackup, () => GetGameData(slotID, true), () => new GameData());
        }
    }

    /// <summary>The slot's companion record, never none, with the same fall-backs as the run record.</summary>
    public ChecksumData GetChecksumData(int slotID, bool loadBackup)
    {
        string file = SlotFile(ChecksumDataName, slotID, loadBackup);
        if (!Platform.Exists(file))
            return Missing(file, ChecksumDataName, slotID, loadBackup, () => GetChecksumData(slotID, true), () => new ChecksumData());
        try
        {
            var data = Platform.Load(file, new ChecksumData());
            CheckLoadedRecord(data, file);
            // The global data's version, not the record's: without global data no slot is trusted.
            if (CheckVersionLowerThan(globalData.version, _minVersion))
                throw new InvalidDataException("GlobalData version too old or data corrupt.");
            return data;
        }
        catch (Exception e) when (IsLoadFailure(e))
        {
            return FallBack(file, e, slotID, loadBackup, () => GetChecksumData(slotID, true), () => new ChecksumData());
        }
    }

    /// <summary>
    /// A slot's run and companion records as one pair. Every save writes one pairing number into both
    /// and into both twins, so records with different numbers come from different saves (a save that
    /// was cut off): the backup companion is tried, then the run record is kept with a companion of its
    /// own. Every save writes the main run record before its twin, so the main record, while its own
    /// sums accept it, is never older than the twin: the pair never goes back behind it. Then the twins
    /// are brought up to the pair, so that a save cut off later still finds this run whole under "backup/".
    /// </summary>
    public (GameData GameData, ChecksumData ChecksumData) LoadSlotPair(int slotID)
    {
        var (game, checksum) = ReadSlotPair(slotID);
        BringTwinsUpTo(slotID, game, checksum);
        return (game, checksum);
    }

    /// <summary>
    /// The pair <see cref="LoadSlotPair"/> restores, found the same way, but with no file written: for a
    /// view of the slot (a banner of the clan screen) that shows the run without playing it.
    /// </summary>
    public (GameData GameData, ChecksumData ChecksumData) ReadSlotPair(int slotID)
    {
        var game = GetGameData(slotID, false);
        var checksum = GetChecksumData(slotID, false);
        if (game.checksum != checksum.checksum)
        {
            Log.Info("Savedata checksum does not match!");
            var backupChecksum = GetChecksumData(slotID, true);
            if (game.checksum == backupChecksum.checksum)
            {
                checksum = backupChecksum;
            }
            else
            {
                Log.Info("Savedata backup checksum does not match!");
                if (game.dataIntegritySum != game.ComputeDataIntegritySum())
                    game = GetGameData(slotID, true);
                // The main companion is the newest (every save writes it first): its count of desertions stands.
                checksum = new ChecksumData { version = game.version, checksum = game.checksum, deserterCounter = checksum.deserterCounter };
            }
        }
        return (game, checksum);
    }

    /// <summary>
    /// Writes each record of the pair over its twin when the twin holds another save's (a twin of the
    /// same save stays as it is): the run record first, so that a cut between the two leaves a twin run
    /// the main run record agrees with. A record no file held (a new run) is never written here.
    /// </summary>
    private void BringTwinsUpTo(int slotID, GameData game, ChecksumData checksum)
    {
        if (game.version == NeverWrittenVersion)
            return;
        bool gameBehind = TwinPairingNumber<GameData>(slotID, GameDataName) != game.checksum;
        bool companionBehind = TwinPairingNumber<ChecksumData>(slotID, ChecksumDataName) != checksum.checksum;
        if (gameBehind || companionBehind)
            Log.Info("Bringing the backup of slot #" + slotID.ToString(CultureInfo.InvariantCulture) + " up to the run restored.");
        if (gameBehind)
            SaveGameData(slotID, game, true);
        if (companionBehind)
            SaveChecksumData(slotID, checksum, true);
    }

    /// <summary>The pairing number a twin holds, or none when it cannot be read (then it is kept aside before it is written over).</summary>
    private int? TwinPairingNumber<T>(int slotID, string kind) where T : class
    {
        string file = SlotFile(kind, slotID, true);
        try
        {
            return Platform.Exists(file) ? Platform.Load<T?>(file, null) switch
            {
                GameData game => game.checksum,
                ChecksumData companion => companion.checksum,
                _ => null,
            } : null;
        }
        catch (Exception e) when (IsLoadFailure(e))
        {
            Log.Warning("Could not read " + file + ": " + e.Message);
            KeepAside(file);
            return null;
        }
    }

    /// <summary>Makes the given record the slot's companion record in use.</summary>
    public void SetChecksumData(ChecksumData dataToSet) => _checksumData = dataToSet;

    internal static bool IsLoadFailure(Exception e) => e is SaveDataException or FormatException or InvalidDataException;

    /// <summary>
    /// A slot file that is not there. Nothing stored (a first start, a slot never played, a twin no save
    /// has written yet) is no failure and gives a new record without a word at error level; a main file
    /// gone while its twin is there is a file lost, and fails as one.
    /// </summary>
    private T Missing<T>(string file, string kind, int slotID, bool wasBackup, Func<T> loadBackup, Func<T> fresh)
    {
        if (wasBackup || !Platform.Exists(SlotFile(kind, slotID, true)))
            return fresh();
        return FallBack(file, new InvalidDataException("the file is missing"), slotID, wasBackup, loadBackup, fresh);
    }

    /// <summary>A record that failed: kept aside, then the twin for a main file, a new record for a twin.</summary>
    private T FallBack<T>(string file, Exception e, int slotID, bool wasBackup, Func<T> loadBackup, Func<T> fresh)
    {
        Log.Error("Could not load " + file + ": " + e.Message);
        KeepAsideIfThere(file);
        if (wasBackup)
            return fresh();
        Log.Info("Loading backup data for slot #" + slotID.ToString(CultureInfo.InvariantCulture));
        return loadBackup();
    }

    internal void KeepAsideIfThere(string file)
    {
        if (Platform.Exists(file))
            KeepAside(file);
    }

    /// <summary>What the reader lets through but no record may hold: an unreadable version, a null where none may be, an undefined member.</summary>
    internal static void CheckLoadedRecord(object record, string file)
    {
        if (SaveRecordNulls.Find(record) is { } missing)
            throw new InvalidDataException($"{file} holds nothing at {missing}");
        if (record.GetType().GetField("version")?.GetValue(record) is var version)
            RequireVersionText(version as string, file);
        if (SaveRecordCheck.FindUndefinedEnum(record) is { } undefined)
            throw new InvalidDataException($"{file} holds a value no member has ({undefined})");
    }
}
