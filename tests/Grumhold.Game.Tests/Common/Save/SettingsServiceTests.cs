/*
 * Drives the settings methods of SaveDataManager on a SaveStage and reads the results from its
 * playerSettings. Two pairs of tables do most of the work: Flips with FlipOf for the on/off
 * settings, Cycles with StepOf for those with several values. A table names a field of
 * PlayerSettings, which the test reaches by reflection, and the paired dictionary gives the method
 * that changes it. The remaining tests cover controller detection, first-start and reset defaults,
 * and a few answers taken from the run record.
 */
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms;
using Grumhold.Game.Platforms.Settings;
using static Grumhold.Game.Common.SaveDataManager;

namespace Grumhold.Game.Tests.Common.Save;

public sealed class SettingsServiceTests : IDisposable
{
    private readonly SaveStage stage = new();

    public void Dispose() => stage.Dispose();

    private SaveDataManager Manager => stage.Manager;

    /// <summary>
    /// A name must be spelled exactly like its PlayerSettings field and also be a key of FlipOf, or
    /// the theory case fails on the lookup.
    /// </summary>
    public static TheoryData<string> Flips =>
    [
        "autosell", "visualCues", "eventPrompt", "battlePreparation", "vsync", "healthbars", "showItemDetails", "menuSounds",
        "burpSounds", "showTutorial", "leaderboards", "screenShake", "controllerRumble", "detectController", "deviceVibration",
        "enablePet", "enableBeards", "enablePlaylistMode", "muteInBackground",
    ];

    private static readonly Dictionary<string, Action<SaveDataManager>> FlipOf = new()
    {
        ["autosell"] = m => m.AutosellOnOff(),
        ["visualCues"] = m => m.VisualCuesOnOff(),
        ["eventPrompt"] = m => m.EventPromptOnOff(),
        ["battlePreparation"] = m => m.BattlePreparationOnOff(),
        ["vsync"] = m => m.VSyncOnOff(),
        ["healthbars"] = m => m.HealthbarsOnOff(),
        ["showItemDetails"] = m => m.ShowItemDetailsOnOff(),
        ["menuSounds"] = m => m.MenuSoundsOnOff(),
        ["burpSounds"] = m => m.BurpSoundsOnOff(),
        ["showTutorial"] = m => m.ShowTutorialOnOff(),
        ["leaderboards"] = m => m.LeaderboardsOnOff(),
        ["screenShake"] = m => m.ScreenShakeOnOff(),
        ["controllerRumble"] = m => m.ControllerRumbleOnOff(),
        ["detectController"] = m => m.ControllerDetectionOnOff(),
        ["deviceVibration"] = m => m.DeviceVibrationOnOff(),
        ["enablePet"] = m => m.EnablePetOnOff(),
        ["enableBeards"] = m => m.EnableBeardsOnOff(),
        ["enablePlaylistMode"] = m => m.EnablePlaylistModeOnOff(),
        ["muteInBackground"] = m => m.MuteInBackgroundOnOff(),
    };

    [Theory]
    [MemberData(nameof(Flips))]
    public void An_on_off_setting_flips_and_anything_else_turns_off(string setting)
    {
        var field = typeof(PlayerSettings).GetField(setting)!;
        // The playlist switch reaches the music at once, as in the game, where the sound manager always runs.
        if (setting == "enablePlaylistMode")
            new Grumhold.Engine.GameObject("SoundManager").AddComponent<Grumhold.Game.Common.Audio.SoundManager>();
        // Writes the value straight into the field, runs the method once and returns what it left
        // there, so the four checks do not depend on one another.
        string Step(string value)
        {
            field.SetValue(Manager.playerSettings, value);
            FlipOf[setting](Manager);
            return (string)field.GetValue(Manager.playerSettings)!;
        }

        // Only "off" turns on. "on" turns off, and so does an unknown word such as "yes".
        Assert.Equal(("off", "on", "off", "off"), (Step("on"), Step("off"), Step("yes"), Step("")));
        // A flip changes the settings in memory only and must not write the file by itself.
        Assert.False(stage.Saves.Storage.Exists("playerSettings.save"));
    }

    [Fact]
    public void Controller_detection_follows_its_setting()
    {
        // Set explicitly so that the first call is known to switch detection off and the second to
        // switch it back on.
        Manager.playerSettings.detectController = "on";
        Manager.ControllerDetectionOnOff();
        Assert.False(MainManager.Instance!.IsControllerDetectionOn);
        Manager.ControllerDetectionOnOff();
        Assert.True(MainManager.Instance.IsControllerDetectionOn);
    }

