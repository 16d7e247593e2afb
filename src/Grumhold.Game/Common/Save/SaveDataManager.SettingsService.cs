using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    private static readonly string[] CursorSizes = ["hardware", "small", "medium", "large", "huge"];
    private static readonly string[] CursorColors =
        ["#ffffffff", "#e41a1cff", "#4daf4aff", "#377eb8ff", "#984ea3ff", "#ff7f00ff", "#ffeb3bff", "#00ddffff"];
    private static readonly string[] EffectDetailLevels = ["low", "medium", "high"];
    private static readonly string[] ClanModes = ["Glory", "Death", "Loot"];

    // The settings window steps one option per call and stores the record itself with SavePlayerSettings;
    // none of these writes the file.
    public void AutosellOnOff() => playerSettings.autosell = Flip(playerSettings.autosell);

    public void VisualCuesOnOff() => playerSettings.visualCues = Flip(playerSettings.visualCues);

    public void EventPromptOnOff() => playerSettings.eventPrompt = Flip(playerSettings.eventPrompt);

    public void BattlePreparationOnOff() => playerSettings.battlePreparation = Flip(playerSettings.battlePreparation);

    public void VSyncOnOff() => playerSettings.vsync = Flip(playerSettings.vsync);

    public void HealthbarsOnOff() => playerSettings.healthbars = Flip(playerSettings.healthbars);

    public void ShowItemDetailsOnOff() => playerSettings.showItemDetails = Flip(playerSettings.showItemDetails);

    public void MenuSoundsOnOff() => playerSettings.menuSounds = Flip(playerSettings.menuSounds);

    public void BurpSoundsOnOff() => playerSettings.burpSounds = Flip(playerSettings.burpSounds);

    public void ShowTutorialOnOff() => playerSettings.showTutorial = Flip(playerSettings.showTutorial);

    public void LeaderboardsOnOff() => playerSettings.leaderboards = Flip(playerSettings.leaderboards);

    public void ScreenShakeOnOff() => playerSettings.screenShake = Flip(playerSettings.screenShake);

    public void ControllerRumbleOnOff() => playerSettings.controllerRumble = Flip(playerSettings.controllerRumble);

    /// <summary>Also tells the run-state manager, which frees the pointer when detection goes off.</summary>
    public void ControllerDetectionOnOff()
    {
        playerSettings.detectController = Flip(playerSettings.detectController);
        MainManager.Require().SetControllerDetection(playerSettings.detectController == "on");
    }

    public void DeviceVibrationOnOff() => playerSettings.deviceVibration = Flip(playerSettings.deviceVibration);

    public void EnablePetOnOff() => playerSettings.enablePet = Flip(playerSettings.enablePet);

    public void EnableBeardsOnOff() => playerSettings.enableBeards = Flip(playerSettings.enableBeards);

    /// <summary>Also switches the music between the theme of the moment and the shuffled playlist.</summary>
    public void EnablePlaylistModeOnOff()
    {
        playerSettings.enablePlaylistMode = Flip(playerSettings.enablePlaylistMode);
        SoundManager.Require().SetPlaylistMode(playerSettings.enablePlaylistMode == "on");
    }

    public void MuteInBackgroundOnOff() => playerSettings.muteInBackground = Flip(playerSettings.muteInBackground);

    public void SwitchWyvernHatchlingColor() =>
        playerSettings.wyvernHatchlingColor = (WyvernHatchlingColor)(((int)playerSettings.wyvernHatchlingColor + 1) % 7);

    /// <summary>The next floating-number option; a value outside the list starts again at "off".</summary>
    public void SwitchShowDmg()
    {
        int index = IndexOf(DAMAGE_SETTING_OPTIONS, playerSettings.showDmg);
        playerSettings.showDmg = index < 0 ? DAMAGE_SETTING_OPTIONS[0] : DAMAGE_SETTING_OPTIONS[(index + 1) % DAMAGE_SETTING_OPTIONS.Count];
    }

    public void SwitchCursorSize() => playerSettings.cursorSize = Next(CursorSizes, playerSettings.cursorSize, outside: "");

    public void SwitchCursorColor() => playerSettings.cursorColor = Next(CursorColors, playerSettings.cursorColor, outside: CursorColors[0]);

    /// <summary>Up by 15 frames a second; past 120 back to 30.</summary>
    public void SwitchFPS()
    {
        int fps = playerSettings.fps + 15;
        playerSettings.fps = fps > 120 ? 30 : fps;
    }

    public void SwitchEffectDetails() => playerSettings.effectDetails = Next(EffectDetailLevels, playerSettings.effectDetails, outside: "");

    public void SwitchMode() => playerSettings.mode = Next(ClanModes, playerSettings.mode, outside: "");

    /// <summary>
    /// Back to the built-in defaults (not the platform's default record) with the default key bindings,
    /// written at once. The clan names go with the rest; the clan screen fills them again.
    /// </summary>
    public void ResetToDefaultSettings()
    {
        playerSettings = new PlayerSettings();
        KeyBindings.Complete();
        SavePlayerSettings(false);
    }

    /// <summary>
    /// Whether the player has seen this version's notes: true once a run save of this version raised the
    /// stored version, false from the first start of a new version until then.
    /// </summary>
    public bool PatchNotesRead() => versionStringSaveData == versionString;

    /// <summary>"off" becomes "on"; anything else becomes "off".</summary>
    private static string Flip(string? value) => value == "off" ? "on" : "off";

    private static string Next(string[] cycle, string? value, string outside)
    {
        int index = IndexOf(cycle, value);
        return index < 0 ? outside : cycle[(index + 1) % cycle.Length];
    }

    private static int IndexOf(IReadOnlyList<string> options, string? value)
    {
        for (int i = 0; i < options.Count; i++)
        {
            if (string.Equals(options[i], value, StringComparison.Ordinal))
                return i;
        }
        return -1;
    }
}
