/*
 * Runs the settings window in a headless title scene and checks what each row, slider and section
 * does to the player settings, the engine and the save file. A test usually takes its stage from
 * OverTitle, writes starting values straight into road.Settings, presses rows by name, then
 * compares the stored setting with the row's visible text. Two tables of accessors feed the
 * theories, so a row with a plain cycle is covered by a table entry. Input and scene changes take
 * effect only as frames are stepped, so stepping comes between an action and its check.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Platform;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.MainMenu;
using Grumhold.Game.Tests.Common;
using static Grumhold.Game.Tests.MainMenu.PauseStage;
using Settings = Grumhold.Game.Common.SaveDataManager.PlayerSettings;

namespace Grumhold.Game.Tests.MainMenu;

/// <summary>
/// The settings window over the title: every row's cycle (from its values and from ones an old file
/// may hold), the sliders, the display and resolution, the sections, the row descriptions, and that
/// only the save button writes the settings file.
/// </summary>
public sealed class SettingsWindowTests
{
    /// <summary>
    /// Each entry ties a row's object name to the setting behind it, read and written as a string
    /// so that one theory can serve them all. Names must be unique, because the theory finds its
    /// entry with Single, which throws on a second match.
    /// </summary>
    private static readonly (string Row, Func<Settings, string> Get, Action<Settings, string> Set)[] OnOffRows =
    [
        ("AUTOSELL", s => s.autosell, (s, v) => s.autosell = v),
        ("HEALTHBAR", s => s.healthbars, (s, v) => s.healthbars = v),
        ("SCREEN_SHAKE", s => s.screenShake, (s, v) => s.screenShake = v),
        ("EVENT_PROMPT", s => s.eventPrompt, (s, v) => s.eventPrompt = v),
        ("VSYNC", s => s.vsync, (s, v) => s.vsync = v),
        ("TUTORIAL", s => s.showTutorial, (s, v) => s.showTutorial = v),
        ("LEADERBOARD", s => s.leaderboards, (s, v) => s.leaderboards = v),
        ("BATTLE_PREPARATION", s => s.battlePreparation, (s, v) => s.battlePreparation = v),
        ("SHOW_ITEM_DETAILS", s => s.showItemDetails, (s, v) => s.showItemDetails = v),
        ("MENU_SOUNDS", s => s.menuSounds, (s, v) => s.menuSounds = v),
        ("BURP_SOUNDS", s => s.burpSounds, (s, v) => s.burpSounds = v),
        ("VISUAL_CUES", s => s.visualCues, (s, v) => s.visualCues = v),
        ("CONTROLLER_RUMBLE", s => s.controllerRumble, (s, v) => s.controllerRumble = v),
        ("DEVICE_VIBRATION", s => s.deviceVibration, (s, v) => s.deviceVibration = v),
        ("CONTROLLER_DETECT", s => s.detectController, (s, v) => s.detectController = v),
        ("ENABLE_PET", s => s.enablePet, (s, v) => s.enablePet = v),
        ("ENABLE_EXTRA_BEARDS", s => s.enableBeards, (s, v) => s.enableBeards = v),
        ("PLAYLIST_MODE", s => s.enablePlaylistMode, (s, v) => s.enablePlaylistMode = v),
        ("MUTE_IN_BACKGROUND", s => s.muteInBackground, (s, v) => s.muteInBackground = v),
    ];

    // Row, the value before, the value after, and the row's text after.
    private static readonly (string Row, Func<Settings, string> Get, Action<Settings, string> Set, string Before, string After, string Text)[] Cycles =
    [
        ("SHOW_DMG", s => s.showDmg, (s, v) => s.showDmg = v, "all", "above2", "2 digits and more"),
        ("SHOW_DMG", s => s.showDmg, (s, v) => s.showDmg = v, "above5", "off", "Off"),
        ("SHOW_DMG", s => s.showDmg, (s, v) => s.showDmg = v, "loud", "off", "Off"),
        ("EFFECT_DETAILS", s => s.effectDetails, (s, v) => s.effectDetails = v, "high", "low", "Low"),
        ("EFFECT_DETAILS", s => s.effectDetails, (s, v) => s.effectDetails = v, "ultra", "", ""),
        ("CURSOR_SIZE", s => s.cursorSize, (s, v) => s.cursorSize = v, "huge", "hardware", "System"),
        ("CURSOR_SIZE", s => s.cursorSize, (s, v) => s.cursorSize = v, "giant", "", ""),
        ("CURSOR_COLOR", s => s.cursorColor, (s, v) => s.cursorColor = v, "#ffffffff", "#e41a1cff", "<mark=#e41a1cff>######</mark>"),
        ("CURSOR_COLOR", s => s.cursorColor, (s, v) => s.cursorColor = v, "#00ddffff", "#ffffffff", "<mark=#ffffffff>######</mark>"),
        ("CURSOR_COLOR", s => s.cursorColor, (s, v) => s.cursorColor = v, "red", "#ffffffff", "<mark=#ffffffff>######</mark>"),
        ("FPS", s => s.fps.ToString(System.Globalization.CultureInfo.InvariantCulture), (s, v) => s.fps = int.Parse(v, System.Globalization.CultureInfo.InvariantCulture), "120", "30", "30"),
        ("FPS", s => s.fps.ToString(System.Globalization.CultureInfo.InvariantCulture), (s, v) => s.fps = int.Parse(v, System.Globalization.CultureInfo.InvariantCulture), "60", "75", "75"),
        ("PET_COLOR", s => s.wyvernHatchlingColor.ToString(), (s, v) => s.wyvernHatchlingColor = Enum.Parse<WyvernHatchlingColor>(v), "violet", "random",
            "<mark=#008000ff>#</mark><mark=#0000ffff>#</mark><mark=#b60000ff>#</mark><mark=#1a1a1Aff>#</mark><mark=#e68000ff>#</mark><mark=#500066ff>#</mark>"),
        ("PET_COLOR", s => s.wyvernHatchlingColor.ToString(), (s, v) => s.wyvernHatchlingColor = Enum.Parse<WyvernHatchlingColor>(v), "random", "green", "<mark=#008000ff>######</mark>"),
    ];

    /// <summary>
    /// Only the names travel to the theory, which looks the accessors up again by name.
    /// </summary>
    public static TheoryData<string> OnOffRowNames() => [.. OnOffRows.Select(r => r.Row)];

    /// <summary>
    /// Cases go by index because row names repeat in the table: SHOW_DMG alone has three entries.
    /// With 14 entries the indices run from 0 to 13.
    /// </summary>
    public static TheoryData<int> CycleCases() => [.. Enumerable.Range(0, Cycles.Length)];

    /// <summary>
    /// Reads what the player would see. Inactive children are searched too, so a row in a section
    /// that is not showing still answers, and Single fails the test if a row has no label named
    /// "Value" or more than one.
    /// </summary>
    private static string ValueText(string row) =>
        Row(row).GameObject.GetComponentsInChildren<TextLabel>(includeInactive: true).Single(l => l.GameObject.Name == "Value").Text;

    /// <summary>
    /// The setting is written behind the window's back before each press, so the press has to work
    /// from the stored value and not from the text last shown. "yes" is neither on nor off and must
    /// land on "off", never on "on".
    /// </summary>
    [Theory]
    [MemberData(nameof(OnOffRowNames))]
    public void An_on_off_row_flips_its_setting_and_an_old_files_odd_value_becomes_off(string name)
    {
        using var road = OverTitle();
        var (_, get, set) = OnOffRows.Single(r => r.Row == name);
        // The three cases share one stage and run in order, each overwriting what the last one
        // left.
        foreach (var (before, after, text) in new[] { ("off", "on", "On"), ("on", "off", "Off"), ("yes", "off", "Off") })
        {
            set(road.Settings, before);
            Press(name);
            Assert.Equal(after, get(road.Settings));
            Assert.Equal(text, ValueText(name));
        }
    }

    /// <summary>
    /// The fall back differs by row: "loud" for the damage numbers becomes "off", "ultra" for the
    /// effect details becomes an empty string with an empty text, and "red" for the cursor becomes
    /// white. A last value wraps to the first, as 120 frames goes to 30.
    /// </summary>
    [Theory]
    [MemberData(nameof(CycleCases))]
    public void A_named_row_steps_its_cycle_and_a_value_outside_it_takes_the_fall_back(int index)
    {
        using var road = OverTitle();
        var (name, get, set, before, after, text) = Cycles[index];
        set(road.Settings, before);

        Press(name);

        Assert.Equal(after, get(road.Settings));
        Assert.Equal(text, ValueText(name));
    }

    /// <summary>
    /// Checks the engine's own state and not only the stored strings, since these four rows must
    /// act without the save button.
    /// </summary>
    [Fact]
    public void The_rows_apply_what_must_change_at_once()
    {
        using var road = OverTitle();
        var display = PlatformServices.Display;
        // Known starting values give every press a single outcome: vsync off to on, 60 frames to
        // 75, detection on to off, playlist off to on.
        road.Settings.vsync = "off";
        road.Settings.fps = 60;
        road.Settings.detectController = "on";
        road.Settings.enablePlaylistMode = "off";

        Press("VSYNC");
        Press("FPS");
        Press("CONTROLLER_DETECT");
        Press("PLAYLIST_MODE");

        Assert.Equal(1, display.VSyncCount);
        Assert.Equal(75, display.TargetFrameRate);
        Assert.False(road.Main.IsControllerDetectionOn);
        Assert.True(SoundManager.Require().UsePlaylistMode);
    }

    /// <summary>
    /// The colour is written inside a mark tag, so a raw quote or bracket from a file would end the
    /// tag early and turn the rest of the value into markup.
    /// </summary>
    [Fact]
    public void A_cursor_colour_from_a_file_that_is_not_eight_hex_digits_shows_white_and_never_reaches_the_markup_raw()
    {
        using var road = OverTitle();
        road.Settings.cursorColor = "#fff\"><b>";

        // The setting was changed without a press, so the texts have to be refreshed by hand
        // before the row is read.
        Window.UpdateAllOptionTexts();

        Assert.Equal("<mark=#ffffffff>######</mark>", ValueText("CURSOR_COLOR"));
        // The helper alone: "red" lacks the hash and eight digits and gives white, while a
        // well-formed colour comes back unchanged.
        Assert.Equal("#ffffffff", Grumhold.Game.Common.UI.HtmlColor.HexRgbaOrWhite("red"));
        Assert.Equal("#4daf4aff", Grumhold.Game.Common.UI.HtmlColor.HexRgbaOrWhite("#4daf4aff"));
    }

    [Fact]
    public void The_music_slider_snaps_to_silence_below_half_a_percent_and_reads_its_percentage_above()
    {
        using var road = OverTitle();
        var window = Window;
        var music = SoundManager.Require();

        // Setting Value runs the window's own change handling, which writes the slider back. 0.004
        // is 0.4 percent, under the half percent limit, so slider, text and setting go to silence
        // and the music stops.
        window.volumeMusicSlider!.Value = 0.004f;
        Assert.Equal(0f, window.volumeMusicSlider.Value);
        Assert.Equal("Off", window.musicValue!.Text);
        Assert.Equal(0f, road.Settings.volumeMusic);
        Assert.False(music.musicAudio!.IsPlaying);

        // Rising from silence must start the music again, not only raise its volume.
        window.volumeMusicSlider.Value = 0.5f;
        Assert.Equal("50", window.musicValue.Text);
        Assert.True(music.musicAudio.IsPlaying);
        Assert.Equal(0.5f, road.Settings.volumeMusic);

        // Half a percent and more rounds half away from zero.
        window.volumeSoundSlider!.Value = 0.125f;
        // 0.125 is 12.5 percent and reads 13, where rounding half to even would give 12. Only the
        // text is rounded; the setting keeps 0.125.
        Assert.Equal("13", window.soundValue!.Text);
        Assert.Equal(0.125f, road.Settings.volumeSound);
    }

    [Fact]
    public void A_screen_size_outside_the_cycle_joins_it_last_and_a_pending_resolution_waits_for_the_save()
    {
        using var road = OverTitle();
        var display = PlatformServices.Display;
        var window = Window;
        // The window reads the screen each time it opens.
        display.SetResolution(1600, 900, false);
        // The window was already open when the screen changed, so it is closed and opened again to
        // read the new size. The two frames let the reopened window come up.
        Menu.CloseSettings();
        Menu.OpenSettings();
        road.Step(2);
        Assert.Equal("1600 x 900", ValueText("RESOLUTION"));
        // The odd width goes at the end and is not sorted in between 1280 and 1920, so the next
        // press from 1600 wraps round to 960.
        Assert.Equal([960, 1280, 1920, 2560, 3840, 1600], window.ResolutionCycle);

        // The next size is only pending: the screen stays, and closing the window unsaved forgets it.
        Press("RESOLUTION");
        Assert.Equal("960 x 540", ValueText("RESOLUTION"));
        // The row already shows 960 x 540, but the display must still be at 1600 x 900 until the
        // save.
        Assert.Equal(new Resolution(1600, 900, display.ScreenSize.RefreshRate), display.ScreenSize);
        Menu.CloseSettings();
        Menu.OpenSettings();
        road.Step(2);
        Assert.Equal("1600 x 900", ValueText("RESOLUTION"));

        // Two presses from 1600 go to 960 and then 1280, so the save must apply 1280 x 720, the
        // last pending size and not the first.
        Press("RESOLUTION");
        Press("RESOLUTION");
        road.ClickNamed("SaveSettingsButton");
        Assert.Equal((1280, 720), (display.ScreenSize.Width, display.ScreenSize.Height));

        // Full screen switched from outside shows within a frame.
        display.FullScreen = true;
        road.Step(1);
        Assert.Equal("Full screen", ValueText("DISPLAY"));
        // Unlike the resolution, the display mode changes on the press itself, with no save in
        // between.
        Press("DISPLAY");
        Assert.False(display.FullScreen);
        Assert.Equal("Windowed", ValueText("DISPLAY"));
    }

    [Fact]
    public void Under_a_gamepad_at_opening_the_hotkeys_section_is_missing_for_as_long_as_the_window_is_loaded()
    {
        // The stage is built directly and not through OverTitle, because the window has to be
        // opened after the pad has taken over the control scheme.
        using var road = new RoadStage(3);
        // The title's settings button, pressed with the pad.
        Pad(road, GamepadButton.DPadDown);
        Assert.Equal(EControlScheme.Gamepad, MainManager.CurrentControlScheme);
        // Selecting the button by hand spares the test from depending on the title's navigation;
        // the A press then opens the window as a player would.
        EventSystem.Current!.SetSelectedGameObject(GameObject.Find("SettingsButton"));
        road.Step(1);
        Pad(road, GamepadButton.A);
        road.Step(2);
        Assert.Equal([SceneBuildList.TitleScene, SceneBuildList.PauseMenu], road.Loaded);
        var panel = Window.navigationPanel!;
        Assert.Equal(["Game", "Audio", "Video", "Interface", "Data", "DLC"], panel.Sections);
        // Passes both when no such button is found and when it exists but is inactive.
        Assert.False(GameObject.Find("HotkeysSectionButton") is { ActiveInHierarchy: true });

        // Going back to the mouse must not bring the section back, as the list is settled when the
        // window opens and stays until it is unloaded.
        MainManager.CurrentControlScheme = EControlScheme.Mouse;
        road.Step(2);
        Assert.DoesNotContain("Hotkeys", panel.Sections);
    }

    /// <summary>
    /// Asks the rule directly, without a stage. Hotkeys turns on the control scheme and ShareGems
    /// on the playtest flag, while DLC is offered even with a gamepad and no playtest.
    /// </summary>
    [Theory]
    [InlineData("Hotkeys", EControlScheme.Mouse, false, true)]
    [InlineData("Hotkeys", EControlScheme.Gamepad, false, false)]
    [InlineData("ShareGems", EControlScheme.Mouse, false, false)]
    [InlineData("ShareGems", EControlScheme.Mouse, true, true)]
    [InlineData("DLC", EControlScheme.Gamepad, false, true)]
    public void A_section_is_offered_by_the_control_scheme_and_the_playtest_flag(string section, EControlScheme scheme, bool playtest, bool offered) =>
        Assert.Equal(offered, SettingsNavigationPanel.IsOffered(section, scheme, playtest));

    [Fact]
    public void A_rows_description_shows_after_a_second_of_hover_and_at_once_while_game_time_stands_still()
    {
        using var road = OverTitle();
        var row = Row("AUTOSELL");
        var tooltip = GameObject.FindObjectsOfType<TooltipPauseMenu>(includeInactive: true).Single();
        // Corners 0 and 2 lie diagonally opposite, so their average is the middle of the row,
        // where the pointer is held.
        var corners = row.RectTransform.GetWorldCorners();
        var over = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        var away = new Vector2(5f, 5f);

        // One input frame is queued for each stepped frame, so the pointer never leaves the row.
        // The description is still hidden after 30 frames and must be showing after 70, so the
        // wait has to end between the two.
        road.Run.QueueInput(InputFrames.Repeat(30, () => new InputFrame { MousePosition = over }));
        road.Step(30);
        Assert.False(tooltip.GameObject.ActiveSelf);
        road.Run.QueueInput(InputFrames.Repeat(40, () => new InputFrame { MousePosition = over }));
        road.Step(40);
        Assert.True(tooltip.GameObject.ActiveSelf);
        Assert.Equal(MainMenuTexts.Key("AUTOSELL_INFO").Localized(), tooltip.Text);

        road.Run.QueueInput(InputFrames.Repeat(4, () => new InputFrame { MousePosition = away }));
        road.Step(4);
        Assert.False(tooltip.GameObject.ActiveSelf);
        // With game time stopped a wait counted in it would never end, so the description has to
        // show within these three frames.
        Time.TimeScale = 0f;
        try
        {
            road.Run.QueueInput(InputFrames.Repeat(3, () => new InputFrame { MousePosition = over }));
            road.Step(3);
            Assert.True(tooltip.GameObject.ActiveSelf);
        }
        finally
        {
            // The time scale is static and would outlive this test, so it is restored even when
            // the assertion fails.
            Time.TimeScale = 1f;
        }
    }

    [Fact]
    public void The_settings_reach_the_file_only_through_the_save_button()
    {
        using var road = OverTitle();
        var saves = TemporarySaves.ForThisEngine();
        road.Settings.fps = 60;
        // Writes a first file on purpose, so that there are bytes to compare with after the rows
        // are pressed.
        SaveDataManager.Require().SavePlayerSettings(false);
        byte[] before = File.ReadAllBytes(saves.PathOf("playerSettings.save"));

        Press("FPS");
        Press("AUTOSELL");
        Window.volumeSoundSlider!.Value = 0.3f;
        // Leaves a few frames in which a delayed write would show itself. The comparison is on raw
        // bytes, so a change to any setting in the file would be caught.
        road.Step(5);
        Assert.Equal(before, File.ReadAllBytes(saves.PathOf("playerSettings.save")));
        Assert.Equal(75, road.Settings.fps);

        road.ClickNamed("SaveSettingsButton");
        // Loads from storage and not from road.Settings, which held 75 before the save as well.
        Assert.Equal(75, saves.Storage.Load<Settings?>("playerSettings.save", null)!.fps);
    }
}
