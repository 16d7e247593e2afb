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
        Assert.Equal(9, cards.Count(l => l.StartsWith("card ", StringComparison.Ordinal)));
        Assert.Contains("cards seed=7 level=60 biome=Forest dwarfs=5", cards);
        Assert.Contains(cards, l => l.StartsWith("orc ", StringComparison.Ordinal));
        Assert.Equal(3, cards.Count(l => l.StartsWith("recruit ", StringComparison.Ordinal)));
        Assert.Equal(cards, Cards(second.Output));
    }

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

    private static List<string> Cards(string output) =>
        [.. output.Split('\n', StringSplitOptions.TrimEntries).Where(l => l.StartsWith("card", StringComparison.Ordinal) || l.StartsWith("orc ", StringComparison.Ordinal)
            || l.StartsWith("item ", StringComparison.Ordinal) || l.StartsWith("recruit ", StringComparison.Ordinal) || l.StartsWith("mythril ", StringComparison.Ordinal))];
}
