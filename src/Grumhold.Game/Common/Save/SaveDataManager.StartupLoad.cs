using Grumhold.Engine;
using Grumhold.Engine.Input;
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

    private PlatformHandler Platform => MainManager.PlatformHandler ?? noPlatform;

    /// <summary>
    /// The start-up load of the three account files: "version.save", "playerSettings.save" and
    /// "globalData.save" together, from "backup/" when <paramref name="useBackup"/>. A failure in any of
    /// them (a file that cannot be read or parsed, a global integrity sum that does not match while the
    /// backup exists, a version text or an enumeration value no program writes) fails the whole attempt:
    /// the files that failed are kept aside, the first attempt is repeated on "backup/", and when that
    /// fails too all three take defaults. Then the key bindings are completed, old global data migrated
    /// and the dated backups checked. Nothing here throws.
    /// </summary>
    public void InitializeGlobalData(bool useBackup)
    {
        string prefix = useBackup ? BackupFolder : "";
        string current = prefix + VersionFile;
        try
        {
            versionStringSaveData = Platform.Load(current, NeverWrittenVersion);
            current = prefix + PlayerSettingsFile;
            playerSettings = Platform.Load(current, DefaultSettings());
            if (versionStringSaveData == NeverWrittenVersion)
            {
                current = LegacyVersionFile;
                versionStringSaveData = Platform.Load(current, NeverWrittenVersion);
            }
            RequireVersionText(versionStringSaveData, current);

            current = prefix + GlobalDataFile;
            globalData = Platform.Load(current, new GlobalData());
            CheckLoadedGlobalData(globalData);
            if (Platform.Exists(BackupFolder + GlobalDataFile) && globalData.dataIntegritySum != globalData.ComputeDataIntegritySum())
                throw new InvalidDataException("Global data integrity compromised!");
            Log.Info("Found global save file: " + globalData.version);
        }
        catch (Exception e) when (e is SaveDataException or FormatException or InvalidDataException)
        {
            Log.Error("Could not load global data and settings: " + e.Message);
            KeepAside(e is SaveDataException failed ? failed.Identifier : current);
            if (!useBackup)
            {
                InitializeGlobalData(true);
                return;
            }
            playerSettings = DefaultSettings();
            versionStringSaveData = NeverWrittenVersion;
            globalData = new GlobalData();
        }

        RepairSettings(playerSettings);
        CompleteKeybindings();
        if (playerSettings.keybindings.TryGetValue("ChangeCameraModeKey", out var cameraKey) && cameraKey == KeyCode.Mouse1)
            playerSettings.keybindings["ChangeCameraModeKey"] = KeyCode.C;
        CheckLegacyVersions();
        CheckBackupFiles();
    }

    /// <summary>The time of the newest dated backup, after the platform checked (and on desktops trimmed) them.</summary>
    public void CheckBackupFiles() => lastBackupTime = Platform.GetBackUpTimeAndCheckFiles();

    /// <summary>The platform's default settings as a record of our own, so changing it never changes the defaults.</summary>
    private static PlayerSettings DefaultSettings()
    {
        var defaults = MainManager.Instance?.GetDefaultSettings() ?? new PlayerSettings();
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

    /// <summary>A copy of a file that failed to load, made before the fall-back may write over it.</summary>
    private void KeepAside(string identifier)
    {
        if (Platform.KeepAside(identifier) is { } copy)
            Log.Info($"Kept the file that failed to load as {copy}.");
    }
}
