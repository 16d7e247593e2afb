using Grumhold.Engine;
using Grumhold.Engine.Platform;

namespace Grumhold.Game.Common;

public partial class MainManager
{
    private SaveDataManager.PlayerSettings? fallbackSettings;

    /// <summary>The player's settings; the defaults while no save manager holds any.</summary>
    private SaveDataManager.PlayerSettings CurrentSettings =>
        SaveDataManager.Instance?.playerSettings ?? (fallbackSettings ??= GetDefaultSettings());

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
