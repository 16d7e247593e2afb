using Grumhold.Engine;
using Grumhold.Engine.Platform;

namespace Grumhold.Game.Common;

public partial class MainManager
{
    /// <summary>The player's settings, which the save manager holds.</summary>
    private static SaveDataManager.PlayerSettings CurrentSettings => SaveDataManager.Require().playerSettings;

    /// <summary>
    /// The default settings of this platform: the first per-platform record that lists it (the record
    /// itself), else a new record with the built-in defaults.
    /// </summary>
    public SaveDataManager.PlayerSettings GetDefaultSettings()
    {
        foreach (var setting in _defaultPlatformSettings)
        {
            if (setting.Platforms.Contains(Shared.currentPlatform))
                return setting.DefaultSetting;
        }
        return new SaveDataManager.PlayerSettings();
    }

    /// <summary>Applies the vertical-sync setting to the display.</summary>
    public void CheckVSync()
    {
        if (CurrentSettings.vsync == "on")
        {
            PlatformServices.Display.VSyncCount = 1;
            Log.Info("VSync is on.");
        }
        else
        {
            PlatformServices.Display.VSyncCount = 0;
            Log.Info("VSync is off.");
        }
    }
}
