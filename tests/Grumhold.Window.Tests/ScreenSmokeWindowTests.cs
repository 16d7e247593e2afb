using System.Globalization;
using System.Text.Json.Nodes;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Window.Tests;

/// <summary>
/// Every developer screen once in the window: it opens, draws a picture that is more than one colour
/// (a placeholder's veil with its name is enough),
/// shows elements a test can click by name, and a screen that can be left (its close gem or close
/// button) is left by a click on that element, found by its name in the run dump.
/// </summary>
public sealed class ScreenSmokeWindowTests : IDisposable
{
    private const int Frames = 150;

    private readonly string dir = Path.Combine(Path.GetTempPath(), $"grumhold-smoke-{Guid.NewGuid():N}");

    public ScreenSmokeWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    public static TheoryData<string> Screens() => [.. DevScreens.Names];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_opens_draws_and_is_left_by_its_way_out(string name)
    {
        string shot = Path.Combine(dir, "shot.png");
        var (dump, scenes) = Run(name, "1\n", Frames, shot);

        var pixels = new ShotPixels(shot);
        var first = pixels[0, 0];
        Assert.True(pixels.Count(0, 0, pixels.Width, pixels.Height, p => ShotPixels.Distance(p, first) > 30) > pixels.Width * pixels.Height / 1000,
            $"{name} drew a nearly uniform picture");
        var elements = JsonNode.Parse(File.ReadAllText(dump))!["elements"]!.AsObject();
        Assert.NotEmpty(elements);

        // A screen opened over another (a hall, the pause menu, the clan screen) has a way out: clicking it leaves that screen.
        var wayOut = elements.Select(e => e.Key).FirstOrDefault(k => k == name + "Canvas/IconGemClose" || k == name + "Canvas/CloseButton");
        if (wayOut is null || !scenes.Contains(name))
            return;
        var rect = ElementRects.FromDump(dump).Of(wayOut);
        string at = string.Create(CultureInfo.InvariantCulture, $"{rect.X + rect.Width / 2},{1080 - (rect.Y + rect.Height / 2)}");
        var (_, after) = Run(name, $"100 mouse={at} button=Left\n102 mouse={at}\n104 mouse=5,1075\n", Frames + 100, null);
        Assert.DoesNotContain(name, after);
    }

    private (string Dump, string[] Scenes) Run(string name, string script, int frames, string? shot)
    {
        string input = Path.Combine(dir, $"input-{Guid.NewGuid():N}.txt");
        string dump = Path.Combine(dir, $"dump-{Guid.NewGuid():N}.json");
        File.WriteAllText(input, script);
        var args = new List<string> { "--screen", name, "--width", "1920", "--height", "1080", "--input", input,
            "--frames", frames.ToString(CultureInfo.InvariantCulture), "--dump-run", dump };
        if (DevScreens.OpensOnARun(name))
            args.AddRange(["--seed", "7"]);
        if (shot is not null)
            args.AddRange(["--screenshot", shot]);
        var environment = new Dictionary<string, string> { [HostProcess.SaveRootVariable] = Path.Combine(dir, "saves-" + Guid.NewGuid().ToString("N")) };
        ScriptedPace.Quicken(environment[HostProcess.SaveRootVariable]);
        var result = HostProcess.Run(TimeSpan.FromSeconds(150), environment, [.. args]);
        Assert.True(result.ExitCode == 0, $"{name}: host exited {result.ExitCode}:\n{result.Output}");
        string[] scenes = [.. JsonNode.Parse(File.ReadAllText(dump))!["scenes"]!.AsArray().Select(s => s!.GetValue<string>())];
        return (dump, scenes);
    }
}
