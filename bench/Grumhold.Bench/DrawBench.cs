using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Grumhold.Bench;

/// <summary>
/// The draw cost of the busiest battlefield: the host's window (scenery, lights, hatchling, HUD and
/// effects all in) drawn with no frame cap, against a bare MonoGame window in the same screen drawing
/// the same quads (the host's census of its last frame). With <c>--screen NAME</c> that screen instead: a
/// developer screen (EventScene, Inventory, …) over a new clan, or "title" for the title. Run it under a virtual screen:
/// <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Grumhold.Bench -- draw [--screen NAME]</c>
/// after building the host in the same configuration.
/// </summary>
internal static partial class DrawBench
{
    private const int Frames = 900;

    public static int Run(string[] args)
    {
        int seed = Option(args, "--seed", 1);
        int level = Option(args, "--level", 134);
        int frames = Option(args, "--frames", Frames);
        string biome = args.SkipWhile(a => a != "--biome").Skip(1).FirstOrDefault() ?? "Forest";
        string? screen = args.SkipWhile(a => a != "--screen").Skip(1).FirstOrDefault();
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            Console.Error.WriteLine("draw: no DISPLAY; run under xvfb-run -a -s \"-screen 0 1280x720x24\".");
            return 2;
        }
        if (HostDll() is not { } host)
        {
            Console.Error.WriteLine("draw: build src/Grumhold.Desktop first (dotnet build -c Release).");
            return 2;
        }

        string saves = Path.Combine(Path.GetTempPath(), $"grumhold-draw-bench-{Guid.NewGuid():N}");
        string output;
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            string[] shown = screen is null
                ? ["--battle", Text(seed), "--level", Text(level), "--recruits", "10", "--biome", biome]
                : screen == "title" ? ["--seed", Text(seed)] : ["--screen", screen, "--seed", Text(seed)];
            foreach (string arg in (string[])[host, .. shown, "--frames", Text(frames), "--uncapped"])
                start.ArgumentList.Add(arg);
            start.Environment["ALSOFT_DRIVERS"] = "null";
            start.Environment["GRUMHOLD_SAVE_ROOT"] = saves;
            using var child = Process.Start(start)!;
            var errors = child.StandardError.ReadToEndAsync();
            output = child.StandardOutput.ReadToEnd() + errors.Result;
            child.WaitForExit();
        }
        finally
        {
            if (Directory.Exists(saves))
                Directory.Delete(saves, recursive: true);
        }

        var battle = output.Split('\n').FirstOrDefault(l => l.StartsWith("Developer battle:", StringComparison.Ordinal))?.Trim();
        var rate = RateLine().Match(output);
        var census = output.Split('\n').FirstOrDefault(l => l.StartsWith("Draw census: ", StringComparison.Ordinal));
        var phases = output.Split('\n').FirstOrDefault(l => l.StartsWith("Frame phases", StringComparison.Ordinal))?.Trim();
        if (!rate.Success || census is null)
        {
            Console.Error.WriteLine("draw: the host reported no frame rate:\n" + output);
            return 1;
        }
        var quads = Quads(census["Draw census: ".Length..]);
        double hostFps = double.Parse(rate.Groups["fps"].Value, CultureInfo.InvariantCulture);

        int warmUp = Math.Min(120, frames / 4);
        using var bare = new BareWindow(quads, frames, warmUp);
        bare.Run();
        double bareFps = bare.MeasuredFrames / Math.Max(bare.Seconds, 1e-9);

        if (screen is null)
            Console.WriteLine(battle);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"quads in the last frame: {quads.Count} (alpha {quads.Count(q => q.Blend == 'A')}, additive {quads.Count(q => q.Blend == 'D')}, lights {quads.Count(q => q.Blend == 'L')}), {quads.Sum(q => (long)q.Width * q.Height) / 1e6:F2} megapixels"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{screen ?? "battlefield"}: {hostFps:F1} frames per second (uncapped, {frames - warmUp} frames after {warmUp} to warm up)"));
        if (phases is not null)
            Console.WriteLine(phases);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare window: {bareFps:F1} frames per second (the same quads)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio: {hostFps / bareFps:F2} (target at least 0.80)"));
        return 0;
    }

    [GeneratedRegex(@"Frame rate \(uncapped\): \d+ frames in [0-9.]+ s, (?<fps>[0-9.]+) per second")]
    private static partial Regex RateLine();

    private static List<(char Blend, int Width, int Height)> Quads(string census)
    {
        var quads = new List<(char, int, int)>();
        foreach (string run in census.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // BLEND:WxH*COUNT
            int colon = run.IndexOf(':', StringComparison.Ordinal), x = run.IndexOf('x', StringComparison.Ordinal), star = run.IndexOf('*', StringComparison.Ordinal);
            int width = int.Parse(run[(colon + 1)..x], CultureInfo.InvariantCulture);
            int height = int.Parse(run[(x + 1)..star], CultureInfo.InvariantCulture);
            int count = int.Parse(run[(star + 1)..], CultureInfo.InvariantCulture);
            for (int i = 0; i < count; i++)
                quads.Add((run[0], width, height));
        }
        return quads;
    }

    private static string? HostDll()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Grumhold.slnx")))
            dir = dir.Parent;
        if (dir is null)
            return null;
        return new[] { "Release", "Debug" }
            .Select(config => Path.Combine(dir.FullName, "src", "Grumhold.Desktop", "bin", config, "net10.0", "Grumhold.Desktop.dll"))
            .FirstOrDefault(File.Exists);
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int value) ? value : fallback;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
