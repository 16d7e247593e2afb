/*
 * Checks what the save manager makes of the account files (version, settings and global data) when
 * it starts. A test lays files into the stage's save root, optionally captures the log, and only
 * then reads stage.Manager, because the load runs at that point; files written later would be
 * missed. Restart gives a manager that loads the same root again, which shows what really reached
 * the disk. Main and backup copies get different gems and languages, so the values loaded tell
 * which copy was used.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using static Grumhold.Game.Common.SaveDataManager;

namespace Grumhold.Game.Tests.Common.Save;

public sealed class StartupLoadTests : IDisposable
{
    private readonly SaveStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Builds a global record for one migration or fallback case. Formations are the first enum
    /// values by number, so 1 gives only the value 0, and null halls become an empty list.
    /// </summary>
    private static GlobalData Global(string version, int gems = 0, int points = 0, string[]? halls = null, int formations = 0) => new()
    {
        version = version,
        gems = gems,
        skillPointsBought = points,
        unlockedHalls = [.. halls ?? []],
        unlockedFormations = [.. Enumerable.Range(0, formations).Select(i => (ClanHelpers.Formation)i)],
    };

    /// <summary>All three account files, main and backup, as a run save leaves them.</summary>
    private void WriteAccount(string prefix, GlobalData global, PlayerSettings settings, string version = versionString)
    {
        // The version file and the version inside the global record are separate texts. The
        // garbage test stores v2.0.0 in one and v1.5.0 in the other to see both come from the
        // backup.
        stage.Write(prefix + "version.save", version);
        stage.Write(prefix + "playerSettings.save", settings);
        stage.Write(prefix + "globalData.save", global);
    }

    [Fact]
    public void A_first_start_takes_the_defaults_with_every_binding_and_leaves_a_backup_folder()
    {
        using var log = Log.Capture();
        var manager = stage.Manager;

        // A new settings object has no bindings of its own here, so the defaults are added in
        // their own order. Comparing the JSON covers the other settings and the binding order in
        // one go.
        var expected = new PlayerSettings();
        foreach (var (action, key) in manager.keybindingsDefault)
            expected.keybindings.Add(action, key);
        Assert.Equal(SaveJson.Serialize(expected), SaveJson.Serialize(manager.playerSettings));
        Assert.Equal(("v0.0.0", 0, "v0.0.0"), (manager.globalData.version, manager.globalData.gems, manager.versionStringSaveData));
        Assert.Equal(SaveStage.Now.AddHours(-25), manager.lastBackupTime);
        Assert.True(Directory.Exists(stage.Saves.PathOf("backup")));
        // The title and the clan screen read every slot on a first start: nothing there is stored yet, and nothing failed.
        Assert.False(manager.HasRun(1));
        Assert.Equal((1, 1337), (manager.LoadSlotPair(1).GameData.level, manager.LoadSlotPair(1).ChecksumData.checksum));
        Assert.Equal(1, manager.GetSlotData(1).slotID);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("older than threshold", StringComparison.Ordinal));
        // The fresh record says v0.0.0, lower than the v1.5.0 that is paid for in the migration
        // tests, yet a first start must not be granted anything.
        Assert.DoesNotContain(log.Entries, e => e.Message.StartsWith("Granted", StringComparison.Ordinal));
    }

    [Fact]
    public void A_setting_saved_is_there_after_a_restart()
    {
        stage.Manager.playerSettings.cameraZoom = 1.5f;
        stage.Manager.playerSettings.keybindings["SellKey"] = KeyCode.Q;
        stage.Manager.SavePlayerSettings(false);

        var again = stage.Restart();

        Assert.Equal(1.5f, again.playerSettings.cameraZoom);
        Assert.Equal(KeyCode.Q, again.playerSettings.keybindings["SellKey"]);
        // Changing a binding replaces its value, so the count stays at the 28 default actions
        // after the reload.
        Assert.Equal(28, again.playerSettings.keybindings.Count);
    }

    [Fact]
    public void A_garbage_global_file_brings_all_three_files_from_the_backup_with_one_line_and_is_kept_aside()
    {
        WriteAccount("", Global(versionString, gems: 5), new PlayerSettings { language = "de" });
        WriteAccount("backup/", Global("v1.5.0", gems: 7, points: 4, halls: ["forge"]), new PlayerSettings { language = "fr" }, version: "v2.0.0");
        // Only the global file is spoiled, after both sets were written whole. The main settings
        // in "de" remain readable, which makes the "fr" below proof that the three files are taken
        // as a set.
        stage.WriteGarbage("globalData.save");
        using var log = Log.Capture();

        var manager = stage.Manager;

        Assert.Single(log.Entries, e => e.Message.StartsWith("Could not load global data and settings: ", StringComparison.Ordinal));
        Assert.Equal(("fr", "v2.0.0"), (manager.playerSettings.language, manager.versionStringSaveData));
        // The backup's v1.5.0 data, migrated once: 4 points refunded as 6 gems, then 20 for the forge.
        Assert.Equal((7 + 6 + 20, 0, versionString), (manager.globalData.gems, manager.globalData.skillPointsBought, manager.globalData.version));
        Assert.Equal(28, manager.playerSettings.keybindings.Count);
        var kept = Assert.Single(Directory.GetFiles(stage.Saves.Root, "globalData.save.corrupt-*"));
        Assert.Equal("globalData.save.corrupt-20240310_120000", Path.GetFileName(kept));
        // The file set aside holds the broken content unchanged, so nothing the player had is lost
        // by the fallback.
        Assert.Equal("this is no save file", File.ReadAllText(kept));
    }

    [Fact]
    public void With_both_copies_of_the_settings_broken_they_start_from_defaults_and_the_whole_main_files_stay()
    {
        WriteAccount("", Global(versionString, gems: 5), new PlayerSettings { language = "de" });
        stage.WriteGarbage("playerSettings.save");
        // No manager has started yet to create the backup folder, so it must exist before the
        // garbage is written into it.
        Directory.CreateDirectory(stage.Saves.PathOf("backup"));
        stage.WriteGarbage("backup/globalData.save");
        using var log = Log.Capture();

        var manager = stage.Manager;

        // One line for each attempt: the main set fails on its settings and the backup set on its
        // global data.
        Assert.Equal(2, log.Entries.Count(e => e.Message.StartsWith("Could not load global data and settings: ", StringComparison.Ordinal)));
        // The settings have no whole copy left; the main version and global data are whole and stay.
        Assert.Equal(("none", 5, versionString), (manager.playerSettings.language, manager.globalData.gems, manager.versionStringSaveData));
        Assert.Equal(28, manager.playerSettings.keybindings.Count);
        Assert.Single(Directory.GetFiles(stage.Saves.Root, "playerSettings.save.corrupt-*"));
        Assert.Single(Directory.GetFiles(stage.Saves.PathOf("backup"), "globalData.save.corrupt-*"));
    }

    [Theory]
    [InlineData("globalData.save")]
    [InlineData("version.save")]
    public void A_broken_account_file_without_a_settings_twin_keeps_the_players_whole_settings_for_the_next_save(string broken)
    {
        // As the game leaves a root: the run saves write twins of the version and global data, none of the settings.
        WriteAccount("", Global(versionString, gems: 5), new PlayerSettings { language = "de" });
        stage.Write("backup/version.save", versionString);
        stage.Write("backup/globalData.save", Global(versionString, gems: 4));
        stage.WriteGarbage(broken);

        var manager = stage.Manager;
        // This save is the risky step. Had the load swapped the settings for defaults, it would
        // write them over the player's whole file, and the restart below would no longer read
        // "de".
        manager.SavePlayerSettings(false);

        // Gems of 4 come from the twin, while "de" exists only in the main settings file, so the
        // two sources are mixed on purpose when the backup has no settings.
        Assert.Equal(("de", 4), (manager.playerSettings.language, manager.globalData.gems));
        Assert.Equal("de", stage.Restart().playerSettings.language);
    }

    /// <summary>
    /// Each action spoils one main file and expects whole main and backup sets to be on disk
    /// already. The keys serve as theory data and the test looks the action up by name, so a new
    /// entry is run without further changes.
    /// </summary>
    private static readonly Dictionary<string, Action<SaveStage>> Breakages = new()
    {
        ["a global integrity sum that does not match"] = s =>
        {
            var global = Global(versionString, gems: 5000);
            global.dataIntegritySum = "00000000000000000000000000000000";
            // Saved straight through the storage, so the sum set by hand is the one that reaches
            // the file.
            s.Saves.Storage.Save("globalData.save", global);
        },
        ["a formation no member has"] = s =>
        {
            var global = Global(versionString);
            // A cast to an enum accepts any number, so the value reaches the file and has to be
            // caught on load.
            global.unlockedFormations.Add((ClanHelpers.Formation)99);
            s.Write("globalData.save", global);
        },
        ["a version text no program writes"] = s => s.Write("version.save", "2.1.2"),
        ["a global version text no program writes"] = s => s.Write("globalData.save", Global("v2.x.2")),
        ["a file above 16 MB"] = s =>
        {
            using var file = File.Create(s.Saves.PathOf("globalData.save"));
            // SetLength gives the size without writing content: 16 * 1024 * 1024 + 1 = 16,777,217
            // bytes, one over the limit. The using closes the file before the manager opens it.
            file.SetLength(16 * 1024 * 1024 + 1);
        },
    };

    public static TheoryData<string> BreakageNames => [.. Breakages.Keys];

    [Theory]
    [MemberData(nameof(BreakageNames))]
    public void A_main_file_the_game_cannot_trust_fails_the_attempt_and_the_backup_stands_in(string breakage)
    {
        WriteAccount("", Global(versionString, gems: 5), new PlayerSettings { language = "de" });
        WriteAccount("backup/", Global(versionString, gems: 9), new PlayerSettings { language = "fr" });
        Breakages[breakage](stage);
        using var log = Log.Capture();

        var manager = stage.Manager;

        Assert.Single(log.Entries, e => e.Message.StartsWith("Could not load global data and settings: ", StringComparison.Ordinal));
        // Both values come from the backup even though a breakage touches a single file, as one
        // bad file fails the whole attempt.
        Assert.Equal(("fr", 9), (manager.playerSettings.language, manager.globalData.gems));
    }

    [Fact]
    public void A_mismatched_sum_counts_only_while_the_backup_twin_exists()
    {
        var global = Global(versionString, gems: 5000);
        // The same kind of mismatch that fails a load when a twin exists. Without a backup the
        // record is accepted as it is, so the 5000 gems stay.
        global.dataIntegritySum = "edited";
        stage.Saves.Storage.Save("globalData.save", global);

        Assert.Equal(5000, stage.Manager.globalData.gems);
    }

    [Fact]
    public void Missing_bindings_are_added_the_players_own_stay_and_a_camera_key_on_the_right_mouse_button_moves_to_c()
    {
        var settings = new PlayerSettings();
        settings.keybindings["SellKey"] = KeyCode.Q;
        settings.keybindings["ChangeCameraModeKey"] = KeyCode.Mouse1;
        stage.Write("playerSettings.save", settings);

        var bindings = stage.Manager.playerSettings.keybindings;

        Assert.Equal((KeyCode.Q, KeyCode.C, KeyCode.X, 28), (bindings["SellKey"], bindings["ChangeCameraModeKey"], bindings["GemCloseKey"], bindings.Count));
        // The player's own bindings keep their place at the front and the missing defaults follow,
        // so PauseKey comes third.
        Assert.Equal(["SellKey", "ChangeCameraModeKey", "PauseKey"], bindings.Keys.Take(3));
    }

    [Fact]
    public void A_camera_key_on_another_key_stays()
    {
        var settings = new PlayerSettings();
        // Only the right mouse button, Mouse1, is moved to C; another mouse button is the player's
        // choice and must survive.
        settings.keybindings["ChangeCameraModeKey"] = KeyCode.Mouse2;
        stage.Write("playerSettings.save", settings);

        Assert.Equal(KeyCode.Mouse2, stage.Manager.playerSettings.keybindings["ChangeCameraModeKey"]);
    }

    /// <summary>
    /// At v1.5.0, 4 points become 6 gems and the unlocks add 90, giving 96. At v0.9.0 the 999 gems
    /// are dropped first, so 435 + 90 = 525 remain. At v1.6.3 the points stay and only the 90 is
    /// added to 100, and from v1.6.4 nothing changes.
    /// </summary>
    [Theory]
    [InlineData("v1.5.0", 4, 0, 6 + 20 + 40 + 30, 0)]
    [InlineData("v0.9.0", 40, 999, 435 + 20 + 40 + 30, 0)]
    [InlineData("v1.6.3", 4, 100, 100 + 20 + 40 + 30, 4)]
    [InlineData("v1.6.4", 4, 100, 100, 4)]
    public void Old_global_data_is_migrated_once_and_a_restart_neither_pays_again_nor_resets_the_gems(
        string version, int points, int gems, int expectedGems, int expectedPoints)
    {
        // The rows give points before gems, but Global takes gems before points; keep the order in
        // mind when adding a row.
        WriteAccount("", Global(version, gems, points, halls: ["forge", "tavern", "runes"], formations: 1), new PlayerSettings());
        WriteAccount("backup/", Global(version, gems, points, halls: ["forge", "tavern", "runes"], formations: 1), new PlayerSettings());

        var first = stage.Manager.globalData;
        Assert.Equal((expectedGems, expectedPoints), (first.gems, first.skillPointsBought));

        var again = stage.Restart().globalData;
        Assert.Equal((expectedGems, expectedPoints), (again.gems, again.skillPointsBought));
        var backup = stage.Read("backup/globalData.save", new GlobalData());
        Assert.Equal(expectedGems, backup.gems);
        // A migrated backup must carry the current version too. Left at its old one, it would be
        // paid again by a later start that falls back to it.
        Assert.Equal(version == "v1.6.4" ? version : versionString, backup.version);
    }

    /// <summary>
    /// Each row is a field name, raw JSON for it and the resulting value as text. 4294967296 is
    /// 2^32 and does not fit an int, and NaN is quoted because JSON has no literal for it. The last
    /// row is repaired rather than reset: the good name stays and the one of 41 characters is cut
    /// to 40.
    /// </summary>
    public static TheoryData<string, string, string> UnusableSettings => new()
    {
        { "fps", "29", "60" },
        { "fps", "121", "60" },
        { "volumeMusic", "1.5", "0.1" },
        { "volumeSound", "\"NaN\"", "0.1" },
        { "navigationBookmark", "77", "ItemCards" },
        { "wyvernHatchlingColor", "-1", "random" },
        { "clanNames", "null", "" },
        { "autosell", "null", "off" },
        { "fps", "4294967296", "60" },
        { "fps", "\"abc\"", "60" },
        { "navigationBookmark", "\"NoSuchDeck\"", "ItemCards" },
        { "dpsMeterDwarvesPosition", "[1, 2]", "FloatPair { x = -322, y = 120 }" },
        { "cameraZoom", "9", "2.7" },
        { "battleSpeed", "-3", "1" },
        { "clanNames", "\"Ironhammers\"", "" },
        { "clanNames", "[\"Ironhammers\", \"" + new string('x', 41) + "\"]", "Ironhammers," + new string('x', 40) },
    };

    [Theory]
    [MemberData(nameof(UnusableSettings))]
    public void A_setting_the_game_cannot_use_takes_its_default_with_one_line_and_the_rest_stand(string field, string json, string expected)
    {
        // The JSON is inserted as it stands, so rows with text values bring their own quotes. The
        // language beside it is a valid setting that shows the rest of the file is still used.
        stage.WriteJson("playerSettings.save", ($$"""{"language": "de", "{{field}}": {{json}}}"""));
        using var log = Log.Capture();

        var settings = stage.Manager.playerSettings;

        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("setting " + field, StringComparison.Ordinal));
        Assert.Equal("de", settings.language);
        // Reads the public field by name, so the field names in the rows must match PlayerSettings
        // exactly.
        var value = typeof(PlayerSettings).GetField(field)!.GetValue(settings);
        // Lists are joined with commas, so an empty list compares as "". Numbers use the invariant
        // culture, or 0.1 would read "0,1" on some machines.
        Assert.Equal(expected, value is List<string> names ? string.Join(",", names) : Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
        // The settings did load, but a value was dropped, so the file as the player had it is also
        // kept aside.
        Assert.Single(Directory.GetFiles(stage.Saves.Root, "playerSettings.save" + SaveStorage.KeptAsideMarker + "*"));
    }

    [Fact]
    public void A_key_code_the_keyboard_does_not_have_takes_the_default_binding()
    {
        // Three cases in one file: a number with no key behind it, a valid key name, and an
        // unknown name. The first and last fall back to S and LeftShift, and T stays.
        stage.WriteJson("playerSettings.save", ("""{"keybindings": {"SellKey": 9999, "RerollKey": "T", "LockKey": "NoSuchKey"}, "language": "de"}"""));
        using var log = Log.Capture();

        var bindings = stage.Manager.playerSettings.keybindings;

        Assert.Equal((KeyCode.S, KeyCode.T, KeyCode.LeftShift), (bindings["SellKey"], bindings["RerollKey"], bindings["LockKey"]));
        Assert.Equal("de", stage.Manager.playerSettings.language);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("SellKey", StringComparison.Ordinal));
    }
}
