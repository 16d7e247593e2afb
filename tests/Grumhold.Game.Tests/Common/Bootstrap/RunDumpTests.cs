using System.Text.Json.Nodes;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Game.Tests.Common;

/// <summary>
/// What a driver of the window reads from the run dump to choose a click: the controls a pointer click
/// reaches (a control under a screen laid over it is shown but not reachable), and what the process holds.
/// </summary>
public sealed class RunDumpTests
{
    [Fact]
    public void Clickable_lists_the_controls_a_click_reaches_and_leaves_out_those_a_screen_covers()
    {
        using var road = new RoadStage(3);
        var title = RunDump.Capture(road.Run.Core);
        Assert.Contains("TitleCanvas/StartButton", Clickable(title));
        Assert.DoesNotContain("TitleCanvas/Title", Clickable(title));

        road.OpenClanScreen();
        var clan = RunDump.Capture(road.Run.Core);
        var reached = Clickable(clan);
        // The title is still shown beneath the clan screen's veil, but no click gets through to it.
        Assert.True(clan["elements"]!.AsObject().ContainsKey("TitleCanvas/StartButton"));
        Assert.DoesNotContain("TitleCanvas/StartButton", reached);
        Assert.Contains("ClanCanvas/BackButton", reached);
        Assert.Contains(reached, path => path.EndsWith("Banner1/Buttons/SelectClanButton", StringComparison.Ordinal));
        Assert.All(reached, path => Assert.True(clan["elements"]!.AsObject().ContainsKey(path), path));

        var memory = clan["memory"]!.AsObject();
        Assert.True(memory["managedBytes"]!.GetValue<long>() > 0);
        Assert.True(memory["objects"]!.GetValue<int>() > 100);
        Assert.Equal(3, memory["collections"]!.AsArray().Count);
    }

    private static List<string> Clickable(JsonObject dump) => [.. dump["clickable"]!.AsArray().Select(p => p!.GetValue<string>())];
}
