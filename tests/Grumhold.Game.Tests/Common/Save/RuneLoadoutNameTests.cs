/*
 * Holds the name check of rune loadouts against what saving, loading, deleting and listing do on
 * the disk. The constructor saves a small layout for slot 1, and the tests then call stage.Save
 * and compare its answers with the files under the stage's save root.
 * RuneLoadoutNames.IsValidFileName is the yardstick: the calls have to agree with it, and a
 * refused name must leave the files as they were. Where a test needs a failing disk or a forged
 * loadout, it goes to the desktop handler's Storage directly.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Handler;
using static Grumhold.Game.Common.SaveDataManager;

namespace Grumhold.Game.Tests.Common.Save;

/// <summary>Loadout names as hostile input, and the loadout list, through the desktop handler's storage in a save root of the test's own.</summary>
public sealed class RuneLoadoutNameTests : IDisposable
{
    private readonly RunStage stage = new();

    public RuneLoadoutNameTests()
    {
        RuneLayouts.SaveSmall(1);
    }

    public void Dispose() => stage.Dispose();

    private static RuneCircleManager Circle => RuneCircleManager.Require();

    private string LoadoutFolder => stage.Saves.PathOf("runeCircleLoadouts");

    /// <summary>
    /// Sorted because Directory.GetFiles promises no order, so two snapshots can be compared as
    /// sequences. Only paths are compared, not contents.
    /// </summary>
    private string[] AllFiles() => [.. Directory.GetFiles(stage.Saves.Root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];

    /// <summary>
    /// The last name has 41 characters, one more than the longest accepted below. Device names are
    /// refused in any case ("Com9"), as are a lone surrogate and a letter followed by a combining
    /// accent.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("a/b")]
    [InlineData("..")]
    [InlineData("CON")]
    [InlineData("lpt1")]
    [InlineData("Com9")]
    [InlineData("nul")]
    [InlineData(" name")]
    [InlineData("name ")]
    [InlineData("name.")]
    [InlineData("back\\slash")]
    [InlineData("star*")]
    [InlineData("tab\tname")]
    [InlineData("bell\u0007")]
    [InlineData("nul\u0000byte")]
    [InlineData("half\ud800pair")]
    [InlineData("e\u0301")]
    [InlineData("12345678901234567890123456789012345678901")]
    public void A_name_outside_the_whitelist_is_refused_and_writes_nothing(string name)
    {
        string[] before = AllFiles();

        Assert.False(RuneLoadoutNames.IsValidFileName(name));
        // The refusal comes back in three shapes: a text key from saving, the refusal part of a
        // tuple from loading, and a plain false from deleting.
        Assert.Equal(RunesTexts.FilenameInvalid, stage.Save.SaveRuneCircleLoadout(name));
        Assert.Equal(RunesTexts.FilenameInvalid, stage.Save.LoadRuneCircleFromFilename(1, name).refusal);
        Assert.False(stage.Save.DeleteRuneCircleLoadout(name));

        Assert.Equal(before, AllFiles());
    }

    /// <summary>
    /// These sit just inside the limits: exactly 40 characters, and "CONSOLE" and "COM10", which
    /// only begin like device names. Letters beyond ASCII and inner spaces are allowed.
    /// </summary>
    [Theory]
    [InlineData("Mine")]
    [InlineData("my loadout 2")]
    [InlineData("fire-and_ice")]
    [InlineData("Élan Ærøskøbing")]
    [InlineData("日本語")]
    [InlineData("CONSOLE")]
    [InlineData("COM10")]
    [InlineData("1234567890123456789012345678901234567890")]
    public void An_ordinary_name_is_accepted_and_its_file_lies_in_the_loadout_folder(string name)
    {
        Assert.True(RuneLoadoutNames.IsValidFileName(name));
        Assert.Null(stage.Save.SaveRuneCircleLoadout(name));

        // Single also proves that the write left no temporary file beside the loadout.
        string file = Assert.Single(Directory.GetFiles(LoadoutFolder));
        Assert.Equal(Path.Combine(LoadoutFolder, name + ".save"), file);
        Assert.True(stage.Save.LoadRuneCircleFromFilename(1, name).success);
        Assert.Equal([name], stage.Save.GetRuneCircleLoadoutNames());
    }

    [Fact]
    public void The_list_holds_only_loadout_files_sorted_ignoring_case_and_an_empty_folder_lists_none()
    {
        Assert.Empty(stage.Save.GetRuneCircleLoadoutNames());
        foreach (string name in new[] { "Beta", "alpha", "Alpha", "beta 2" })
            Assert.Null(stage.Save.SaveRuneCircleLoadout(name));
        // Three strays the list has to skip: a wrong extension, a ".save" file whose name has a
        // dot inside, and a loadout name with a suffix after ".save".
        File.WriteAllText(Path.Combine(LoadoutFolder, "x.txt"), "not a loadout");
        File.WriteAllText(Path.Combine(LoadoutFolder, "bad.name.save"), "{}");
        File.WriteAllText(Path.Combine(LoadoutFolder, "Mine.save.corrupt-20260101_000000"), "{}");

        // "Alpha" comes before "alpha" although it was saved later, so names equal but for case
        // still have a fixed order. Both exist only on a file system that tells case apart.
        Assert.Equal(["Alpha", "alpha", "Beta", "beta 2"], stage.Save.GetRuneCircleLoadoutNames());
    }

    [Fact]
    public void Saving_under_an_existing_name_replaces_it_and_a_refused_write_keeps_it_whole()
    {
        Assert.Null(stage.Save.SaveRuneCircleLoadout("Mine"));
        Circle.runeArmInvestments[RuneArmProperty.Dexterity] = 1;
        // The point total rises together with the arm level, because a loadout whose total doesn't
        // fit its layout is refused on loading.
        Circle.investedRunePoints += 12;
        Assert.Null(stage.Save.SaveRuneCircleLoadout("Mine"));
        string file = Path.Combine(LoadoutFolder, "Mine.save");
        string written = File.ReadAllText(file);
        Assert.Equal(1, stage.Save.GetSlotRuneData(1, false, "Mine").runeArmInvestments[RuneArmProperty.Dexterity]);

        ((PcHandler)MainManager.PlatformHandler!).Storage.BeforeReplace = _ => throw new IOException("No space left on device", 28);
        // Changes the circle again, so that a write slipping through would alter the file's text.
        Circle.runeArmInvestments[RuneArmProperty.Dexterity] = 2;
        Circle.investedRunePoints += 13;
        Assert.Equal(RunesTexts.LoadoutNotSaved, stage.Save.SaveRuneCircleLoadout("Mine"));

        Assert.Equal(written, File.ReadAllText(file));
        // The refused write must not leave its temporary file in the folder either.
        Assert.Equal(["Mine.save"], Directory.GetFiles(LoadoutFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void Loadouts_failing_the_checks_are_refused_as_strings_are_and_change_nothing()
    {
        Assert.Null(stage.Save.SaveRuneCircleLoadout("Mine"));
        var stored = stage.Save.GetSlotRuneData(1, false, "Mine");
        // Written as the game writes loadouts, integrity sum and all: only the checks of the layout stand in the way.
        stored.investedRunePoints = 1;
        // Computed anew after the change, and again after the next one, since a stale sum would be
        // a reason for refusal of its own.
        stored.dataIntegritySum = stored.ComputeDataIntegritySum();
        ((PcHandler)MainManager.PlatformHandler!).Storage.Save("runeCircleLoadouts/Minted.save", stored);
        stored.version = "v9.9.9";
        stored.dataIntegritySum = stored.ComputeDataIntegritySum();
        ((PcHandler)MainManager.PlatformHandler!).Storage.Save("runeCircleLoadouts/Future.save", stored);
        string before = RuneLayouts.CircleAndAccount();

        Assert.Equal(RunesTexts.RuneCircleFileInvalid, stage.Save.LoadRuneCircleFromFilename(1, "Minted").refusal);
        Assert.Equal(RunesTexts.RuneCircleFileInvalid, stage.Save.LoadRuneCircleFromFilename(1, "Future").refusal);
        // A valid name with no file behind it gets the same refusal as a file that fails the
        // checks.
        Assert.Equal(RunesTexts.RuneCircleFileInvalid, stage.Save.LoadRuneCircleFromFilename(1, "Nothing Here").refusal);
        Assert.Equal(before, RuneLayouts.CircleAndAccount());
    }

    [Fact]
    public void Thousands_of_random_names_never_throw_nor_touch_a_file_outside_the_loadout_folder()
    {
        var mutations = new RuneTextMutations(4417, "", "");
        string[] outside = [.. AllFiles().Where(file => !file.StartsWith(LoadoutFolder, StringComparison.Ordinal))];
        using var log = Log.Capture();
        for (int i = 0; i < 2000; i++)
        {
            string name = mutations.NextName();
            bool valid = RuneLoadoutNames.IsValidFileName(name);
            // The validator's answer predicts all three calls. The order matters: loading and
            // deleting a valid name succeed only because the save just before created its file.
            Assert.Equal(valid ? null : RunesTexts.FilenameInvalid, stage.Save.SaveRuneCircleLoadout(name));
            Assert.Equal(valid, stage.Save.LoadRuneCircleFromFilename(1, name).success);
            Assert.Equal(valid, stage.Save.DeleteRuneCircleLoadout(name));
        }
        // Stronger than leaving outside files alone: valid names were deleted again, so the
        // loadout folder must end up empty too.
        Assert.Equal(outside, AllFiles());
    }
}
