using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Grumhold.Game.Battlefield;

namespace Grumhold.Desktop.Tests;

/// <summary>
/// A run played in the real window by the pointer alone: the title's "New clan", a battle card, the
/// battle at the highest speed, the results' exit, three times; then the session ends with the game on
/// the event map.
/// </summary>
public sealed class RoadWindowTests : IDisposable
{
    // The run of this seed wins its first three battle cards with the two starting recruits (a battle
    // plays out the same however long each screen stayed open before the next click).
    private const string Seed = "3";

    // Where the controls sit on a 1280 × 720 window, from its top-left corner.
    private static readonly (int X, int Y) NewClan = (640, 440);
    private static readonly (int X, int Y) BattleTab = (494, 55);
    private static readonly (int X, int Y) FirstBattleCard = (360, 386);
    private static readonly (int X, int Y) ExitResults = (1040, 636);

    private readonly string saves = Path.Combine(Path.GetTempPath(), $"grumhold-road-{Guid.NewGuid():N}");
    private readonly string dump = Path.Combine(Path.GetTempPath(), $"grumhold-road-{Guid.NewGuid():N}.json");

    public void Dispose()
    {
        if (Directory.Exists(saves))
            Directory.Delete(saves, recursive: true);
        File.Delete(dump);
    }

    [Fact]
    public void New_clan_then_three_battles_chosen_waited_out_and_left_by_the_pointer_are_three_battles_won()
    {
        if (!HostProcess.HasXvfb || !HostProcess.HasXdotool)
            return;
        using (var game = new SaveRootManagers(saves))
        {
            game.Save.playerSettings.battleSpeed = BattleManager.MaxBattleSpeed;
            game.Save.SavePlayerSettings(false);
        }
        string settings = Path.Combine(saves, "playerSettings.save");

        var result = HostProcess.RunDriven(TimeSpan.FromMinutes(6), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = saves },
            (host, display) =>
            {
                var window = new Window(host, display);
                // The start-up splash (two cards of a second each) gives way to the title first.
                Thread.Sleep(4000);
                window.Click(NewClan);
                for (int battle = 0; battle < 3; battle++)
                {
                    // The cards fly in and flip before a deck takes a click.
                    Thread.Sleep(2500);
                    window.Click(BattleTab);
                    Thread.Sleep(2000);
                    var before = File.GetLastWriteTimeUtc(settings);
                    window.Click(FirstBattleCard);
                    // The battle writes the settings when it ends, and the results screen opens.
                    var deadline = DateTime.UtcNow.AddMinutes(1.5);
                    while (File.GetLastWriteTimeUtc(settings) == before && !host.HasExited && DateTime.UtcNow < deadline)
                        Thread.Sleep(250);
                    Thread.Sleep(1500);
                    window.Click(ExitResults);
                }
                Thread.Sleep(2500);
                // The session ends: the game saves the run from the map and closes without asking.
                Terminate(host);
            },
            "--seed", Seed, "--dump-run", dump);

        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        Assert.Equal(3, CountOf(result.Output, "Scene loaded: Battlefield"));
        Assert.Equal(3, CountOf(result.Output, "Scene loaded: ResultScene"));
        var run = JsonNode.Parse(File.ReadAllText(dump))!;
        Assert.Equal(4, (int)run["level"]!);
        Assert.Equal(["EventScene"], run["scenes"]!.AsArray().Select(s => (string)s!));
        Assert.Equal(BattleManager.MaxBattleSpeed, (int)run["settings"]!["battleSpeed"]!);
    }

    private static void Terminate(Process host)
    {
        using var kill = Process.Start("kill", ["-TERM", host.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    private static int CountOf(string text, string line) =>
        text.Split('\n').Count(l => l.TrimEnd('\r').EndsWith(line, StringComparison.Ordinal));

    /// <summary>The host's window, driven by xdotool; every press is held long enough for a frame to see it.</summary>
    private sealed class Window
    {
        private readonly string display;
        private readonly string id;

        public Window(Process host, string display)
        {
            this.display = display;
            var deadline = DateTime.UtcNow.AddSeconds(30);
            id = "";
            while (id.Length == 0 && !host.HasExited && DateTime.UtcNow < deadline)
            {
                id = Xdotool("search", "--onlyvisible", "--pid", host.Id.ToString(CultureInfo.InvariantCulture))
                    .Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";
                if (id.Length == 0)
                    Thread.Sleep(100);
            }
            Assert.False(id.Length == 0, "the host's window never appeared");
        }

        public void Click((int X, int Y) at)
        {
            Xdotool("mousemove", "--window", id, at.X.ToString(CultureInfo.InvariantCulture), at.Y.ToString(CultureInfo.InvariantCulture));
            Thread.Sleep(100);
            Xdotool("mousedown", "1");
            Thread.Sleep(100);
            Xdotool("mouseup", "1");
        }

        private string Xdotool(params string[] args)
        {
            var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var arg in args)
                start.ArgumentList.Add(arg);
            start.Environment["DISPLAY"] = display;
            using var tool = Process.Start(start)!;
            var output = tool.StandardOutput.ReadToEndAsync();
            _ = tool.StandardError.ReadToEndAsync();
            if (!tool.WaitForExit(TimeSpan.FromSeconds(10)))
            {
                tool.Kill();
                return "";
            }
            return output.Result;
        }
    }
}
