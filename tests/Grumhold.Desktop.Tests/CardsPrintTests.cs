/*
 * Checks that the card print depends only on its seed and level, and that a run saved by it can be
 * continued elsewhere. Each test starts separate host processes, so nothing held in memory can
 * carry over; only the options, and in the save test a shared save root, link them. The helpers
 * Cards and RunLines pick the relevant lines out of the output, and the tests compare those lists
 * whole and in order.
 */
namespace Grumhold.Desktop.Tests;

/// <summary>The developer print of the event map's nine cards, run as a separate process without a window.</summary>
public sealed class CardsPrintTests
{
    [Fact]
    public void The_same_seed_and_level_print_the_same_nine_cards_in_two_processes()
    {
        // A video driver that does not exist: any attempt to open a window would fail the run.
        var environment = new Dictionary<string, string> { ["SDL_VIDEODRIVER"] = "no-such-driver" };
        var first = HostProcess.Run(TimeSpan.FromSeconds(60), environment, "--cards", "7", "--level", "60");
        var second = HostProcess.Run(TimeSpan.FromSeconds(60), environment, "--cards", "7", "--level", "60");

        Assert.True(first.ExitCode == 0, $"host exited {first.ExitCode}:\n{first.Output}");
        var cards = Cards(first.Output);
        // The space after "card" keeps the "cards " header, which the helper also returns, out of
        // the count.
        Assert.Equal(9, cards.Count(l => l.StartsWith("card ", StringComparison.Ordinal)));
        // On a list this looks for an equal element, so the whole header line must match, not just
        // a part of it.
        Assert.Contains("cards seed=7 level=60 biome=Forest dwarfs=5", cards);
        Assert.Contains(cards, l => l.StartsWith("orc ", StringComparison.Ordinal));
        Assert.Equal(3, cards.Count(l => l.StartsWith("recruit ", StringComparison.Ordinal)));
        // Also fails if the second process printed no cards, since the first list is known to hold
        // nine.
        Assert.Equal(cards, Cards(second.Output));
    }

    [Fact]
    public void A_run_saved_by_the_card_print_continues_in_a_second_process_with_the_same_run_and_the_same_nine_cards()
    {
        string saves = Path.Combine(Path.GetTempPath(), $"grumhold-cards-{Guid.NewGuid():N}");
        try
        {
            // Both processes get this same dictionary: the shared save root is how the second one
            // finds slot 2.
            var environment = new Dictionary<string, string> { ["SDL_VIDEODRIVER"] = "no-such-driver", [HostProcess.SaveRootVariable] = saves };
            var saved = HostProcess.Run(TimeSpan.FromSeconds(60), environment, "--cards", "7", "--level", "60", "--save-slot", "2");
            var continued = HostProcess.Run(TimeSpan.FromSeconds(60), environment, "--continue", "2", "--headless");

            Assert.True(saved.ExitCode == 0, $"host exited {saved.ExitCode}:\n{saved.Output}");
            Assert.True(continued.ExitCode == 0, $"host exited {continued.ExitCode}:\n{continued.Output}");
            // The header is dropped from this side only, so the comparison below also requires
            // that the continued run prints no "cards " line.
            var cards = Cards(saved.Output).Where(l => !l.StartsWith("cards ", StringComparison.Ordinal)).ToList();
            Assert.Equal(9, cards.Count(l => l.StartsWith("card ", StringComparison.Ordinal)));
            Assert.Equal(cards, Cards(continued.Output));
            var run = RunLines(saved.Output);
            // The run header has to be the first of the kept lines; an empty list would throw here
            // and fail the test.
            Assert.StartsWith("run slot=2 mode=Glory level=60 ", run[0], StringComparison.Ordinal);
            Assert.Equal(run, RunLines(continued.Output));
        }
        finally
        {
            // Runs even when an assertion above has thrown; the folder may be missing if the host
            // failed before saving.
            if (Directory.Exists(saves))
                Directory.Delete(saves, recursive: true);
        }
    }

    /// <summary>
    /// The rows are a seed that is no number, two modes asked for at once, and a recruits option
    /// given along with the card print.
    /// </summary>
    [Theory]
    [InlineData("--cards", "x")]
    [InlineData("--cards", "1", "--battle", "1")]
    [InlineData("--cards", "1", "--recruits", "3")]
    public void Wrong_card_options_are_refused_with_a_message(params string[] args)
    {
        var result = HostProcess.Run(TimeSpan.FromSeconds(30), args);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("usage:", result.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// "card" has no trailing space here on purpose, so it takes both the header and the card
    /// lines. Entries are trimmed before the filter, so indented lines and Windows line ends match
    /// as well.
    /// </summary>
    private static List<string> Cards(string output) =>
        [.. output.Split('\n', StringSplitOptions.TrimEntries).Where(l => l.StartsWith("card", StringComparison.Ordinal) || l.StartsWith("orc ", StringComparison.Ordinal)
            || l.StartsWith("item ", StringComparison.Ordinal) || l.StartsWith("recruit ", StringComparison.Ordinal) || l.StartsWith("mythril ", StringComparison.Ordinal))];

    /// <summary>
    /// Two prefixes are needed: "run " takes the header and "run." the detail lines, while a word
    /// such as "running" passes neither.
    /// </summary>
    private static List<string> RunLines(string output) =>
        [.. output.Split('\n', StringSplitOptions.TrimEntries).Where(l => l.StartsWith("run ", StringComparison.Ordinal) || l.StartsWith("run.", StringComparison.Ordinal))];
}
