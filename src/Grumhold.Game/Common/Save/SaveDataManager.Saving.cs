using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Engine.Storage;

namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    private const string PlayerSettingsFile = "playerSettings.save";
    private const string BackupFolder = "backup/";
    private const string ChecksumDataName = "checksumData";
    private const string GameDataName = "gameData";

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

    /// <summary>Writes the slot's companion record in use.</summary>
    public void SaveChecksumData(int slotID, bool backup) => SaveChecksumData(slotID, _checksumData, backup);

    public void SaveChecksumData(int slotID, ChecksumData data, bool backup) =>
        Platform.Save(SlotFile(ChecksumDataName, slotID, backup), data);

    /// <summary>Writes the slot's run record in use with a fresh integrity sum.</summary>
    public void SaveGameData(int slotID, bool backup) => SaveGameData(slotID, _gameData, backup);

    public void SaveGameData(int slotID, GameData gameData, bool backup)
    {
        gameData.dataIntegritySum = gameData.ComputeDataIntegritySum();
        Platform.Save(SlotFile(GameDataName, slotID, backup), gameData);
    }

    /// <summary>A copy of the global data under today's date, for the player to go back to by hand.</summary>
    public void CreateGlobalDataBackup()
    {
        var now = LocalClock.Now;
        string name = BackupFolder + "globalData_" + now.ToString("yyyyMMdd_HHmmss", SaveFormats.Culture) + ".save";
        globalData.dataIntegritySum = globalData.ComputeDataIntegritySum();
        Platform.Save(name, globalData);
        lastBackupTime = now;
        Log.Info("Created new backup file: " + name);
    }

    /// <summary>A slot file's name: "gameData3.save", or its twin "backup/gameData3.save".</summary>
    internal static string SlotFile(string kind, int slotID, bool backup) =>
        (backup ? BackupFolder : "") + kind + slotID.ToString(CultureInfo.InvariantCulture) + ".save";
}
