using Grumhold.Engine;
using Grumhold.Engine.Storage;

namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    private const string PlayerSettingsFile = "playerSettings.save";
    private const string BackupFolder = "backup/";

    /// <summary>
    /// Writes the settings through the platform handler, under "backup/" when asked. A refused write is
    /// logged; the settings in memory stay as they are and the game goes on.
    /// </summary>
    public void SavePlayerSettings(bool backup)
    {
        string identifier = (backup ? BackupFolder : "") + PlayerSettingsFile;
        try
        {
            MainManager.PlatformHandler?.Save(identifier, playerSettings);
        }
        catch (SaveDataException e)
        {
            Log.Error("Could not save " + identifier + ": " + e.Message);
        }
    }
}
