namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    private const string PlayerSettingsFile = "playerSettings.save";
    private const string BackupFolder = "backup/";

    /// <summary>
    /// Writes the settings through the platform handler, under "backup/" when asked. A write the file
    /// system refuses is logged and announced by the handler; the settings in memory stay and the game goes on.
    /// </summary>
    public void SavePlayerSettings(bool backup) => Platform.Save((backup ? BackupFolder : "") + PlayerSettingsFile, playerSettings);

    /// <summary>Writes this program's version to "version.save", or to its twin under "backup/".</summary>
    public void SaveVersionString(bool backup) => Platform.Save((backup ? BackupFolder : "") + VersionFile, versionString);

    /// <summary>Writes the global data with a fresh integrity sum, to "backup/" when asked.</summary>
    public void SaveGlobalData(bool backup)
    {
        globalData.dataIntegritySum = globalData.ComputeDataIntegritySum();
        Platform.Save((backup ? BackupFolder : "") + GlobalDataFile, globalData);
    }
}
