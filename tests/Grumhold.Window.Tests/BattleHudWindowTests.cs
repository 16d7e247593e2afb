using System.Diagnostics;
using System.Globalization;

namespace Grumhold.Window.Tests;

/// <summary>The battle HUD in the real window, worked by the keyboard through xdotool: speed up twice, then pause.</summary>
public sealed class BattleHudWindowTests : IDisposable
{
    // The pause button's symbol on a 1280 × 720 window, from its top-left corner (the second of the top row).
    private static readonly (int X, int Y, int Width, int Height) PauseSymbol = (966, 62, 36, 34);

    private readonly string saves = Path.Combine(Path.GetTempPath(), $"grumhold-hud-{Guid.NewGuid():N}");
    private readonly string shot = Path.Combine(Path.GetTempPath(), $"grumhold-hud-{Guid.NewGuid():N}.png");

    public void Dispose()
    {
        if (Directory.Exists(saves))
            Directory.Delete(saves, recursive: true);
        File.Delete(shot);
    }

    [Fact]
    public void Two_presses_of_the_right_arrow_raise_the_time_scale_and_escape_pauses_with_the_paused_icon()
    {
        if (!HostProcess.HasXvfb || !HostProcess.HasXdotool)
            return;
        using (var game = new SaveRootManagers(saves))
        {
            game.Save.playerSettings.dpsMeterDwarves = "on";
            game.Save.playerSettings.dpsMeterEnemy = "on";
            game.Save.SavePlayerSettings(false);
        }

        var result = HostProcess.RunDriven(TimeSpan.FromMinutes(2), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = saves },
            (host, display, log) =>
            {
                // Each key waits for the change before it, rather than guess how long a busy machine takes.
                int Changes() => log().Split("Battle time scale ").Length - 1;
                bool WaitFor(int changes, double seconds)
                {
                    var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(seconds);
                    while (Changes() < changes && !host.HasExited && DateTime.UtcNow < deadline)
                        Thread.Sleep(100);
                    return Changes() >= changes;
                }
                // The pointer over the battlefield, away from every control; the keys then reach the window.
                XdotoolPointer.Move(host, display, 400, 300);
                string window = XdotoolPointer.Run(display, "search", "--onlyvisible", "--pid", host.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];
                XdotoolPointer.Run(display, "windowfocus", "--sync", window);
                Assert.True(WaitFor(1, 60), "the battle never opened:\n" + log());
                Thread.Sleep(1000);
                int changes = 1;
                foreach (var key in new[] { "Right", "Right", "Escape" })
                {
                    XdotoolPointer.Press(display, key);
                    Assert.True(WaitFor(++changes, 30), $"{key} changed nothing:\n" + log());
                    Thread.Sleep(300);
                }
                Thread.Sleep(1000);
                // The session ends; the last frame drawn is the screenshot.
                using var kill = Process.Start("kill", ["-TERM", host.Id.ToString(CultureInfo.InvariantCulture)]);
                kill.WaitForExit();
            },
            "--battle", "2", "--screenshot", shot);

        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        var scales = result.Output.Split('\n')
            .Select(l => l.Trim())
            .Where(l => l.Contains("Battle time scale ", StringComparison.Ordinal))
            .Select(l => l[(l.IndexOf("Battle time scale ", StringComparison.Ordinal) + "Battle time scale ".Length)..])
            .ToList();
        // The battle opens at the saved speed (1), then 1.5, 2, and the pause.
        Assert.Equal(["1", "1.5", "2", "0"], scales);

        var image = new ShotPixels(shot);
        int played = image.Count(PauseSymbol.X, PauseSymbol.Y, PauseSymbol.Width, PauseSymbol.Height, IsPlaySymbol);
        Assert.True(played > 40, $"the pause button does not show the play symbol ({played} green pixels)");
    }

    // The play triangle's light green; the pause bars are a pale ink.
    private static bool IsPlaySymbol((int R, int G, int B) c) => c.G > 180 && c.R < 180 && c.B < 150 && c.G - c.R > 40;
}
