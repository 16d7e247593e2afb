using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Engine.Storage;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    private const string VersionFile = "version.save";
    private const string LegacyVersionFile = "version";
    private const string GlobalDataFile = "globalData.save";

    /// <summary>Stands in for the platform handler while no run-state manager exists (some tests): nothing is kept.</summary>
    private readonly EmptyHandler noPlatform = new();

    internal PlatformHandler Platform => MainManager.PlatformHandler ?? noPlatform;

    /// <summary>
    /// The start-up load of the three account files: "version.save", "playerSettings.save" and
    /// "globalData.save" together, from "backup/" when <paramref name="useBackup"/>. A failure in any of
    /// them (a file that cannot be read or parsed, a global integrity sum that does not match while the
    /// backup exists, a version text or an enumeration value no program writes) fails the whole attempt:
    /// the files that failed are kept aside, the first attempt is repeated on "backup/", and when that
    /// fails too all three take defaults. A file is never given its default while its main copy is whole:
    /// where a twin is missing (the game writes no twin of the settings, and none exists before the first
    /// run save) or the backup attempt fails, a main copy other than the one that failed stands in, so
    /// that no later save writes a default over the player's whole file. Then the key bindings are
    /// completed, old global data migrated and the dated backups checked. Nothing here throws.
    /// </summary>
    public void InitializeGlobalData(bool useBackup) => InitializeGlobalData(useBackup, failedMain: null);

    private void InitializeGlobalData(bool useBackup, string? failedMain)
    {
        settingsRead = null;
        string prefix = useBackup ? BackupFolder : "";
        string current = prefix + VersionFile;
        try
        {
            versionStringSaveData = LoadAccountFile(prefix, VersionFile, NeverWrittenVersion, failedMain, CheckVersionFile);
            current = prefix + PlayerSettingsFile;
            playerSettings = LoadAccountFile(prefix, PlayerSettingsFile, DefaultSettings(), failedMain, null);
            if (versionStringSaveData == NeverWrittenVersion)
            {
                current = LegacyVersionFile;
                versionStringSaveData = Platform.Load(current, NeverWrittenVersion);
            }
            RequireVersionText(versionStringSaveData, current);

            current = prefix + GlobalDataFile;
            globalData = LoadAccountFile(prefix, GlobalDataFile, new GlobalData(), failedMain, CheckMainGlobalData);
            CheckLoadedGlobalData(globalData);
            if (Platform.Exists(BackupFolder + GlobalDataFile) && globalData.dataIntegritySum != globalData.ComputeDataIntegritySum())
                throw new InvalidDataException("Global data integrity compromised!");
            Log.Info("Found global save file: " + globalData.version);
        }
        catch (Exception e) when (e is SaveDataException or FormatException or InvalidDataException)
        {
            Log.Error("Could not load global data and settings: " + e.Message);
            string failed = e is SaveDataException failure ? failure.Identifier : current;
            KeepAside(failed);
            if (!useBackup)
            {
                InitializeGlobalData(true, failed);
                return;
            }
            settingsRead = null;
            playerSettings = WholeMainOr(PlayerSettingsFile, DefaultSettings(), failedMain, null);
            versionStringSaveData = WholeMainOr(VersionFile, NeverWrittenVersion, failedMain, CheckVersionFile);
            globalData = WholeMainOr(GlobalDataFile, new GlobalData(), failedMain, CheckMainGlobalData);
        }

        // A file with a field that had to be repaired is kept as the player left it: the next save writes the repair over it.
        bool repaired = RepairSettings(playerSettings) | KeyBindings.MendLoaded();
        if ((repaired || settingsRead is { Repaired: true }) && settingsRead is { File: { } settingsFile })
            KeepAside(settingsFile);
        CheckLegacyVersions();
        CheckBackupFiles();
    }

    /// <summary>The time of the newest dated backup, after the platform checked (and on desktops trimmed) them.</summary>
    public void CheckBackupFiles() => lastBackupTime = Platform.GetBackUpTimeAndCheckFiles();

    /// <summary>The platform's default settings as a record of our own, so changing it never changes the defaults.</summary>
    private static PlayerSettings DefaultSettings()
    {
        var defaults = MainManager.Require().GetDefaultSettings();
        return SaveJson.Deserialize<PlayerSettings>(SaveJson.Serialize(defaults)) ?? new PlayerSettings();
    }

    /// <summary>What the reader lets through but global data may not hold: absent lists, unreadable versions, undefined members.</summary>
    private static void CheckLoadedGlobalData(GlobalData data)
    {
        if (typeof(GlobalData).GetFields().FirstOrDefault(field => field.GetValue(data) is null) is { } missing)
            throw new InvalidDataException($"the global data has no {missing.Name}");
        RequireVersionText(data.version, "the global data");
        RequireVersionText(data.versionRunes, "the global data's runes");
        if (SaveRecordCheck.FindUndefinedEnum(data) is { } undefined)
            throw new InvalidDataException($"the global data holds a value no member has ({undefined})");
    }

    /// <summary>
    /// One account file of an attempt: the main file, or in the backup attempt its twin, or, with no twin
    /// to read, the main copy when it is not the one that failed.
    /// </summary>
    private T LoadAccountFile<T>(string prefix, string name, T fallback, string? failedMain, Action<T>? check)
    {
        if (prefix.Length == 0 || Platform.Exists(prefix + name))
            return LoadRecord(prefix + name, fallback);
        return WholeMainOr(name, fallback, failedMain, check);
    }

    /// <summary>The settings file the settings in use were read from, and whether a field of it could not be read.</summary>
    private (string? File, bool Repaired)? settingsRead;

    /// <summary>An account file; the settings field by field, noting the file they came from.</summary>
    private T LoadRecord<T>(string identifier, T fallback)
    {
        if (fallback is not PlayerSettings defaults)
            return Platform.Load(identifier, fallback);
        bool repaired = false;
        var settings = LoadSettingsByField(identifier, defaults, ref repaired);
        settingsRead = (ReferenceEquals(settings, defaults) ? null : identifier, repaired);
        return (T)(object)settings;
    }

    /// <summary>
    /// The main copy of an account file when it reads whole and passes its checks, else the fallback. The
    /// main copy that failed the first attempt is never read again; another that fails now is kept aside.
    /// </summary>
    private T WholeMainOr<T>(string name, T fallback, string? failedMain, Action<T>? check)
    {
        if (name == failedMain || !Platform.Exists(name))
            return fallback;
        try
        {
            var main = LoadRecord(name, fallback);
            check?.Invoke(main);
            Log.Info($"Kept the whole {name}, which has no usable twin.");
            return main;
        }
        catch (Exception e) when (e is SaveDataException or FormatException or InvalidDataException)
        {
            Log.Error($"Could not load {name}: {e.Message}");
            KeepAside(name);
            return fallback;
        }
    }

    private static void CheckVersionFile(string version) => RequireVersionText(version, VersionFile);

    /// <summary>The main global data's own checks, its integrity sum counting while the twin exists, as in the first attempt.</summary>
    private void CheckMainGlobalData(GlobalData data)
    {
        CheckLoadedGlobalData(data);
        if (Platform.Exists(BackupFolder + GlobalDataFile) && data.dataIntegritySum != data.ComputeDataIntegritySum())
            throw new InvalidDataException("Global data integrity compromised!");
    }

    /// <summary>A copy of a file that failed to load, made before the fall-back may write over it.</summary>
    private void KeepAside(string identifier)
    {
        if (Platform.KeepAside(identifier) is { } copy)
            Log.Info($"Kept the file that failed to load as {copy}.");
    }
}
