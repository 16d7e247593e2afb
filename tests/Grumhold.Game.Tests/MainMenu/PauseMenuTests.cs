/*
 * Drives the pause scene in the running game, opened over the title or over the map by the
 * PauseStage helpers. Tests press real buttons, keys or pad controls through the stage, let some
 * frames pass, then read the list of loaded scenes, the selection, the log or the save files. That
 * list is compared in order, with the pause scene last, so it shows both what was opened and what
 * stayed beneath. The retire test swaps in a recording platform, defined at the end, whose calls
 * can be read back from the log.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Engine.Platform;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Common;
using Grumhold.Game.MainMenu;
using Grumhold.Game.Tests.Common;
using static Grumhold.Game.Tests.MainMenu.PauseStage;

namespace Grumhold.Game.Tests.MainMenu;

/// <summary>
/// The pause menu in the real game: what it offers by where it was opened, its return to the title
/// and its retire, and the keys and the pad through all of it.
/// </summary>
public sealed class PauseMenuTests
{
    /// <summary>
    /// False both when no object of that name is found and when it is found but inactive.
    /// </summary>
    private static bool Shown(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    /// <summary>
    /// Single makes the test fail if there is no headline or more than one.
    /// </summary>
    private static string Headline => GameObject.FindObjectsOfType<HeadlinePauseMenu>().Single().Text;

    // The save root's files with their contents, to see what a press wrote.
    private static Dictionary<string, string> SaveFiles()
    {
        // Contents are kept as Base64 so that binary files compare as plain strings, keyed by
        // their path below the save root. Comparing contents, not file times, means a rewrite with
        // the same bytes counts as no change.
        var root = TemporarySaves.ForThisEngine().Root;
        return Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(root, f), f => Convert.ToBase64String(File.ReadAllBytes(f)));
    }

    [Fact]
    public void Over_the_title_it_shows_the_settings_heading_and_the_settings_without_a_clan_to_return_or_retire()
    {
        using var road = OverTitle();

        Assert.Equal(MainMenuTexts.Settings.Localized(), Headline);
        Assert.False(Shown(nameof(PauseMenu.ReturnToMainButton)));
        Assert.False(Shown(nameof(RetireButton)));
        Assert.False(Shown("ModeInfoIcon"));
        Assert.True(Window.GameObject.ActiveInHierarchy);
        Assert.Equal("Game", Window.navigationPanel!.ActiveSection);

        // Reached anyway, the return writes nothing over the banner chosen last and stays.
        var before = SaveFiles();
        using var log = Log.Capture();
        // The button is hidden here, so the method is called directly. It must refuse with a
        // warning, leave the save files as they were and keep both scenes loaded.
        Menu.ReturnToMainButton();
        road.Step(4);
        Assert.True(log.Contains(LogLevel.Warning, "does not return to the title"));
        Assert.Equal(before, SaveFiles());
        Assert.Equal([SceneBuildList.TitleScene, SceneBuildList.PauseMenu], road.Loaded);
    }

    /// <summary>
    /// Each row gives the clan's mode, the battle mode and the expected headline. The line break
    /// after the mode is there in either case; only the eternal mode puts a second line after it.
    /// </summary>
    public static TheoryData<string, MainManager.BattleMode, string> Headlines() => new()
    {
        { "Glory", MainManager.BattleMode.Card, "Glory\n" },
        { "Death", MainManager.BattleMode.Card, "Death\n" },
        { "Loot", MainManager.BattleMode.Eternal, "Loot\n<size=50%>Eternal" },
    };

    [Theory]
    [MemberData(nameof(Headlines))]
    public void Over_the_map_the_headline_is_the_clan_mode_with_a_half_size_eternal_line_and_every_button_shows(string mode, MainManager.BattleMode battleMode, string headline)
    {
        using var road = OverMap(main =>
        {
            // The clan's mode is stored through the save for the running slot, while the battle
            // mode is set on the manager; the headline joins the two.
            SaveDataManager.Require().SaveModeForGameData(main.saveSlotID, mode);
            main.battleMode = battleMode;
        });

        Assert.Equal(headline, Headline);
        Assert.True(Shown(nameof(PauseMenu.ReturnToMainButton)));
        Assert.True(Shown(nameof(RetireButton)));
        Assert.False(Window.GameObject.ActiveInHierarchy);
        // No store address is set: its button would open nothing.
        Assert.False(Shown("StoreButton"));
    }

    [Fact]
    public void The_return_button_saves_the_running_slot_and_loads_the_title_alone()
    {
        using var road = OverMap();
        int slot = road.Main.saveSlotID;
        // Changed in memory before the snapshot is taken, so a difference in the files and a saved
        // level of 7 can come only from the button's own save.
        road.Main.level = 7;
        var before = SaveFiles();

        road.ClickNamed(nameof(PauseMenu.ReturnToMainButton));
        road.Step(4);

        Assert.Equal([SceneBuildList.TitleScene], road.Loaded);
        // Besides the loaded scenes, the scene control's own flag must be cleared, or it would
        // still take the menu for open.
        Assert.False(road.Control.IsInPauseMenu);
        Assert.NotEqual(before, SaveFiles());
        Assert.Equal(7, SaveDataManager.Require().GetGameData(slot, false).level);
    }

    /// <summary>
    /// The two markets differ in what a retire gives: under None the run's gems and a posted score,
    /// under Free neither.
    /// </summary>
    public static TheoryData<MainManager.BlackMarketMode> Markets() => [MainManager.BlackMarketMode.None, MainManager.BlackMarketMode.Free];

    [Theory]
    [MemberData(nameof(Markets))]
    public void Retiring_grants_the_gems_posts_the_score_completes_the_run_resets_the_slot_and_loads_the_title(MainManager.BlackMarketMode market)
    {
        using var road = OverMap(main =>
        {
            // The recording platform goes in first, because the user name set below is read from
            // the handler in use.
            MainManager.UsePlatformHandler(RecordingDesktop.Create());
            main.blackMarketMode = market;
            // Level 21 is posted as a score of 20, which is the figure looked for in the log.
            main.level = 21;
            main.season = MainManager.SEASON;
            main.steamUserName = MainManager.PlatformHandler!.GetUserID();
        });
        var save = SaveDataManager.Require();
        int slot = road.Main.saveSlotID;
        // Remembered before retiring, since the reset gives the slot a new run id and the log must
        // name the old one.
        var runId = save.GetGameData(slot, false).runId;
        int gemsBefore = save.globalData.gems;
        // A free market promises nothing; otherwise the promise is what the run has earned. The
        // next line makes sure that this is above zero, so the gem check below cannot pass on an
        // empty reward.
        int promised = market == MainManager.BlackMarketMode.Free ? 0 : road.Main.GetTotalAcquiredGems();
        Assert.True(market == MainManager.BlackMarketMode.Free || promised > 0, "the run has earned gems");

        road.ClickNamed(nameof(RetireButton));
        var popout = GameObject.FindObjectsOfType<RetirePopoutPauseMenu>().Single();
        // The question must name the same amount that is later granted, both in its value and in
        // its text.
        Assert.Equal(promised, popout.GemReward);
        Assert.Contains(" " + promised + " gems", popout.confirmText!.Text, StringComparison.Ordinal);
        Assert.StartsWith("<color=red>", popout.confirmText.Text, StringComparison.Ordinal);

        // Capture starts after the question has opened, so only lines written by the confirmation
        // and the frames after it are examined.
        using var log = Log.Capture();
        road.ClickNamed("RetireConfirmButton");
        road.Step(4);

        Assert.Equal(gemsBefore + promised, save.globalData.gems);
        // Granting zero gems leaves its own log line, so that line is expected only with the free
        // market.
        Assert.Equal(market == MainManager.BlackMarketMode.Free, log.Contains(LogLevel.Log, "Tried to grant 0 gems"));
        // A free black market posts no score, as every run of it.
        Assert.Equal(market != MainManager.BlackMarketMode.Free, log.Contains(LogLevel.Log, RecordingPlatform.Prefix + "score 20 board"));
        // Completion is reported in both markets, even where no score is posted.
        Assert.True(log.Contains(LogLevel.Log, RecordingPlatform.Prefix + "run completed " + runId.ToString("D")), "the run was completed");
        Assert.NotEqual(runId, save.GetGameData(slot, false).runId);
        Assert.Equal([SceneBuildList.TitleScene], road.Loaded);
    }

    [Fact]
    public void A_banner_name_with_markup_shows_as_typed_in_the_retire_question()
    {
        // The running clan uses slot 1, which is checked next; its name is the first of the six
        // entries.
        using var road = OverMap(main => SaveDataManager.Require().playerSettings.clanNames = ["<b>Thrain", "", "", "", "", ""]);
        Assert.Equal(1, road.Main.saveSlotID);

        road.ClickNamed(nameof(RetireButton));

        string text = GameObject.FindObjectsOfType<RetirePopoutPauseMenu>().Single().confirmText!.Text;
        // The tag must arrive escaped, as otherwise the label would read it as bold markup and not
        // show it as typed.
        Assert.Contains(Grumhold.Game.Common.UI.PlainText.Escape("<b>Thrain"), text, StringComparison.Ordinal);
        // No is the safe answer: Escape closes the question and no clan is retired.
        Tap(road, KeyCode.Escape);
        Assert.False(Shown("RetirePopout"));
        Assert.Equal([SceneBuildList.EventScene, SceneBuildList.PauseMenu], road.Loaded);
    }

    /// <summary>
    /// These names select the branch taken in the test below, so a new opener needs a branch of its
    /// own there; an unknown name falls into the inventory one.
    /// </summary>
    public static TheoryData<string> Openers() => ["map escape", "hall bar menu symbol", "inventory menu button", "title settings button"];

    [Theory]
    [MemberData(nameof(Openers))]
    public void Each_landed_opener_loads_one_pause_scene_and_its_resume_closes_it(string opener)
    {
        // The stage is used directly, since OverTitle and OverMap would already have opened the
        // pause scene that each opener is meant to load.
        using var road = new RoadStage(3);
        // The scenes expected beneath the menu, in loading order: the same list is checked with
        // the pause scene added and again after resuming.
        string[] below;
        if (opener == "title settings button")
        {
            road.ClickNamed("SettingsButton");
            below = [SceneBuildList.TitleScene];
        }
        else
        {
            road.NewClan();
            below = [SceneBuildList.EventScene];
            if (opener == "map escape")
            {
                Tap(road, KeyCode.Escape);
            }
            else if (opener == "hall bar menu symbol")
            {
                // Other scenes may have a navigation panel too, so the one belonging to the map's
                // scene is picked before its menu symbol is clicked.
                road.Click(GameObject.FindObjectsOfType<Grumhold.Game.UINavigation.NavigationPanel>().Single(p => p.GameObject.Scene?.Name == SceneBuildList.EventScene).GetNavigationSymbol(NavigationOption.Menu)!.GameObject.GetComponent<RectTransform>()!);
            }
            else
            {
                // The key opens the inventory over the map, which is why two scenes are expected
                // to remain below the menu.
                Tap(road, KeyCode.Alpha6);
                below = [SceneBuildList.EventScene, SceneBuildList.Inventory];
                GameObject.FindObjectsOfType<Grumhold.Game.Inventory.ButtonsInventory>().Single().LoadMenuScene();
            }
            road.Step(2);
        }
        Assert.Equal([.. below, SceneBuildList.PauseMenu], road.Loaded);
        Assert.Single(GameObject.FindObjectsOfType<PauseMenu>());

        road.ClickNamed(nameof(PauseMenu.ResumeButton));
        Assert.Equal(below, road.Loaded);
    }

    [Fact]
    public void The_keys_reach_every_menu_button_section_and_row_and_escape_steps_out_a_level_at_a_time()
    {
        using var road = OverMap();
        // The menu: Down walks every button shown and wraps.
        var buttons = Menu.MenuChain.Select(s => s.GameObject.Name).ToList();
        // As many steps as there are buttons must bring up each name once, the starting button
        // last by wrapping. Both lists are sorted, so the order of the walk is not fixed here.
        var walked = Walk(road, KeyCode.DownArrow, buttons.Count);
        Assert.Equal(buttons.Order(), walked.Order());

        // Enter on the settings button opens them on their section buttons; Left goes back to the menu, Right over again.
        EventSystem.Current!.SetSelectedGameObject(GameObject.Find("OpenSettingsButton"));
        road.Step(2);
        Tap(road, KeyCode.Return);
        var panel = Window.navigationPanel!;
        Assert.True(Window.GameObject.ActiveInHierarchy);
        // Opening the settings moves the selection onto the button of the section that is showing,
        // and Right from the menu later leads to the same place.
        Assert.Equal(panel.ActiveButton!.GameObject, Selected);
        Tap(road, KeyCode.LeftArrow);
        Assert.Equal("OpenSettingsButton", Selected!.Name);
        Tap(road, KeyCode.RightArrow);
        Assert.Equal(panel.ActiveButton!.GameObject, Selected);
        foreach (var section in panel.Sections)
        {
            // Checks the step made at the end of the previous round: Down on a section button must
            // have opened the next section in the list.
            Assert.Equal(section, panel.ActiveSection);
            Tap(road, KeyCode.RightArrow);
            var rows = panel.Rows.Select(r => r.GameObject).ToList();
            // A section may have no rows. Right then leaves the selection on the section button,
            // so the check after this block holds on both paths.
            if (rows.Count > 0)
            {
                var reached = new HashSet<GameObject>();
                for (int i = 0; i < rows.Count; i++)
                {
                    // The selection is noted before the step, so the row entered first is counted
                    // and the last Down does not matter.
                    reached.Add(Selected!);
                    Tap(road, KeyCode.DownArrow);
                }
                Assert.Equal(rows.ToHashSet(), reached);
                // Escape leaves the rows for the section's button, and the scene stays.
                Tap(road, KeyCode.Escape);
                Assert.Equal([SceneBuildList.EventScene, SceneBuildList.PauseMenu], road.Loaded);
            }
            Assert.Equal(panel.ActiveButton!.GameObject, Selected);
            Tap(road, KeyCode.DownArrow);
        }

        // On the section buttons, Escape closes the whole scene, as its opener's toggle does.
        EventSystem.Current!.SetSelectedGameObject(panel.ActiveButton!.GameObject);
        road.Step(2);
        Tap(road, KeyCode.Escape);
        Assert.Equal([SceneBuildList.EventScene], road.Loaded);
        Assert.False(road.Control.IsInPauseMenu);
    }

    [Fact]
    public void The_pad_enters_a_section_steps_a_row_and_b_leaves_the_section_then_closes_the_menu()
    {
        using var road = OverTitle();
        // The first pad press switches the control scheme, and the selection is set afterwards so
        // that the walk starts from a known button.
        Pad(road, GamepadButton.DPadDown);
        Assert.Equal(EControlScheme.Gamepad, MainManager.CurrentControlScheme);
        var panel = Window.navigationPanel!;
        EventSystem.Current!.SetSelectedGameObject(panel.ActiveButton!.GameObject);
        road.Step(2);

        // The section button selected by the pad opens its section; A enters its rows.
        Pad(road, GamepadButton.DPadDown);
        Assert.NotEqual("Game", panel.ActiveSection);
        Assert.Equal(panel.ActiveButton!.GameObject, Selected);
        // At most ten presses look for the Video section; the assertion after the loop reports if
        // they did not reach it.
        for (int i = 0; i < 10 && panel.ActiveSection != "Video"; i++)
            Pad(road, GamepadButton.DPadDown);
        Assert.Equal("Video", panel.ActiveSection);
        Pad(road, GamepadButton.A);
        Assert.Equal(panel.Rows[0].GameObject, Selected);
        var fps = Row("FPS");
        // Steps down until the FPS row is selected, so its place among the rows is not fixed here.
        while (Selected != fps.GameObject)
            Pad(road, GamepadButton.DPadDown);
        int before = road.Settings.fps;
        Pad(road, GamepadButton.A);
        // The frame rate climbs by 15 and goes from 120 back to 30, so 60 becomes 75.
        Assert.Equal(before == 120 ? 30 : before + 15, road.Settings.fps);

        // The first B only leaves the rows for the section button; the second, pressed on that
        // button, closes the scene.
        Pad(road, GamepadButton.B);
        Assert.Equal(panel.ActiveButton!.GameObject, Selected);
        Assert.Equal([SceneBuildList.TitleScene, SceneBuildList.PauseMenu], road.Loaded);
        Pad(road, GamepadButton.B);
        Assert.Equal([SceneBuildList.TitleScene], road.Loaded);
    }

    [Fact]
    public void Over_a_running_clan_every_section_of_the_settings_is_laid_out_cleanly()
    {
        using var road = OverMap(_ =>
        {
            // Real text widths and shipped sprites are put in place through the stage's callback,
            // because the layout findings depend on both.
            TextServices.Measurer = new TrueTypeTextMeasurer();
            PresentationSystem.For(EngineCore.RequireCurrent()).Sprites.AssetRoot = ShippedAssets.Root;
        });
        road.ClickNamed("OpenSettingsButton");
        var panel = Window.navigationPanel!;
        var findings = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var shape in new[] { new System.Numerics.Vector2(1280, 720), new System.Numerics.Vector2(1080, 1350) })
        {
            UiScreen.SetSize(shape);
            foreach (var section in panel.Sections)
            {
                panel.NavigationButtonClicked(section);
                // Ten frames with the pointer outside the window let the section settle without
                // anything being hovered.
                road.Run.QueueInput(InputFrames.Repeat(10, () => new InputFrame { MousePosition = new(-50f, -50f) }));
                road.Step(10);
                // The map is still drawn beneath, so only findings that name the pause menu's
                // canvas are kept. Section and shape are added to tell equal findings apart.
                foreach (var finding in LayoutCheck.Findings().Where(f => f.Contains("PauseMenuCanvas", StringComparison.Ordinal)))
                    findings.Add($"{finding} [{section} {shape.X}×{shape.Y}]");
            }
        }
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    [Fact]
    public void The_quit_button_asks_the_quit_question_and_escape_answers_it_keeping_the_menu()
    {
        using var road = OverMap();

        road.ClickNamed("QuitButton");

        // The button only asks: the host's close goes to the scene control, which asks the player instead.
        Assert.True(Application.QuitRequested);
        // The refusal keeps the game running; the question itself is there after the following
        // frames.
        Assert.False(Application.ConfirmQuit());
        road.Step(2);
        Assert.True(SceneControlManager.IsQuitQuestionOpen);
        Assert.Single(GameObject.FindObjectsOfType<QuitPopout>());
        // Escape removes the question alone: the pause menu and the map stay loaded.
        Tap(road, KeyCode.Escape);
        Assert.False(SceneControlManager.IsQuitQuestionOpen);
        Assert.Empty(GameObject.FindObjectsOfType<QuitPopout>());
        Assert.Equal([SceneBuildList.EventScene, SceneBuildList.PauseMenu], road.Loaded);
    }

    /// <summary>
    /// The two places offer different controls to the storm, since the title has no clan to return
    /// from or retire.
    /// </summary>
    public static TheoryData<string> StormPlaces() => ["title", "map"];

    [Theory]
    [MemberData(nameof(StormPlaces))]
    public void A_random_input_storm_over_the_real_pause_scene_throws_nothing(string place)
    {
        using var road = place == "title" ? OverTitle() : OverMap();
        // Each place has a fixed seed, 11 for the title and 12 for the map, so a failure can be
        // repeated. Errors are collected over the 60 bursts and checked at the end.
        var outcome = InputStorm.Play(road.Run, new RandomInput(place == "title" ? 11UL : 12UL), bursts: 60, RoadStage.Frame);
        Assert.Empty(outcome.Errors);
    }
}

/// <summary>The desktop platform on the test's save root, logging the scores and finished runs it is told of as the recording platform does.</summary>
internal sealed class RecordingDesktop : Grumhold.Game.Platforms.Handler.PcHandler
{
    /// <summary>
    /// A component has to sit on a game object, so one is created for it. The storage is pointed at
    /// the temporary saves before the platform is handed out, which keeps its files with those the
    /// tests read.
    /// </summary>
    public static RecordingDesktop Create()
    {
        var platform = new GameObject(nameof(RecordingDesktop)).AddComponent<RecordingDesktop>();
        platform.Storage = TemporarySaves.ForThisEngine().Storage;
        return platform;
    }

    /// <summary>
    /// Only logs, without calling the base method, so no score is sent. The shared prefix lets the
    /// retire test search for the same wording.
    /// </summary>
    public override void UpdateOnlineScore(int score, int leaderboardID, bool live) =>
        Log.Info(RecordingPlatform.Prefix + "score " + score + " board " + leaderboardID);

    /// <summary>
    /// The id is written in its hyphenated form, the same form the retire test uses when it looks
    /// for the finished run.
    /// </summary>
    public override void OnRunCompleted(Guid runId) => Log.Info(RecordingPlatform.Prefix + "run completed " + runId.ToString("D"));
}
