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
    /// was cut off): the backup companion is tried, then the backup run with a new companion.
    /// </summary>
    public (GameData GameData, ChecksumData ChecksumData) LoadSlotPair(int slotID)
    {
        var game = GetGameData(slotID, false);
        var checksum = GetChecksumData(slotID, false);
        if (game.checksum == checksum.checksum)
            return (game, checksum);
        Log.Info("Savedata checksum does not match!");
        checksum = GetChecksumData(slotID, true);
        if (game.checksum == checksum.checksum)
            return (game, checksum);
        Log.Info("Savedata backup checksum does not match!");
        return (GetGameData(slotID, true), new ChecksumData());
    }

    /// <summary>Makes the given record the slot's companion record in use.</summary>
    public void SetChecksumData(ChecksumData dataToSet) => _checksumData = dataToSet;

    internal static bool IsLoadFailure(Exception e) => e is SaveDataException or FormatException or InvalidDataException;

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
