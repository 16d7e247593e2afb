/*
 * Exercises saving, loading, deleting, exporting and importing rune circle loadouts against a
 * running game rather than isolated objects. Most tests start in Hall, which fills the save data,
 * enters the circle and then writes a fully bought state into the RuneCircleManager and the
 * screen. After that a test acts by queued mouse, key or pad frames, or by direct calls, and steps
 * the game so the input takes effect. Results are checked in three places that have to agree: the
 * manager, the open windows and the save files. Engine, scene objects and managers are reached
 * through static instances, so a hall has to exist before the helpers are used.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.RuneCircleScene;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.UINavigation;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Tests.RuneCircleScreen;

/// <summary>
/// The loadouts of the rune circle in a save root of the test's own: the list and its order, saving by
/// typing a name, loading a loadout with runes the account lacks, the data string popouts, and the
/// pad and the input storm over every popout.
/// </summary>
public sealed class RuneLoadoutTests
{
    private static RuneCircleManager Circle => RuneCircleManager.Require();

    private static LoadoutVisibility Button => RuneCircle.Instance!.loadoutVisibilityButton!;

    private static LoadRuneCirclePanel List => Button.loadRuneCirclePanel!;

    /// <summary>
    /// Closed popouts are inactive objects, so the search includes those. Single makes the lookup
    /// fail when the scene holds none or more than one of the type.
    /// </summary>
    private static T Popout<T>() where T : Behaviour => GameObject.FindObjectsOfType<T>(includeInactive: true).Single();

    /// <summary>
    /// For windows known by object name only: T is merely a component the object carries, and
    /// exactly one object with that name may carry it.
    /// </summary>
    private static GameObject Popout<T>(string name) where T : Component =>
        GameObject.FindObjectsOfType<T>(includeInactive: true).Single(c => c.GameObject.Name == name).GameObject;

    // A banner's run with the whole circle bought and spent, so the loadouts are open.
    private static HallStage Hall(EControlScheme scheme = EControlScheme.Mouse, bool english = false)
    {
        var hub = new HallStage(main =>
        {
            if (english)
            {
                // The tables' folder has to be set before the stepping below, which gives the
                // manager up to 600 steps to load from it. Only tests that compare English wording
                // ask for this.
                LocalizationManager.Require().TablesRoot = Path.Combine(EnglishTables.RepositoryRoot, "assets", "Localization");
                Assert.True(EngineCore.RequireCurrent().StepUntil(() => LocalizationManager.Instance!.IsInitialized(), 600), "the text tables load");
            }
            // Gives the saves a slot to go to. The tests read it back as slot 1 and as
            // slotRuneData1.save.
            main.saveSlotID = 1;
            var save = SaveDataManager.Require();
            save.globalData.skillPointsBought = RuneCircleManager.MAX_RUNE_POINTS;
            save.globalData.unlockedFunctionalities.Add(LoadoutVisibility.Functionality);
        }, scheme);
        // The scene has to be entered before FillCircle, which ends by redrawing through
        // RuneCircle.Instance.
        hub.GoTo(NavigationOption.Runes);
        FillCircle();
        return hub;
    }

    /// <summary>
    /// Writes the bought state straight into the manager, without paying point by point, then has
    /// the screen read it. Arms, slots, professions and the three point totals are set together,
    /// because later checks compare the invested points with RuneBoard.FullPrice and with the
    /// total.
    /// </summary>
    private static void FillCircle()
    {
        foreach (var arm in RuneBoard.Arms)
            Circle.runeArmInvestments[arm.Property] = RuneBoard.MaxArmPoints;
        foreach (var slot in RuneBoard.Slots)
            Circle.investedRuneSlotPoints[slot.Id] = RuneBoard.MaxSlotLevel;
        foreach (var profession in RuneCircleManager.AdvancedProfessions)
            Circle.professionsUnlocked[profession] = true;
        Circle.totalRunePoints = RuneCircleManager.MAX_RUNE_POINTS;
        Circle.investedRunePoints = RuneBoard.FullPrice();
        Circle.availableRunePoints = 0;
        // The screen keeps its own arms and slots, so values written to the manager show only
        // after this call.
        RuneCircle.Instance!.InitializeRuneCircle();
    }

    /// <summary>
    /// Gives the file a loadout of that name is stored in, inside this engine's temporary save
    /// root, so existence can be checked on disk and not just through the list.
    /// </summary>
    private static string LoadoutPath(string name) => TemporarySaves.ForThisEngine().PathOf(LoadRuneCirclePanel.LoadoutFolder + name + ".save");

    /// <summary>
    /// Collects the keys of info messages raised from this call on. Call it before the action under
    /// test, since earlier messages are not in the list.
    /// </summary>
    private static List<string> Messages()
    {
        var messages = new List<string>();
        InfoMessageManager.OnInfoMessage += (m, _) => messages.Add(m);
        return messages;
    }

    /// <summary>
    /// Queues the text in one frame and an empty frame after it, then steps both, so the text
    /// arrives once and is no longer present when the next key is tapped.
    /// </summary>
    private static void Type(HallStage hub, string text)
    {
        hub.Run.QueueInput(new InputFrame { TypedText = text }, new InputFrame());
        hub.Step(2);
    }

    /// <summary>
    /// Opens the popout directly, gives it two steps before any text arrives, then types and
    /// confirms with Return. Whether the popout closes depends on the name, so callers check that
    /// themselves.
    /// </summary>
    private static void SaveByTyping(HallStage hub, string name)
    {
        Popout<SaveNamePopout>().GameObject.SetActive(true);
        hub.Step(2);
        Type(hub, name);
        hub.Tap(KeyCode.Return);
    }

    /// <summary>
    /// Walks the list from empty to three files and then overwrites one of them, checking the order
    /// after each change.
    /// </summary>
    [Fact]
    public void The_list_shows_the_no_data_entry_then_the_save_files_sorted_ignoring_case_and_a_save_under_an_existing_name_replaces_it()
    {
        using var hub = Hall();
        // No loadout has been saved yet, so the list has to hold a single placeholder whose data
        // is not valid.
        List.LoadAllEntries();
        var none = Assert.Single(List.Entries);
        Assert.False(none.IsDataValid);
        Assert.Equal(MainMenuTexts.NoDataFound.Localized(), none.EntryText);
        List.GameObject.SetActive(true);
        hub.Step(2);
        // Clicking the placeholder must not count as loading a loadout, which would close the
        // list.
        hub.Click(none.RectTransform);
        Assert.True(List.GameObject.ActiveSelf);

        var save = SaveDataManager.Require();
        // Saved out of order and in mixed case on purpose: an ordinal sort would give Alpha2,
        // Beta, alpha, while the list has to give alpha, Alpha2, Beta.
        foreach (string name in new[] { "Beta", "alpha", "Alpha2" })
            save.SaveRuneCircleLoadout(name);
        Directory.CreateDirectory(Path.GetDirectoryName(LoadoutPath("x"))!);
        // A file with another extension in the same folder must not become an entry.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(LoadoutPath("x"))!, "x.txt"), "not a loadout");
        List.LoadAllEntries();
        Assert.Equal(["alpha", "Alpha2", "Beta"], List.Entries.Select(e => e.FileName));
        Assert.All(List.Entries, e => Assert.Equal(e.FileName, e.EntryText));

        Circle.runeArmInvestments[RuneArmProperty.Strength] = 3;
        // Read before the second save: the manager already holds 3, but the file still has the
        // full arm from the first save.
        int before = save.GetSlotRuneData(1, false, "alpha").runeArmInvestments[RuneArmProperty.Strength];
        // Brings the 3 onto the screen first, because saving by name also saves the circle as the
        // screen shows it.
        RuneCircle.Instance!.InitializeRuneCircle();
        SaveByTyping(hub, "alpha");
        Assert.False(Popout<SaveNamePopout>().GameObject.ActiveSelf);
        Assert.Equal(RuneBoard.MaxArmPoints, before);
        Assert.Equal(3, save.GetSlotRuneData(1, false, "alpha").runeArmInvestments[RuneArmProperty.Strength]);
        // Still three entries: the second save of alpha replaced the file and added no new one.
        Assert.Equal(["alpha", "Alpha2", "Beta"], List.Entries.Select(e => e.FileName));
    }

    /// <summary>
    /// One valid name with spaces and a digit, then three that must be refused: blanks only, a path
    /// separator and the parent folder. A refusal leaves no file, raises the invalid-name message
    /// and keeps the popout open for another try.
    /// </summary>
    [Theory]
    [InlineData("My circle 2", true)]
    [InlineData("   ", false)]
    [InlineData("a/b", false)]
    [InlineData("..", false)]
    public void Typing_a_name_and_Return_saves_the_circle_and_its_loadout_and_a_refused_name_keeps_the_popout_open(string name, bool saved)
    {
        using var hub = Hall();
        var messages = Messages();
        // Set in the manager only, without a redraw. The check below therefore compares the slot's
        // file with the points the arm shows and not with 7.
        Circle.runeArmInvestments[RuneArmProperty.Wisdom] = 7;
        SaveByTyping(hub, name);
        Assert.Equal(saved, File.Exists(LoadoutPath(name)));
        Assert.Equal(!saved, Popout<SaveNamePopout>().GameObject.ActiveSelf);
        if (saved)
        {
            // The circle itself was saved first: the slot's file holds what the screen shows.
            Assert.Equal(RuneCircle.Instance!.RuneArms.Single(a => a.property == RuneArmProperty.Wisdom).GetInvestedPoints(),
                SaveDataManager.Require().GetSlotRuneData(1, false, "").runeArmInvestments[RuneArmProperty.Wisdom]);
            Assert.Contains(List.Entries, e => e.FileName == name);
        }
        else
        {
            Assert.Contains(RunesTexts.FilenameInvalid.Key, messages);
        }
        // The typing flag has to follow the popout: set while a refused name keeps it open,
        // cleared once a save closes it.
        Assert.Equal(Popout<SaveNamePopout>().GameObject.ActiveSelf, MainManager.Require().userIsTyping);
    }

    /// <summary>
    /// Builds a loadout holding one owned rune and two unowned ones, then loads it by clicking its
    /// entry. The owned rune has to arrive, and the other two have to be reported while their
    /// places fall back to the slot's saved runes.
    /// </summary>
    [Fact]
    public void A_loadout_with_two_unowned_runes_loads_the_rest_and_lists_the_two_numbered_1_and_2()
    {
        using var hub = Hall();
        RuneCircles.Place(0, RuneCircles.Rune("Stone Skin", tier: 1), RuneBoard.MaxSlotLevel);
        var catalogue = RuneCircles.Catalogue;
        // Owning any variation would count as having the rune, so candidates with an owned
        // variation are left out, as are unique ones.
        var unowned = catalogue.GetAllRunesOfTierAndType(3, RuneType.Offensive).Where(r => !r.isUnique && !catalogue.GetRuneVariations(r).Any(RuneCircle.IsOwned)).Take(2).ToList();
        Assert.Equal(2, unowned.Count);
        // Copies are placed, so the position is not written into the catalogue's own rune.
        // Positions 7 and 10 are the ones checked again after loading.
        Circle.activeRunes[7] = new Rune(unowned[0]) { placementPosition = 7 };
        Circle.activeRunes[10] = new Rune(unowned[1]) { placementPosition = 10 };
        Circle.runeArmInvestments[RuneArmProperty.Dexterity] = 15;
        // The order matters: the loadout is written while the manager holds the two unowned runes,
        // and only then is the circle saved. The runes read back from the slot are the reference
        // for places 7 and 10.
        SaveDataManager.Require().SaveRuneCircleLoadout("two missing");
        RuneCircle.Instance!.SaveRunes(-1);
        var saved = SaveDataManager.Require().GetSlotRuneData(1, false, "").activeRunes;

        List.GameObject.SetActive(true);
        hub.Step(2);
        var entry = List.Entries.Single(e => e.FileName == "two missing");
        hub.Click(entry.RectTransform);

        var missing = Popout<MissingRunesPopout>();
        Assert.True(missing.GameObject.ActiveSelf);
        var lines = missing.infoText!.Text.Split('\n');
        Assert.Contains(RunesTexts.MissingRunesInfo.Localized(), lines[0]);
        Assert.StartsWith("1. " + RunesTexts.Title(unowned[0]).Localized() + " - ", lines[1]);
        Assert.StartsWith("2. " + RunesTexts.Title(unowned[1]).Localized() + " - ", lines[2]);
        Assert.Contains("Tier 3", lines[1]);
        Assert.Equal("Stone Skin", Circle.activeRunes[0]!.title);
        // The unowned runes' places keep the slot's own saved runes.
        Assert.Equal(saved[7]?.title, Circle.activeRunes[7]?.title);
        Assert.Equal(saved[10]?.title, Circle.activeRunes[10]?.title);
        Assert.Equal(RuneBoard.FullPrice(), Circle.investedRunePoints);
        Assert.False(List.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Checks the export first, because its string is the raw material for the damaged import.
    /// </summary>
    [Fact]
    public void The_export_shows_and_copies_the_string_and_a_damaged_import_is_refused_closing_the_popout_and_changing_nothing()
    {
        using var hub = Hall();
        var messages = Messages();
        var export = Popout<ExportDataStringPopout>();
        export.GameObject.SetActive(true);
        hub.Step(2);
        Assert.NotEmpty(export.currentSaveString);
        Assert.Equal(export.currentSaveString, export.inputField!.Text);
        export.CopyToClipboard();
        Assert.Equal(export.currentSaveString, Engine.Platform.PlatformServices.Clipboard.GetText());

        string slotFile = TemporarySaves.ForThisEngine().PathOf("slotRuneData1.save");
        // The whole file is kept as bytes, so even a rewrite with slightly different content would
        // show after the refused import.
        var before = File.ReadAllBytes(slotFile);
        var import = Popout<ImportDataStringPopout>();
        import.GameObject.SetActive(true);
        hub.Step(2);
        // Damages the string twice: its first five characters give way to an x, and 70,000 extra
        // letters push it past the field's limit. The next check expects the paste to be cut to
        // exactly MaxTextLength.
        Engine.Platform.PlatformServices.Clipboard.SetText("x" + export.currentSaveString[5..] + new string('A', 70_000));
        import.PasteFromClipboard();
        Assert.Equal(ImportDataStringPopout.MaxTextLength, import.transferField!.Text.Length);
        import.LoadFromString();
        hub.Step(2);
        Assert.False(import.GameObject.ActiveSelf);
        Assert.Contains(RunesTexts.RuneCircleTextInvalid.Key, messages);
        Assert.Equal(before, File.ReadAllBytes(slotFile));
        Assert.Equal(RuneBoard.FullPrice(), Circle.investedRunePoints);
    }

    /// <summary>
    /// The focus has to land on the copy button without any press, move right to the close button,
    /// and B has to close the popout from there.
    /// </summary>
    [Fact]
    public void The_pad_reaches_a_popouts_buttons_and_B_closes_it()
    {
        using var hub = Hall(EControlScheme.Gamepad);
        var export = Popout<ExportDataStringPopout>();
        export.GameObject.SetActive(true);
        hub.Pad(3);
        Assert.Equal("ExportCopyButton", EventSystem.Current!.CurrentSelectedGameObject?.Name);
        // The button is held for two frames and then let go in the idle frames that follow, so the
        // next press counts as a new one.
        hub.Pad(2, buttons: GamepadButton.DPadRight);
        hub.Pad(3);
        Assert.Equal("ExportCloseButton", EventSystem.Current!.CurrentSelectedGameObject?.Name);
        hub.Pad(2, buttons: GamepadButton.B);
        hub.Pad(30);
        Assert.False(export.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Two windows lie over the circle here. One back press may take away only the upper one, and
    /// the navigation layer has to return to the list rather than to the board.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void B_or_Escape_on_the_delete_question_closes_only_it_and_the_list_under_it_keeps_the_pad(bool pad)
    {
        using var hub = Hall(pad ? EControlScheme.Gamepad : EControlScheme.Keyboard);
        SaveDataManager.Require().SaveRuneCircleLoadout("kept");
        List.GameObject.SetActive(true);
        hub.Step(5);
        var question = Popout<RectTransform>("DeleteLoadoutPopout");
        question.SetActive(true);
        hub.Step(5);
        hub.Back(pad, rest: 10);
        Assert.False(question.ActiveSelf);
        Assert.True(List.GameObject.ActiveSelf);
        Assert.Equal(List.GameObject, NavigationLayer.CurrentLayer?.GameObject);
    }

    /// <summary>
    /// Goes the whole way by pad: down and up the button column, into the options, through their
    /// rows, and finally a save that needs no typing.
    /// </summary>
    [Fact]
    public void The_pad_walks_the_button_column_both_ways_and_saves_a_loadout_under_a_free_default_name()
    {
        using var hub = Hall(EControlScheme.Gamepad, english: true);
        // The button shows once the circle is whole, which it is only now.
        Button.CheckVisibility();
        Button.GameObject.SetActive(true);
        hub.Step(5);
        // Occupies the first default name, so the popout has to offer Loadout 2. The English
        // tables are loaded because that name is compared literally.
        SaveDataManager.Require().SaveRuneCircleLoadout("Loadout 1");
        using var log = Log.Capture();
        var events = EventSystem.Current!;
        string Selected() => events.CurrentSelectedGameObject?.Name ?? "";
        // Presses for two frames and then rests with nothing held. Without the rest, two presses
        // of the same button would merge into one long one. Steps that open a window pass a longer
        // rest.
        void Press(GamepadButton button, int rest = 3)
        {
            hub.Pad(2, buttons: button);
            hub.Pad(rest);
        }

        // From the board's left edge into the column, then down it to its foot and back up.
        string edge = RuneBoard.Neighbours.First(n => n.Value[1] is null).Key;
        // Starts on a board node that has no neighbour at index 1, so pressing left has nowhere to
        // go but the column.
        events.SetSelectedGameObject(GameObject.FindObjectsOfType<Selectable>().Single(s => s.GameObject.Name == edge).GameObject);
        Press(GamepadButton.DPadLeft);
        // Lists the buttons in their expected order and drops those not in the scene, so the walk
        // is measured against the buttons actually shown.
        string[] column = [.. new[] { nameof(ButtonBuyRunes), nameof(ButtonResetRunes), nameof(ButtonHelpRunes), nameof(ButtonSellRunes), nameof(RuneInventoryButton), nameof(ButtonSummaryRunes), nameof(LoadoutVisibility) }
            .Where(name => GameObject.FindObjectsOfType<Selectable>().Any(s => s.GameObject.Name == name))];
        // The starting button is recorded before any press, so a column of n buttons takes n - 1
        // presses.
        var down = new List<string> { Selected() };
        for (int i = 1; i < column.Length; i++)
        {
            Press(GamepadButton.DPadDown);
            down.Add(Selected());
        }
        Assert.Equal(nameof(LoadoutVisibility), column[^1]);
        Assert.Equal(column, down);
        Assert.False(Popout<RectTransform>("LoadoutOptions").ActiveSelf, "the pad's selection opened the options as a hover does");
        var up = new List<string> { Selected() };
        for (int i = 1; i < column.Length; i++)
        {
            Press(GamepadButton.DPadUp);
            up.Add(Selected());
        }
        Assert.Equal(column.Reverse(), up);

        // Down to the loadouts again; A opens the options, whose rows the pad moves through and presses.
        for (int i = 1; i < column.Length; i++)
            Press(GamepadButton.DPadDown);
        Press(GamepadButton.A, 10);
        Assert.Equal("LoadLoadoutButton", Selected());
        // The selection starts on LoadLoadoutButton, so the first press down has to give the first
        // expected row, and as many presses as there are rows read them all.
        var rows = new List<string>();
        for (int i = 0; i < RuneLoadoutsBuilder.SettingsRows.Count; i++)
        {
            Press(GamepadButton.DPadDown);
            rows.Add(Selected());
        }
        Assert.Equal(RuneLoadoutsBuilder.SettingsRows, rows);
        // One press fewer than there are rows leads from the last row back to the first, which
        // opens the save popout.
        for (int i = 1; i < rows.Count; i++)
            Press(GamepadButton.DPadUp);
        Press(GamepadButton.A, 10);
        var popout = Popout<SaveNamePopout>();
        Assert.True(popout.GameObject.ActiveSelf);
        // The confirm button has the focus, not the text field, so a second A saves under the name
        // already filled in.
        Assert.Equal("SaveNameOkButton", Selected());
        Assert.Equal("Loadout 2", popout.inputFieldRef!.Text);

        Press(GamepadButton.A, 10);
        Assert.False(popout.GameObject.ActiveSelf);
        Assert.True(File.Exists(LoadoutPath("Loadout 2")));
        Assert.Equal(["Loadout 1", "Loadout 2"], LoadRuneCirclePanel.LoadoutNames());
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("inactive", StringComparison.Ordinal) || e.Message.Contains("Exception", StringComparison.Ordinal));
    }

    // The loadouts' windows, and with them every other window the circle opens over its board.
    private static readonly string[] LoadoutWindowNames =
        [nameof(LoadRuneCirclePanel), nameof(SaveNamePopout), nameof(ExportDataStringPopout), nameof(ImportDataStringPopout),
         nameof(MissingRunesPopout), "DeleteLoadoutPopout", "LoadoutOptions"];

    public static TheoryData<string> LoadoutWindows => [.. LoadoutWindowNames];

    /// <summary>
    /// Adds the circle's other windows to the loadout ones, so the pad rules are checked for both
    /// with one test.
    /// </summary>
    public static TheoryData<string> CircleWindows => [.. LoadoutWindowNames, nameof(SummaryPopout), "BuyRunePanel", "ResetPopout", "HelpPopout"];

    // Every window of the circle, opened over it with two loadouts saved: the pad steps from its first
    // selection to each of its controls but the typed fields (a pad cannot type), and one B closes it alone.
    [Theory]
    [MemberData(nameof(CircleWindows))]
    public void The_pad_reaches_every_control_of_a_circle_window_and_B_closes_it_alone(string name)
    {
        using var hub = Hall(EControlScheme.Gamepad);
        Button.CheckVisibility();
        Button.GameObject.SetActive(true);
        foreach (string loadout in new[] { "kept", "other" })
            SaveDataManager.Require().SaveRuneCircleLoadout(loadout);
        var events = EventSystem.Current!;
        // The theory passes object names, so a name has to match exactly one object in the scene,
        // open or closed.
        var window = Popout<RectTransform>(name);
        window.SetActive(true);
        hub.Pad(10);
        // These are the controls the pad has to reach: active, interactable, open to navigation
        // and not a text field.
        var controls = window.GetComponentsInChildren<Selectable>()
            .Where(s => s.GameObject.ActiveInHierarchy && s.Interactable && s.Navigation.Mode != NavigationMode.None && s is not InputField)
            .Select(s => s.GameObject).ToHashSet();
        Assert.Contains(events.CurrentSelectedGameObject!, controls);
        // A breadth-first walk over the focus: reached holds what has been seen, next what still
        // has to be tried. Each control is tried in four directions of six frames, so a window
        // with five controls takes 120 frames.
        var reached = new HashSet<GameObject> { events.CurrentSelectedGameObject! };
        var next = new Queue<GameObject>(reached);
        while (next.TryDequeue(out var at))
        {
            foreach (var way in new[] { GamepadButton.DPadUp, GamepadButton.DPadDown, GamepadButton.DPadLeft, GamepadButton.DPadRight })
            {
                // Every direction starts from the same control again, since the previous press may
                // have moved the focus. The idle frames around the press keep two presses apart.
                events.SetSelectedGameObject(at);
                hub.Pad(2);
                hub.Pad(2, buttons: way);
                hub.Pad(2);
                var to = events.CurrentSelectedGameObject!;
                Assert.True(to.Transform.IsChildOf(window.Transform), $"{way} from {at.Name} left the window for {to.Name}");
                // A text field may be reached and walked from too. It does no harm below, where
                // only expected controls missing from the walk are reported.
                if (reached.Add(to))
                    next.Enqueue(to);
            }
        }
        Assert.Empty(controls.Except(reached).Select(g => g.Name));

        hub.Pad(2, buttons: GamepadButton.B);
        hub.Pad(10);
        Assert.False(window.ActiveSelf);
        Assert.Contains(SceneBuildList.RuneCircleScene, hub.Loaded);
        // The top layer has to be the circle itself: B closed the window, left the scene loaded
        // and left no other window's layer behind.
        Assert.Equal(RuneCircle.Instance!.GameObject, NavigationLayer.CurrentLayer?.GameObject);
    }

    /// <summary>
    /// The number counts up from 1 past saved names, ignoring case: with "loadout 1" and "Loadout
    /// 2" taken, the result is Loadout 3. A pattern that gives an invalid file name, such as one
    /// with a colon, or that cannot be formatted, such as {x}, gives an empty result and no
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("Loadout {0}", new string[0], "Loadout 1")]
    [InlineData("Loadout {0}", new[] { "loadout 1", "Loadout 2" }, "Loadout 3")]
    [InlineData("Runes: {0}", new string[0], "")]
    [InlineData("Loadout {x}", new string[0], "")]
    [InlineData("", new string[0], "")]
    public void The_pads_default_name_is_the_first_free_valid_one(string pattern, string[] saved, string expected) =>
        Assert.Equal(expected, SaveNamePopout.DefaultName(pattern, saved));

    /// <summary>
    /// Checks no particular outcome, only that the log holds no exception and that the invested
    /// points never exceed the total after any frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoadoutWindows))]
    public void Random_input_over_the_screen_with_a_popout_open_throws_nothing(string popout)
    {
        using var hub = Hall();
        SaveDataManager.Require().SaveRuneCircleLoadout("kept");
        var target = GameObject.FindObjectsOfType<RectTransform>(includeInactive: true).First(r => r.GameObject.Name == popout).GameObject;
        // The seed is the length of the window's name, 14 for LoadoutOptions, so a failing case
        // repeats with the same input.
        var storm = new RandomInput((ulong)popout.Length, RandomInputKinds.Pointer | RandomInputKinds.Click | RandomInputKinds.Pad | RandomInputKinds.Key)
        {
            Screen = new Vector2(1920f, 1080f),
            PadButtons = [GamepadButton.A, GamepadButton.B, GamepadButton.X, GamepadButton.Y, GamepadButton.DPadLeft, GamepadButton.DPadRight, GamepadButton.DPadUp, GamepadButton.DPadDown],
            MouseButtons = [MouseButton.Left, MouseButton.Right],
            Rest = (1, 6),
        };
        using var log = Log.Capture();
        // Random input may leave the circle, and the run then ends early, since the window and the
        // points are meaningful only inside it.
        for (int frame = 0; frame < 1200 && hub.Loaded.Contains(SceneBuildList.RuneCircleScene); frame++)
        {
            // The input soon closes the window, so it is opened again at frames 0, 300, 600 and
            // 900 if it is shut by then.
            if (frame % 300 == 0 && !target.ActiveSelf)
                target.SetActive(true);
            hub.Run.QueueInput(storm.Next());
            hub.Step();
            Assert.True(Circle.investedRunePoints <= Circle.totalRunePoints);
        }
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("Exception", StringComparison.Ordinal));
    }

    /// <summary>
    /// Uses the same settings row twice, once over the circle and once over the map, because its
    /// state depends on whether the circle is loaded.
    /// </summary>
    [Fact]
    public void The_pause_menus_loadout_rows_open_the_circles_windows_over_the_circle_and_stay_greyed_elsewhere()
    {
        // Searches afresh on each call, because the pause menu is loaded a second time later. The
        // parent check keeps only the row inside a settings window.
        static Grumhold.Game.MainMenu.SettingsButton SettingsButtonRow() => GameObject.FindObjectsOfType<Grumhold.Game.MainMenu.SettingsButton>(includeInactive: true)
            .Single(r => r.buttonName == "SAVE_RUNE_CIRCLE_LOADOUT" && r.GameObject.GetComponentInParent<Grumhold.Game.MainMenu.SettingsWindow>() is not null);
        using var hub = Hall();
        hub.Control.LoadOrUnloadPauseMenu();
        hub.Step(3);
        var menu = GameObject.FindObjectsOfType<Grumhold.Game.MainMenu.PauseMenu>().Single();
        menu.OpenSettings();
        menu.settingsWindow!.navigationPanel!.NavigationButtonClicked("Data");
        hub.Step(2);
        var row = SettingsButtonRow();
        Assert.True(row.IsInteractable());

        // One click has to do two things: take the pause menu away and open the save popout over
        // the circle.
        row.ButtonClicked();
        hub.Step(3);
        Assert.DoesNotContain(SceneBuildList.PauseMenu, hub.Loaded);
        Assert.True(Popout<SaveNamePopout>().GameObject.ActiveInHierarchy);

        // Over the map there is no circle to open: the row stays greyed.
        Popout<SaveNamePopout>().GameObject.SetActive(false);
        hub.GoTo(NavigationOption.BattleCards);
        hub.Control.LoadOrUnloadPauseMenu();
        hub.Step(3);
        menu = GameObject.FindObjectsOfType<Grumhold.Game.MainMenu.PauseMenu>().Single();
        menu.OpenSettings();
        menu.settingsWindow!.navigationPanel!.NavigationButtonClicked("Data");
        hub.Step(2);
        // Confirms the precondition of the last check: the circle really is gone, so the row is
        // greyed for that reason.
        Assert.DoesNotContain(SceneBuildList.RuneCircleScene, hub.Loaded);
        Assert.False(SettingsButtonRow().IsInteractable());
    }
}
