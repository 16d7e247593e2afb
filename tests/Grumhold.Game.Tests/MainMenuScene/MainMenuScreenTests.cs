/*
 * Opens the old menu scene alone and calls its button methods directly, then checks its texts,
 * popouts, settings and the list of loaded scenes. Open lets a test change the save data before
 * the scene loads, which is how the patch notes are kept out of the way. Opening and closing
 * scenes takes frames, so those tests step the stage before reading stage.Loaded. The last test
 * sends real input instead, to prove that the buttons and sliders can be reached without a mouse.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.MainMenuScene;
using Grumhold.Game.Tests.Common.Scenes;

namespace Grumhold.Game.Tests.MainMenuScene;

// The pause scene's folder is the namespace Grumhold.Game.MainMenu: the old menu's class is named in full.
using MainMenu = Grumhold.Game.MainMenuScene.MainMenu;

/// <summary>The old menu opened alone: its reader, volume rules, patch notes and the scenes it opens.</summary>
public sealed class MainMenuScreenTests
{
    /// <summary>
    /// The stage starts without a scene so that the callback can prepare the save data once the
    /// manager exists but before the menu reads it. The caller must dispose the stage.
    /// </summary>
    private static (SceneStage Stage, MainMenu Menu) Open(Action<SaveDataManager>? before = null)
    {
        var stage = new SceneStage(firstScene: null);
        before?.Invoke(SaveDataManager.Require());
        stage.Run.Load(SceneBuildList.MainMenu);
        stage.Run.Step(2);
        return (stage, GameObject.FindObjectsOfType<MainMenu>().Single());
    }

    [Fact]
    public void The_reader_wraps_at_both_ends_and_numbers_its_pages_at_half_size()
    {
        var (stage, menu) = Open();
        using var _ = stage;
        Assert.EndsWith(" <size=50%>(1/12)", menu.infoTitle!.Text, StringComparison.Ordinal);

        // The page index counts from 0 and the title from 1, so stepping back from 0 gives index
        // 11, shown as 12/12.
        menu.InfoPrev();
        Assert.Equal(11, menu.infoSite);
        Assert.EndsWith("(12/12)", menu.infoTitle.Text, StringComparison.Ordinal);
        Assert.Equal(MainMenuTextDatabase.Text(11).LocalizedOrKey(), menu.infoText!.Text);

        menu.InfoNext();
        Assert.Equal(0, menu.infoSite);
        Assert.StartsWith(MainMenuTextDatabase.Title(0).LocalizedOrKey(), menu.infoTitle.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_last_page_carries_the_four_numbers()
    {
        var (stage, menu) = Open();
        using var _ = stage;
        menu.highscores["desertedHighscore"] = 4;
        menu.highscores["totalBattles"] = 91;
        // The two scores that were set land in the first and fourth places; the two without a
        // value read as 0.
        Assert.Equal("4 0 0 91", menu.FormatLastPage("{0} {1} {2} {3}"));
        Assert.Equal("no numbers", menu.FormatLastPage("no numbers"));
        // A placeholder beyond the four numbers would make string.Format throw, so such a text has
        // to come back as it was.
        Assert.Equal("{4} too many", menu.FormatLastPage("{4} too many"));
    }

    /// <summary>
    /// 0.005 is the smallest volume that survives: half a percent, rounded away from zero to 1.
    /// 0.555 is 55.5 percent and reads 56, while the stored volume keeps its fraction.
    /// </summary>
    public static TheoryData<float, float, string> Volumes => new()
    {
        // slider, stored volume, value text
        { 0.004f, 0f, "off" },
        { 0.005f, 0.005f, "1" },
        { 0.555f, 0.555f, "56" },
        { 1f, 1f, "100" },
    };

    [Theory]
    [MemberData(nameof(Volumes))]
    public void The_volume_sliders_follow_the_settings_windows_rules(float slider, float stored, string text)
    {
        var (stage, menu) = Open();
        using var _ = stage;
        menu.volumeMusicSlider!.Value = slider;
        menu.volumeSoundSlider!.Value = slider;

        var settings = SaveDataManager.Require().playerSettings;
        Assert.Equal(stored, settings.volumeMusic, 4);
        Assert.Equal(stored, settings.volumeSound, 4);
        Assert.Equal(stored, menu.volumeMusicSlider.Value, 4);
        // "off" in the table stands for the localised word, which is looked up here once the stage
        // is running.
        string expected = text == "off" ? MainMenuTexts.Off.LocalizedOrKey() : text;
        Assert.Equal((expected, expected), (menu.musicValue!.Text, menu.soundValue!.Text));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_patch_notes_are_offered_until_the_version_file_carries_this_version(bool read, bool offered)
    {
        // The notes depend on comparing the saved version with the running one, so any other
        // version string, here v0.0.0, counts as unread.
        var (stage, menu) = Open(save => save.versionStringSaveData = read ? SaveDataManager.versionString : "v0.0.0");
        using var _ = stage;
        Assert.Equal(offered, menu.patchnotesPopout!.ActiveSelf);
        Assert.Equal(SaveDataManager.versionString, menu.versionNumText!.Text);
    }

    [Fact]
    public void Options_opens_the_pause_scene_over_the_menu_and_resume_closes_it()
    {
        var (stage, menu) = Open(save => save.versionStringSaveData = SaveDataManager.versionString);
        using var _ = stage;
        menu.OptionsButton();
        stage.Run.Step(3);
        // The pause scene is loaded on top, so the menu must still be in the list beneath it.
        Assert.Equal([SceneBuildList.MainMenu, SceneBuildList.PauseMenu], stage.Loaded);

        menu.ResumeButton();
        stage.Run.Step(3);
        Assert.Equal([SceneBuildList.MainMenu], stage.Loaded);
    }

    [Fact]
    public void The_skills_button_opens_the_skill_tree_by_its_scene_name()
    {
        var (stage, menu) = Open(save => save.versionStringSaveData = SaveDataManager.versionString);
        using var _ = stage;
        menu.SkillsButton();
        stage.Run.Step(3);
        Assert.Contains(SceneBuildList.SkillsScene, stage.Loaded);
        // Guards against the button opening the result scene in place of the skill tree.
        Assert.DoesNotContain(SceneBuildList.ResultScene, stage.Loaded);
    }

    [Fact]
    public void Exit_asks_first_and_the_quit_goes_to_the_games_own_confirmation()
    {
        var (stage, menu) = Open(save => save.versionStringSaveData = SaveDataManager.versionString);
        using var _ = stage;
        // The exit button only opens the question. Keeping on playing closes it and must leave no
        // quit request behind; only QuitGame raises one.
        menu.ExitButton();
        Assert.True(menu.quitPopout!.ActiveSelf);
        menu.KeepPlaying();
        Assert.False(menu.quitPopout.ActiveSelf);
        Assert.False(Engine.Platform.Application.QuitRequested);

        menu.QuitGame();
        Assert.True(Engine.Platform.Application.QuitRequested);
    }

    [Fact]
    public void Links_stay_hidden_while_their_addresses_are_empty()
    {
        var (stage, menu) = Open(save => save.versionStringSaveData = SaveDataManager.versionString);
        using var _ = stage;
        Assert.False(menu.chatButton!.ActiveSelf);
        Assert.False(menu.groupButton!.ActiveSelf);
        Assert.False(menu.storeButton!.ActiveSelf);
        Assert.True(menu.title!.ActiveSelf);
        Assert.False(menu.titleChinese!.ActiveSelf);
    }

    /// <summary>
    /// Walks at random and collects the name of whatever is selected after each step. A control
    /// missing from the collection cannot be counted as reachable.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Arrows_or_the_pads_cross_reach_every_button_arrow_and_slider(bool pad)
    {
        // The saved version is set to the current one so that the patch notes popout is not
        // offered during the walk.
        var (stage, _) = Open(save => save.versionStringSaveData = SaveDataManager.versionString);
        using var __ = stage;
        stage.Run.Step(10);
        var visited = new HashSet<string>(StringComparer.Ordinal);
        // The fixed seed makes every run take the same path.
        var walk = new RandomGenerator(5);
        Engine.Input.KeyCode[] keys = [Engine.Input.KeyCode.RightArrow, Engine.Input.KeyCode.LeftArrow, Engine.Input.KeyCode.UpArrow, Engine.Input.KeyCode.DownArrow];
        Engine.Input.GamepadButton[] cross = [Engine.Input.GamepadButton.DPadRight, Engine.Input.GamepadButton.DPadLeft, Engine.Input.GamepadButton.DPadUp, Engine.Input.GamepadButton.DPadDown];
        for (int step = 0; step < 600; step++)
        {
            // One number picks from either array, so both must list their directions in the same
            // order: right, left, up, down.
            int direction = (int)(walk.NextUInt() % 4);
            stage.Run.QueueInput(pad ? Common.InputFrames.Pad(cross[direction]) : Common.InputFrames.Keys(keys[direction]));
            stage.Run.Step(1);
            // An empty frame follows each press, so the next one counts as a new press and not as
            // a key held down.
            stage.Run.QueueInput(pad ? Common.InputFrames.Pad() : Common.InputFrames.Idle());
            stage.Run.Step(1);
            if (EventSystem.Current?.CurrentSelectedGameObject is { } selected)
                visited.Add(selected.Name);
        }
        // Whatever is left after taking away the visited names was never reached, and a failure
        // lists exactly those.
        Assert.Empty(((string[])["StartButton", "SkillsButton", "OptionsButton", "ResumeButton", "ExitButton", "InfoPrev", "InfoNext", "MusicSlider", "SoundSlider"]).Except(visited));
        // Moving the selection must not set a button off, so no other scene may have been opened
        // on the way.
        Assert.Equal([SceneBuildList.MainMenu], stage.Loaded);
    }
}