    /// <summary>
    /// A row holds the setting, its starting value and the value expected after each successive
    /// step. fps climbs by 15 and wraps from 120 to 30; 119 is not in the cycle, so it goes to 30
    /// and not to 120. Values are matched by case: "glory" is not "Glory".
    /// </summary>
    public static TheoryData<string, string, string[]> Cycles => new()
    {
        { "fps", "60", ["75", "90", "105", "120", "30", "45", "60"] },
        { "fps", "119", ["30"] },
        { "showDmg", "above4", ["above5", "off", "text"] },
        { "showDmg", "loud", ["off"] },
        { "cursorSize", "large", ["huge", "hardware", "small"] },
        { "cursorSize", "giant", ["", ""] },
        { "cursorColor", "#00ddffff", ["#ffffffff", "#e41a1cff"] },
        { "cursorColor", "#123456ff", ["#ffffffff"] },
        { "effectDetails", "high", ["low", "medium"] },
        { "effectDetails", "ultra", [""] },
        { "mode", "Glory", ["Death", "Loot", "Glory"] },
        { "mode", "glory", [""] },
        { "wyvernHatchlingColor", "orange", ["violet", "random", "green"] },
    };

    private static readonly Dictionary<string, Action<SaveDataManager>> StepOf = new()
    {
        ["fps"] = m => m.SwitchFPS(),
        ["showDmg"] = m => m.SwitchShowDmg(),
        ["cursorSize"] = m => m.SwitchCursorSize(),
        ["cursorColor"] = m => m.SwitchCursorColor(),
        ["effectDetails"] = m => m.SwitchEffectDetails(),
        ["mode"] = m => m.SwitchMode(),
        ["wyvernHatchlingColor"] = m => m.SwitchWyvernHatchlingColor(),
    };

    [Theory]
    [MemberData(nameof(Cycles))]
    public void A_cycling_setting_steps_through_its_values_and_falls_back_from_any_other(string setting, string start, string[] steps)
    {
        var field = typeof(PlayerSettings).GetField(setting)!;
        // The table keeps starting values as text, so they are converted to the field's type here.
        // A type other than string or int is taken for an enum, and Enum.Parse throws if it isn't
        // one.
        field.SetValue(Manager.playerSettings, field.FieldType == typeof(string) ? start
            : field.FieldType == typeof(int) ? int.Parse(start, System.Globalization.CultureInfo.InvariantCulture) : Enum.Parse(field.FieldType, start));

        // Select is lazy: the steps run in ToArray below, once and in order, each going on from
        // the value the last one left. Enumerating it a second time would step the setting
        // further.
        var seen = steps.Select(_ =>
        {
            StepOf[setting](Manager);
            return Convert.ToString(field.GetValue(Manager.playerSettings), System.Globalization.CultureInfo.InvariantCulture);
        });

        Assert.Equal(steps, seen.ToArray());
    }

    [Fact]
    public void A_first_start_takes_the_platforms_record_and_a_reset_the_built_in_defaults_with_every_binding()
    {
        var platformRecord = new PlayerSettings { fps = 120, language = "de", clanNames = ["Ironfoot"] };
        // Has to be added before the settings are first read, as that read, on the next line, is
        // what picks the platform's record.
        MainManager.Instance!._defaultPlatformSettings.Add(new PlatformSetting { Platforms = [EPlatform.Linux], DefaultSetting = platformRecord });
        Assert.Equal((120, "de"), (Manager.playerSettings.fps, Manager.playerSettings.language));
        // The platform's record must stay as it was given; default bindings are not filled into
        // it.
        Assert.Empty(platformRecord.keybindings);
        Manager.playerSettings.keybindings["SellKey"] = KeyCode.Q;

        Manager.ResetToDefaultSettings();

        var settings = Manager.playerSettings;
        // The reset ignores the platform's record: fps is 60 and not 120, the language and clan
        // name are gone, and SellKey is back from Q to S among all 28 bindings.
        Assert.Equal((60, "none", 0, KeyCode.S, 28), (settings.fps, settings.language, settings.clanNames.Count, settings.keybindings["SellKey"], settings.keybindings.Count));
        // Unlike a flip, the reset also writes the settings file.
        Assert.Equal(KeyCode.S, stage.Read<PlayerSettings?>("playerSettings.save", null)!.keybindings["SellKey"]);
    }

    [Fact]
    public void The_run_record_answers_the_clan_mode_the_artifact_marker_and_the_patch_notes()
    {
        // Puts a run record in place directly, with no slot loaded, so the answers below can come
        // only from it.
        Manager._gameData = new GameData { clanMode = "Death" };
        Manager.SetLastArtifactPicked(31);

        Assert.Equal(("Death", 31), (Manager.GetModeForClan(), Manager.GetLastArtifactPicked()));
        Assert.False(Manager.PatchNotesRead());
        // The notes count as read once the version kept in the save data equals the game's own
        // version string.
        Manager.versionStringSaveData = versionString;
        Assert.True(Manager.PatchNotesRead());
    }
}
