/*
 * Checks how the host's command line is accepted or refused, at two levels. Combinations of
 * options go straight to HostOptions.Parse, mostly through Refused, which expects an exception
 * carrying a given piece of text. Help, the exit code of a refusal, the save root and the input
 * script are checked by starting a host process, since they show only in its exit code and output.
 */
namespace Grumhold.Desktop.Tests;

/// <summary>
/// What the host says about its own options, before any window opens: the refusals are read from the
/// parser in this process, and the host's own start shows once how a refusal reaches the player.
/// </summary>
public sealed class HostOptionsTests
{
    [Fact]
    public void Help_prints_the_usage_alone_and_succeeds()
    {
        var result = HostProcess.Run(TimeSpan.FromSeconds(30), "--help");

        Assert.Equal(0, result.ExitCode);
        // StartsWith rather than Contains, so anything printed ahead of the usage fails the test.
        Assert.StartsWith("usage:", result.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Unknown option", result.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_refused_option_exits_2_with_its_message_and_the_usage()
    {
        // 8193 is one past the largest width, so the refusal comes from the range check and not
        // from a malformed number.
        var result = HostProcess.Run(TimeSpan.FromSeconds(30), "--width", "8193", "--frames", "1");

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("from 1 to 8192", result.Output, StringComparison.Ordinal);
        Assert.Contains("usage:", result.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void Playtest_is_off_unless_asked_for()
    {
        Assert.False(HostOptions.Parse([]).Playtest);
        Assert.True(HostOptions.Parse(["--screen", "PauseMenu", "--playtest"]).Playtest);
        Assert.Contains("--playtest", HostOptions.Usage, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows step just outside the range at both ends: 8193 is one above 8192 and 0 is one below
    /// 1. The first row has both sizes far too large.
    /// </summary>
    [Theory]
    [InlineData("--width", "100000", "--height", "100000")]
    [InlineData("--width", "8193")]
    [InlineData("--height", "0")]
    public void Windows_larger_than_the_host_draws_are_refused_with_a_message(params string[] args) =>
        Refused("from 1 to 8192", [.. args, "--frames", "1"]);

    /// <summary>
    /// The first string of a row is the expected message fragment and the rest become the
    /// arguments. Most rows hold options that are refused because of what they are combined with or
    /// lack, while 7 and 19 are one past the ranges 1 to 6 and 1 to 18. The --ui-sample row expects
    /// a message naming --screen UiSample, so that option is treated as the screen of that name.
    /// </summary>
    [Theory]
    [InlineData("needs a whole number from 1 to 6", "--continue", "7")]
    [InlineData("--save-slot belongs to --battle SEED or --cards SEED", "--save-slot", "2")]
    [InlineData("give --level 2 or more", "--cards", "7", "--save-slot", "2")]
    [InlineData("--screen Gallery needs no run", "--screen", "Gallery", "--continue", "1")]
    [InlineData("--screen UiSample needs no run", "--ui-sample", "--continue", "1")]
    [InlineData("--screen MainMenu needs no run", "--screen", "MainMenu", "--continue", "1")]
    [InlineData("--tutorial STEP goes with a run screen", "--screen", "SkillsScene", "--tutorial", "7")]
    [InlineData("leave out --battle, --cards, --scene and --headless", "--screen", "EventScene", "--continue", "1", "--headless")]
    [InlineData("--continue's run brings its own", "--screen", "EventScene", "--continue", "1", "--seed", "4")]
    [InlineData("does not go with --battle", "--continue", "2", "--battle", "1")]
    [InlineData("give --battle SEED or --continue N", "--headless")]
    [InlineData("--results follows a developer battle", "--results")]
    [InlineData("--uncapped measures the window's drawing", "--battle", "1", "--headless", "--uncapped")]
    [InlineData("--uncapped measures the window's drawing", "--cards", "1", "--uncapped")]
    [InlineData("--tutorial STEP goes with a run screen", "--tutorial", "7")]
    [InlineData("--tutorial STEP goes with a run screen", "--screen", "Gallery", "--tutorial", "7")]
    [InlineData("needs a whole number from 1 to 18", "--screen", "Inventory", "--tutorial", "19")]
    public void Slot_options_out_of_place_are_refused_with_a_message(string message, params string[] args) => Refused(message, args);

    [Fact]
    public void The_skill_tree_takes_the_slot_it_opens_on_from_continue()
    {
        // Unlike Gallery or MainMenu, which refuse --continue, this screen keeps the slot number,
        // so both values are checked together.
        var options = HostOptions.Parse(["--screen", "SkillsScene", "--continue", "2"]);
        Assert.Equal(("SkillsScene", 2), (options.Screen, options.ContinueSlot));
    }

    /// <summary>
    /// "six" fails as a number, while 6 is a good number refused only because --battle or --cards
    /// is also given.
    /// </summary>
    [Theory]
    [InlineData("needs a whole number", "--seed", "six")]
    [InlineData("--seed belongs to the game from its title", "--seed", "6", "--battle", "1")]
    [InlineData("--seed belongs to the game from its title", "--seed", "6", "--cards", "1")]
    public void A_seed_is_only_for_the_game_from_its_title_or_a_developer_screen(string message, params string[] args) =>
        Refused(message, [.. args, "--frames", "1"]);

    [Theory]
    [InlineData("--screen needs one of", "--screen", "Nowhere")]
    [InlineData("--screen opens a screen of its own", "--screen", "Gallery", "--battle", "3")]
    [InlineData("screens: UiSample", "--screen", "NoSuchScreen", "--frames", "2")]
    public void An_unknown_screen_or_a_second_entry_is_refused_with_the_list_of_screens(string message, params string[] args) => Refused(message, args);

    /// <summary>
    /// Shared by the refusal theories. It matches a fragment, so the parser may add text around it,
    /// but rewording the fragment itself breaks the rows that quote it.
    /// </summary>
    private static void Refused(string message, string[] args)
    {
        // Assert.Throws accepts this exact type only, so a derived exception such as
        // ArgumentNullException would fail here.
        var refused = Assert.Throws<ArgumentException>(() => HostOptions.Parse(args));

        Assert.Contains(message, refused.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("", "GRUMHOLD_SAVE_ROOT is set but empty")]
    [InlineData("file", "GRUMHOLD_SAVE_ROOT names a file")]
    [InlineData("file/saves", "GRUMHOLD_SAVE_ROOT lies under the file")]
    public void A_save_root_that_cannot_be_used_stops_the_start_with_a_message(string root, string message)
    {
        var scratch = Directory.CreateTempSubdirectory("grumhold-root-");
        try
        {
            // This one plain file serves two rows: "file" names it directly, and "file/saves" is a
            // path that would have to lie beneath it.
            File.WriteAllText(Path.Combine(scratch.FullName, "file"), "");
            // The empty case is passed on as it is, because Path.Combine with an empty second part
            // would give the scratch folder, a usable root.
            string value = root.Length == 0 ? "" : Path.Combine(scratch.FullName, root);

            var result = HostProcess.Run(TimeSpan.FromSeconds(30), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = value }, "--frames", "1");

            Assert.Equal(2, result.ExitCode);
            Assert.Contains(message, result.Output, StringComparison.Ordinal);
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Reading /dev/zero never reaches an end, so the refusal has to come from a size limit.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero", "the script is larger than")]
    [InlineData("/", "it is a folder")]
    public void An_input_script_that_never_ends_or_is_a_folder_is_refused_with_a_message(string path, string message)
    {
        // Where this device is absent, as on Windows, both rows return early and count as passed
        // without starting the host.
        if (!File.Exists("/dev/zero"))
            return;

        var result = HostProcess.Run(TimeSpan.FromSeconds(60), "--input", path, "--frames", "5");

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("Could not read the input script " + path + ": " + message, result.Output, StringComparison.Ordinal);
    }
}
