/*
 * Drives the running game through queued input, named clicks and direct calls, then checks the
 * live state and the files on disk. Most tests open the window with OverTitle, pick a section,
 * step a few frames so the window can catch up, act, and step again before asserting. Whatever the
 * window must find when it opens, such as backup files, is prepared in the callback given to
 * OverTitle. The helpers look up rows, bindings and entries afresh through the game's global
 * objects, so they need a living stage. The checks of key picking and of offered language codes
 * call static methods and need no stage.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Platform;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.MainMenu;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.UINavigation;
using static Grumhold.Game.Tests.MainMenu.PauseStage;

namespace Grumhold.Game.Tests.MainMenu;

/// <summary>
/// The settings window's key rows, its data tools (default settings, restoring a dated backup,
/// resetting all data) on the test's own save root, and its language row. The tools only ask the
/// host to close (a flag the test reads), so no test process ends.
/// </summary>
public sealed class SettingsToolsTests
{
    /// <summary>
    /// Inactive rows are included, so a row is found even while its section is closed. Single
    /// throws when no row or more than one row has the name, so a lookup also proves the row is
    /// unique.
    /// </summary>
    private static KeybindSettings KeyRow(string name) =>
        GameObject.FindObjectsOfType<KeybindSettings>(includeInactive: true).Single(r => r.keyToSet == name);

    /// <summary>
    /// Calls the panel's handler directly instead of clicking. Unlike Press, it does not check
    /// whether the section is already active.
    /// </summary>
    private static void OpenSection(string section) => Window.navigationPanel!.NavigationButtonClicked(section);

    /// <summary>
    /// Reads the live settings in memory, not the save file. Writing through it changes the running
    /// game at once, which the default settings test relies on.
    /// </summary>
    private static OrderedDictionary<string, KeyCode> Bindings => SaveDataManager.Require().playerSettings.keybindings;

    /// <summary>
    /// Pairs of held keys and the key to be taken. A with LeftShift appears in both orders to show
    /// that the order of the list does not decide. Mouse1 with K gives K, so a mouse button is
    /// passed over and does not block the real key. Nothing held gives null.
    /// </summary>
    public static TheoryData<KeyCode[], KeyCode?> HeldKeys() => new()
    {
        { [KeyCode.A, KeyCode.LeftShift], KeyCode.LeftShift },
        { [KeyCode.LeftShift, KeyCode.A], KeyCode.LeftShift },
        { [KeyCode.Mouse0, KeyCode.JoystickButton0, KeyCode.Joystick3Button5], null },
        { [KeyCode.Mouse1, KeyCode.K], KeyCode.K },
        { [KeyCode.Escape], KeyCode.Escape },
        { [], null },
    };

    /// <summary>
    /// The held keys are passed as a yes-or-no question on a key, so the choice is tested without
    /// an engine or any input frames.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeldKeys))]
    public void The_capture_takes_the_highest_held_key_and_never_a_mouse_or_pad_button(KeyCode[] held, KeyCode? taken) =>
        Assert.Equal(taken, KeybindSettings.PickKey(held.Contains));

    [Fact]
    public void Every_binding_has_one_row_in_the_hotkeys_section_showing_its_key_name()
    {
        using var road = OverTitle();
        OpenSection("Hotkeys");
        road.Step(2);
        var rows = GameObject.FindObjectsOfType<KeybindSettings>(includeInactive: true);
        // Both lists are sorted, so the order of rows does not matter, but a missing, extra or
        // doubled row still makes them differ.
        Assert.Equal(SaveDataManager.Require().KeyBindings.Defaults.Keys.Order(StringComparer.Ordinal), rows.Select(r => r.keyToSet).Order(StringComparer.Ordinal));
        Assert.Equal("LeftShift", KeyRow("LockKey").buttonLabel!.Text);
        Assert.Equal("Alpha1", KeyRow("FormationKey").buttonLabel!.Text);
    }

    [Fact]
    public void A_click_and_a_key_rebind_a_row_in_memory_only_and_a_second_row_waits_its_turn()
    {
        using var road = OverTitle();
        string file = TemporarySaves.ForThisEngine().PathOf("playerSettings.save");
        // A missing file counts as empty bytes, so the later comparison also works when no
        // settings were ever written, and a file that appears with content in between is noticed.
        var before = File.Exists(file) ? File.ReadAllBytes(file) : [];
        OpenSection("Hotkeys");
        road.Step(2);

        // A real click at the row's place, so the press travels through the input and UI code and
        // not straight into ChangeKey.
        road.Click(KeyRow("HallsKey").GetComponent<RectTransform>()!);
        Assert.True(road.Main.userIsTyping);
        Assert.StartsWith("<color=green>", KeyRow("HallsKey").buttonLabel!.Text, StringComparison.Ordinal);
        // A second row's press while the first waits does nothing.
        KeyRow("SellKey").ChangeKey();
        Assert.False(KeyRow("SellKey").IsCapturing);
        // A left click and a pad button are no keys: the capture goes on.
        road.Run.QueueInput(InputFrames.Pad(GamepadButton.A), InputFrames.Idle());
        road.Step(3);
        Assert.True(KeyRow("HallsKey").IsCapturing);

        road.Run.QueueInput(InputFrames.Keys(KeyCode.K), InputFrames.Idle());
        road.Step(3);
        Assert.Equal(KeyCode.K, Bindings["HallsKey"]);
        Assert.Equal("K", KeyRow("HallsKey").buttonLabel!.Text);
        Assert.False(road.Main.userIsTyping);
        // The binding is already K in memory here, so unchanged bytes prove that a capture does
        // not write the file by itself.
        Assert.Equal(before, File.Exists(file) ? File.ReadAllBytes(file) : []);

        road.ClickNamed("SaveSettingsButton");
        // The new PlayerSettings is only the fallback for loading. HallsKey is M by default, so K
        // can only come from the file the save button wrote.
        Assert.Equal(KeyCode.K, MainManager.PlatformHandler!.Load("playerSettings.save", new SaveDataManager.PlayerSettings()).keybindings["HallsKey"]);
    }

    [Fact]
    public void Escape_bound_by_the_keys_leaves_the_other_escape_bindings_and_keeps_the_pause_scene_open()
    {
        using var road = OverTitle();
        OpenSection("Hotkeys");
        road.Step(2);
        // The section has to be entered first so that its navigation layer is the current one. The
        // last assertion checks that the captured Escape did not leave that layer.
        Window.navigationPanel!.EnterSection();
        EventSystem.Current!.SetSelectedGameObject(KeyRow("SellKey").GameObject);
        // Enter both presses the row and is itself a key, so it could be taken as the new binding.
        // The row must still be waiting after the tap's four frames.
        Tap(road, KeyCode.Return);
        Assert.True(KeyRow("SellKey").IsCapturing, "Enter started the capture and was not taken itself");

        Tap(road, KeyCode.Escape);

        Assert.Equal(KeyCode.Escape, Bindings["SellKey"]);
        // Three actions now share Escape: a capture neither refuses a key in use nor takes it away
        // from its other owners.
        Assert.Equal(KeyCode.Escape, Bindings["PauseKey"]);
        Assert.Equal(KeyCode.Escape, Bindings["MenuKey"]);
        // The same Escape press must not also act as the pause or menu key, which would close the
        // scene under the row.
        Assert.Equal([SceneBuildList.TitleScene, SceneBuildList.PauseMenu], road.Loaded);
        Assert.Equal(Window.navigationPanel!.ActiveSectionLayer, NavigationLayer.CurrentLayer);
    }

    [Fact]
    public void A_right_click_or_the_pads_cancel_ends_a_capture_unchanged()
    {
        using var road = OverTitle();
        OpenSection("Hotkeys");
        road.Step(2);
        // Both ways to cancel run on the same row in one stage, so the second round also shows
        // that a cancelled row can start a new capture.
        foreach (var cancel in new Action[]
        {
            () => road.Run.QueueInput(new InputFrame { MouseButtons = { MouseButton.Right } }, InputFrames.Idle()),
            () => road.Run.QueueInput(InputFrames.Pad(GamepadButton.B), InputFrames.Idle()),
        })
        {
            KeyRow("RerollKey").ChangeKey();
            // The cancelling input is queued after the capture has begun, since it would have
            // nothing to end before that.
            cancel();
            road.Step(3);
            Assert.False(KeyRow("RerollKey").IsCapturing);
            Assert.False(road.Main.userIsTyping);
            Assert.Equal(KeyCode.R, Bindings["RerollKey"]);
            Assert.Equal("R", KeyRow("RerollKey").buttonLabel!.Text);
        }
    }

    [Fact]
    public void A_settings_file_without_a_binding_loads_its_default_and_keeps_the_others()
    {
        using var saves = new TemporarySaves();
        var settings = new SaveDataManager.PlayerSettings();
        settings.keybindings["SellKey"] = KeyCode.F;
        // The file must be on disk before the stage is built on the same root, because the game
        // reads its settings while starting.
        saves.Storage.Save("playerSettings.save", settings);
        // Built directly because OverTitle takes no save root. It is declared after the saves, so
        // it is disposed first and the folder outlives the game using it.
        using var road = new RoadStage(3, saveRoot: saves.Root);
        // Takes the loaded names away from the default names. Nothing may be left over, or some
        // binding was not filled in.
        Assert.False(SaveDataManager.Require().KeyBindings.Defaults.Keys.Except(Bindings.Keys).Any());
        Assert.Equal(KeyCode.M, Bindings["HallsKey"]);
        Assert.Equal(KeyCode.F, Bindings["SellKey"]);
    }

    // --- The dated backups ---

    private static void WriteBackup(string name, int runePoints, int gems = 0) =>
        MainManager.PlatformHandler!.Save("backup/" + name, new SaveDataManager.GlobalData { skillPointsBought = runePoints, gems = gems });

    /// <summary>
    /// Deletes the files the handler lists as backups, and treats a null list as empty. Other files
    /// in the folder are not touched unless the handler lists them.
    /// </summary>
    private static void ClearBackups()
    {
        foreach (var file in MainManager.PlatformHandler!.GetBackupFiles() ?? [])
            MainManager.PlatformHandler.Delete("backup/" + file.Name);
    }

    private static IReadOnlyList<GameDataEntry> Entries => Window.restoreGameDataPanel!.Entries;

    [Fact]
    public void Backups_list_newest_first_and_only_readable_ones_with_rune_points_can_be_chosen()
    {
        using var log = Log.Capture();
        // The callback runs once the stage exists, so the platform handler is there, but before
        // the settings button is clicked, so the panel finds these files when it opens.
        using var road = OverTitle(() =>
        {
            ClearBackups();
            WriteBackup("globalData_20240131_235959.save", 40);
            WriteBackup("globalData_20240201_000001.save", 12);
            // The date part has seven digits instead of eight. With 50 rune points the record
            // itself would qualify, so the date alone must rule it out.
            WriteBackup("globalData_2024013_000001.save", 50);
            WriteBackup("globalData_20240115_120000.save", 0);
            // Written past the handler, so the name carries a good date while the content cannot
            // be read as a record.
            File.WriteAllText(TemporarySaves.ForThisEngine().PathOf("backup/globalData_20240120_080000.save"), "not a save");
        });

        // The order follows the dates in the names, not the order of writing: 1 February stands
        // before 31 January, and the name with the broken date goes last.
        Assert.Equal(
            ["globalData_20240201_000001.save", "globalData_20240131_235959.save", "globalData_20240120_080000.save", "globalData_20240115_120000.save", "globalData_2024013_000001.save"],
            Entries.Select(e => e.FileName));
        Assert.Equal("[2024-02-01] Rune points: 12", Entries[0].EntryText);
        Assert.Equal("[2024-01-31] Rune points: 40", Entries[1].EntryText);
        // An unreadable file still gets its line, with the date taken from its name and zero
        // points.
        Assert.Equal("[2024-01-20] Rune points: 0", Entries[2].EntryText);
        // The three refusals have different causes: unreadable content, zero rune points, and a
        // broken date.
        Assert.Equal([true, true, false, false, false], Entries.Select(e => e.IsChoosable));
        Assert.True(log.Contains(LogLevel.Warning, "Date part '2024013' is not in the expected format."));
        Assert.Equal(MainMenuTexts.BackupUnknownDate.Localized(), Entries[4].EntryText);
        Assert.True(log.Contains(LogLevel.Log, "RestoreGameDataPanel found 5 backup files."));

        // Refused without a word: nothing opens.
        Entries[3].Choose();
        Assert.All(Window.popouts, p => Assert.False(p.IsOpen));
    }

    [Fact]
    public void No_backups_give_one_no_data_line()
    {
        using var road = OverTitle(ClearBackups);
        // An empty backup list still yields one entry, which carries the message and cannot be
        // chosen.
        var entry = Assert.Single(Entries);
        Assert.Equal("No backups found", entry.EntryText);
        Assert.False(entry.IsChoosable);
    }

    [Fact]
    public void Restoring_replaces_the_global_data_whole_and_quits_without_its_question()
    {
        using var road = OverTitle(() =>
        {
            ClearBackups();
            // The two backups differ in gems and points, and the older one is chosen below, so
            // taking the newest by mistake would show up in the saved values.
            WriteBackup("globalData_20240131_235959.save", 40, gems: 777);
            WriteBackup("globalData_20240201_000001.save", 12, gems: 5);
        });
        OpenSection("Data");
        road.Step(2);
        var older = Entries.Single(e => e.FileName == "globalData_20240131_235959.save");
        road.Click(older.GetComponent<RectTransform>()!);
        var popout = Window.popouts.OfType<RestoreGameDataPopout>().Single();
        Assert.True(popout.IsOpen);
        // The selection starts on Cancel, so a stray Enter does not confirm a step that replaces
        // the player's data.
        Assert.Equal(popout.cancelButton!.GameObject, Selected);
        Assert.Equal("[2024-01-31] Rune points: 40", popout.chosenText!.Text);

        // The button's name is the popout's class name followed by ConfirmButton, so renaming the
        // class changes the name searched for here.
        road.ClickNamed(nameof(RestoreGameDataPopout) + "ConfirmButton");

        Assert.True(SceneControlManager.IsQuitting);
        Assert.True(Application.QuitRequested);
        Assert.True(Application.ConfirmQuit(), "the quit goes through without the quit question");
        var saved = MainManager.PlatformHandler!.Load("globalData.save", new SaveDataManager.GlobalData());
        Assert.Equal(777, saved.gems);
        Assert.Equal(40, saved.skillPointsBought);
        // The sum is computed again from the loaded record and compared with the stored one, so
        // the restored file must carry a sum that matches its own content.
        Assert.Equal(saved.ComputeDataIntegritySum(), saved.dataIntegritySum);
    }

    [Fact]
    public void Cancel_and_escape_close_a_question_and_change_nothing()
    {
        using var road = OverTitle();
        OpenSection("Data");
        road.Step(2);
        Press("RESET_GAME_DATA");
        road.Step(2);
        var reset = Window.popouts.OfType<ResetGameDataPopout>().Single();
        Assert.True(reset.IsOpen);
        Assert.Equal(reset.cancelButton!.GameObject, Selected);
        // Enter acts on the selected button, which is Cancel, so the question closes and no reset
        // begins.
        Tap(road, KeyCode.Return);
        Assert.False(reset.IsOpen);
        Assert.False(SceneControlManager.IsQuitting);
        Press("RESET_GAME_DATA");
        road.Step(2);
        Tap(road, KeyCode.Escape);
        Assert.False(reset.IsOpen);
        // Escape closed the question alone. Had the same press reached the pause menu too, its
        // scene would be gone from this list.
        Assert.Equal([SceneBuildList.TitleScene, SceneBuildList.PauseMenu], road.Loaded);
        Press("DEFAULT_SETTINGS");
        road.Step(2);
        road.ClickNamed(nameof(DefaultSettingsPopout) + "CancelButton");
        Assert.All(Window.popouts, p => Assert.False(p.IsOpen));
        Assert.False(SceneControlManager.IsQuitting);
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void Resetting_keeps_the_settings_the_version_the_dated_backups_and_foreign_files_then_quits()
    {
        using var road = OverTitle(() => WriteBackup("globalData_20240131_235959.save", 40));
        var saves = TemporarySaves.ForThisEngine();
        // Game data 2 and the global data are saved with both values of the last argument, so that
        // the main file and its copy under backup/ can both be checked after the reset.
        SaveDataManager.Require().SaveGameData(2, new SaveDataManager.GameData(), false);
        SaveDataManager.Require().SaveGameData(2, new SaveDataManager.GameData(), true);
        SaveDataManager.Require().SaveGlobalData(false);
        SaveDataManager.Require().SaveGlobalData(true);
        SaveDataManager.Require().SavePlayerSettings(false);
        SaveDataManager.Require().SaveVersionString(false);
        // Files the game did not write, one in the save root and one among the backups, to show
        // that the reset does not simply empty the folders.
        File.WriteAllText(saves.PathOf("notes.txt"), "mine");
        File.WriteAllText(saves.PathOf("backup/notes.txt"), "mine");
        Press("RESET_GAME_DATA");
        road.Step(2);

        road.ClickNamed(nameof(ResetGameDataPopout) + "ConfirmButton");

        Assert.True(SceneControlManager.IsQuitting);
        Assert.True(Application.QuitRequested);
        Assert.False(File.Exists(saves.PathOf("gameData2.save")));
        Assert.False(File.Exists(saves.PathOf("backup/gameData2.save")));
        Assert.False(File.Exists(saves.PathOf("globalData.save")));
        // The undated backup copy goes with the reset, while the dated one in the list below
        // stays.
        Assert.False(File.Exists(saves.PathOf("backup/globalData.save")));
        foreach (var kept in new[] { "playerSettings.save", "version.save", "backup/globalData_20240131_235959.save", "notes.txt", "backup/notes.txt" })
            Assert.True(File.Exists(saves.PathOf(kept)), kept + " stays");
    }

    [Fact]
    public void Default_settings_write_every_constructor_default_and_quit()
    {
        using var road = OverTitle();
        // A text, a number, an array and a key binding are changed in memory first, so the reset
        // has values of several kinds to put back.
        road.Settings.autosell = "on";
        road.Settings.fps = 30;
        road.Settings.clanNames = ["Thrain", "", "", "", "", ""];
        Bindings["HallsKey"] = KeyCode.K;
        Press("DEFAULT_SETTINGS");
        road.Step(2);

        road.ClickNamed(nameof(DefaultSettingsPopout) + "ConfirmButton");

        Assert.True(SceneControlManager.IsQuitting);
        Assert.True(Application.QuitRequested);
        var fresh = new SaveDataManager.PlayerSettings();
        // Adds the default bindings that the constructor leaves out and keeps those it already
        // set, so the expected record is complete.
        SaveDataManager.Require().KeyBindings.Defaults.ToList().ForEach(kv => fresh.keybindings.TryAdd(kv.Key, kv.Value));
        var saved = MainManager.PlatformHandler!.Load("playerSettings.save", new SaveDataManager.PlayerSettings());
        // Comparing the whole records as JSON text covers new settings without a change here. It
        // is also strict about the order of the bindings.
        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(fresh, SaveRecordsJsonOptions), System.Text.Json.JsonSerializer.Serialize(saved, SaveRecordsJsonOptions));
    }

    /// <summary>
    /// The serializer skips public fields unless told otherwise, and a difference in a skipped
    /// field would pass unnoticed.
    /// </summary>
    private static readonly System.Text.Json.JsonSerializerOptions SaveRecordsJsonOptions = new() { IncludeFields = true };

    // --- The language ---

    [Fact]
    public void Over_the_title_the_dropdown_shows_the_language_without_changing_it_and_elsewhere_the_own_name_stands_fixed()
    {
        int changes = 0;
        // The counter is attached before the pause scene opens, so a change raised while the
        // dropdown fills and selects its first value would be counted. The block disposes this
        // stage before the next one is built.
        using (var road = OverTitle(() => LocalizationManager.OnLanguageChanged += () => changes++))
        {
            var language = GameObject.FindObjectsOfType<DropdownLanguage>(includeInactive: true).Single();
            Assert.True(language.GameObject.ActiveInHierarchy);
            Assert.Equal("English", language.Dropdown!.CaptionText!.Text);
            Assert.Equal("en", language.GetLanguageFromOption(language.Dropdown.Value));
            Assert.Equal(0, changes);
            Assert.False(Window.languageFixedSetting!.ActiveSelf);
        }
        using (var road = OverMap())
        {
            // Over the map, Escape opens only the pause menu, so the settings need a click of
            // their own. Over the title, the settings button does both.
            road.ClickNamed("OpenSettingsButton");
            Assert.False(Window.languageSetting!.ActiveSelf);
            Assert.True(Window.languageFixedSetting!.ActiveSelf);
            var label = Window.languageFixedSetting.GetComponentsInChildren<TextLabel>().Single(l => l.GameObject.Name == "Value");
            Assert.Equal("English", label.Text);
        }
    }

    [Fact]
    public void Escape_on_the_open_language_list_closes_the_list_alone()
    {
        using var road = OverTitle();
        var language = GameObject.FindObjectsOfType<DropdownLanguage>().Single();
        road.Click(language.Dropdown!.GetComponent<RectTransform>()!);
        road.Step(2);
        Assert.True(language.Dropdown.IsExpanded);

        // The first Escape belongs to the open list and must not reach the pause scene. The
        // second, with the list closed, unloads that scene.
        Tap(road, KeyCode.Escape);
        Assert.Contains(SceneBuildList.PauseMenu, road.Loaded);
        Assert.False(language.Dropdown.IsExpanded);
        Tap(road, KeyCode.Escape);
        Assert.DoesNotContain(SceneBuildList.PauseMenu, road.Loaded);
    }

    [Fact]
    public void The_offered_languages_are_those_with_tables_and_the_one_in_use_in_the_tables_order()
    {
        Assert.Equal(14, DropdownLanguage.AllLanguages.Count);
        Assert.Equal(LocalizationManager.LanguageCodes.Order(StringComparer.Ordinal), DropdownLanguage.AllLanguages.Select(l => l.Code).Order(StringComparer.Ordinal));
        // The test accepts en and de. It rejects pl, which is offered all the same because it is
        // the language in use.
        Assert.Equal(["de", "en", "pl"], DropdownLanguage.OfferedCodes(code => code is "en" or "de", "pl"));
        Assert.Equal("Polski", LanguageFixedLocalization.OwnName("pl"));
        // A code without a known name comes back unchanged.
        Assert.Equal("xx", LanguageFixedLocalization.OwnName("xx"));
    }

    [Fact]
    public void A_new_language_from_the_dropdown_refreshes_the_window_in_it_and_waits_for_the_save_to_be_written()
    {
        string tables = Directory.CreateTempSubdirectory("grumhold-tables-").FullName;
        try
        {
            // Both languages start as copies of the repository's English tables, so German differs
            // only in the words replaced below and no text is missing.
            string english = Path.Combine(EnglishTables.RepositoryRoot, "assets", "Localization", "en");
            foreach (string code in new[] { "en", "de" })
            {
                Directory.CreateDirectory(Path.Combine(tables, code));
                foreach (string table in Directory.GetFiles(english))
                    File.Copy(table, Path.Combine(tables, code, Path.GetFileName(table)));
            }
            string menu = Path.Combine(tables, "de", "Main Menu.json");
            // Replace matches the exact text, spacing included. If the table were written
            // differently it would change nothing, and the label check below would find the
            // English word.
            File.WriteAllText(menu, File.ReadAllText(menu).Replace("\"on\": \"On\"", "\"on\": \"An\"", StringComparison.Ordinal)
                .Replace("\"off\": \"Off\"", "\"off\": \"Aus\"", StringComparison.Ordinal));

            // Declared inside the try block, so the stage is disposed before the finally block
            // deletes the tables it was given.
            using var road = new RoadStage(3, tablesRoot: tables);
            road.ClickNamed("SettingsButton");
            road.Step(2);
            string file = TemporarySaves.ForThisEngine().PathOf("playerSettings.save");
            var before = File.Exists(file) ? File.ReadAllBytes(file) : [];
            var language = GameObject.FindObjectsOfType<DropdownLanguage>().Single();
            Assert.Equal(["Deutsch", "English"], language.Dropdown!.Options.Select(o => o.Text));
            Assert.Equal("en", language.GetLanguageFromOption(language.Dropdown.Value));

            // Option positions depend on which languages are offered, so the value is looked up by
            // code and not written as a number.
            language.Dropdown.Value = language.languageToOptionValue["de"];
            road.Step(3);

            Assert.Equal("de", road.Settings.language);
            Assert.Equal("de", LocalizationManager.Require().Service!.SelectedLocale!.Code);
            var autosell = Row("AUTOSELL").GameObject.GetComponentsInChildren<TextLabel>(includeInactive: true).Single(l => l.GameObject.Name == "Value");
            // The expected word follows the current setting, so the check holds whichever way
            // autosell stands.
            Assert.Equal(road.Settings.autosell == "on" ? "An" : "Aus", autosell.Text);
            Assert.Equal(before, File.Exists(file) ? File.ReadAllBytes(file) : []);
        }
        finally
        {
            Directory.Delete(tables, recursive: true);
        }
    }

    // --- Keys, pad and a storm ---

    [Fact]
    public void The_keys_walk_every_key_row_scrolling_it_into_sight_and_the_pad_reaches_the_data_tools_and_their_questions()
    {
        using var road = OverTitle(() =>
        {
            ClearBackups();
            WriteBackup("globalData_20240131_235959.save", 40);
        });
        OpenSection("Hotkeys");
        road.Step(2);
        Window.navigationPanel!.EnterSection();
        road.Step(1);
        var seen = new List<string> { Selected!.Name };
        // One press fewer than there are bindings, because entering the section has already
        // selected the first row and its name starts the list.
        seen.AddRange(Walk(road, KeyCode.DownArrow, KeyBindingStore.BindingNames.Count - 1));
        Assert.Equal(KeyBindingStore.BindingNames, seen);
        // The last row stands inside the list's view.
        var view = KeyRow("NextDwarfKey").GetComponentInParent<ScrollRect>()!.ViewRect.GetWorldCorners();
        var row = KeyRow("NextDwarfKey").GetComponent<RectTransform>()!.GetWorldCorners();
        // Corner 0 gives the lower edge and corner 1 the upper. One unit of slack on both sides
        // absorbs rounding.
        Assert.True(row[0].Y >= view[0].Y - 1f && row[1].Y <= view[1].Y + 1f, "the selected row is scrolled into the view");

        OpenSection("Data");
        road.Step(2);
        Window.navigationPanel.EnterSection();
        road.Step(1);
        var data = new List<string> { Selected!.Name };
        for (int i = 0; i < 3; i++)
        {
            Pad(road, GamepadButton.DPadDown);
            // Several selectable objects are named Row, so the parent's name is added to tell them
            // apart.
            data.Add(Selected?.Transform.Parent?.Name + "/" + Selected?.Name);
        }
        Assert.Equal("Row", data[0]);
        Assert.Equal(["RESET_GAME_DATA/Row", "GameDataEntry globalData_20240131_235959.save/Entry", "DEFAULT_SETTINGS/Row"], data.Skip(1));
        // From DEFAULT_SETTINGS two more presses must reach the backup entry again, so the walk
        // wraps round past the end. A then opens that entry's question.
        Pad(road, GamepadButton.DPadDown);
        Pad(road, GamepadButton.DPadDown);
        Pad(road, GamepadButton.A);
        var restore = Window.popouts.OfType<RestoreGameDataPopout>().Single();
        Assert.True(restore.IsOpen);
        Assert.Equal(40, restore.PendingRecord!.skillPointsBought);
        Pad(road, GamepadButton.B);
        Assert.False(restore.IsOpen);
        Assert.Equal([SceneBuildList.TitleScene, SceneBuildList.PauseMenu], road.Loaded);
    }

    public static TheoryData<string> StormSections() => ["Hotkeys", "Data"];

    [Theory]
    [MemberData(nameof(StormSections))]
    public void A_random_input_storm_over_a_section_throws_nothing_and_leaves_no_capture_behind(string section)
    {
        using var road = OverTitle();
        OpenSection(section);
        road.Step(2);
        Window.navigationPanel!.EnterSection();
        // The seed is fixed for each section, so a failing run can be repeated with the same
        // random source. Errors are collected in the outcome and checked afterwards.
        var outcome = InputStorm.Play(road.Run, new RandomInput(section == "Hotkeys" ? 66UL : 67UL), bursts: 80, RoadStage.Frame);
        Assert.Empty(outcome.Errors);
        // The storm may stop while a row is still waiting for a key. Cancelling on all rows ends
        // such a capture, and the typing flag must then be clear.
        foreach (var row in GameObject.FindObjectsOfType<KeybindSettings>(includeInactive: true))
            row.CancelCapture();
        Assert.False(road.Main.userIsTyping);
    }
}
