using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Grumhold.Game.Common;

namespace Grumhold.Bench;

/// <summary>
/// The draw cost of a screen: the host's window (everything the screen shows) drawn with no frame cap,
/// against a bare MonoGame window in the same virtual screen drawing the same quads (the host's census of
/// its last frame, from one plain texture). Rounds alternate host and bare window, so that a machine
/// shared with other work loads both alike; each round's ratio is the host's rate over the bare rate
/// right after it, and the median round is the figure. Without a screen: the busiest battlefield; with
/// <c>--screen NAME</c> that developer screen (EventScene, Inventory, …) over a new clan; with
/// <c>--screens</c> the battlefield and every run screen and hall in turn:
/// <c>dotnet run -c Release --project bench/Grumhold.Bench -- draw [--screen NAME | --screens] [--rounds N] [--frames N] [--host DLL]</c>
/// after building the solution in the same configuration.
/// </summary>
internal static partial class DrawBench
{
    public const double Target = 0.8;
    private const string Battlefield = "battlefield";

    /// <summary>The screens of <c>--screens</c>: the busiest battlefield, then every run screen and hall a developer entry opens.</summary>
    public static IReadOnlyList<string> AllScreens { get; } =
    [
        Battlefield,
        .. HallTable.Screens
            .Where(row => row.Opening is not (HallRow.DevOpening.None or HallRow.DevOpening.Battle) && row != HallTable.MainMenu)
            .Select(row => row.Scene),
    ];

    public static int Run(string[] args)
    {
        int seed = Option(args, "--seed", 1);
        int level = Option(args, "--level", 134);
        int frames = Option(args, "--frames", 600);
        int rounds = Math.Max(1, Option(args, "--rounds", 3));
        string biome = args.SkipWhile(a => a != "--biome").Skip(1).FirstOrDefault() ?? "Forest";
        string? named = args.SkipWhile(a => a != "--screen").Skip(1).FirstOrDefault();
        IReadOnlyList<string> screens = args.Contains("--screens") ? AllScreens : [named ?? Battlefield];
        // --host DLL: another build of the host (a change's before and after, side by side).
        string host = args.SkipWhile(a => a != "--host").Skip(1).FirstOrDefault() ?? BenchPaths.Program("src", "Grumhold.Desktop");
        string bare = BenchPaths.Program("bench", "Grumhold.BareWindow");
        int warmUp = Math.Min(120, frames / 4);
        var c = CultureInfo.InvariantCulture;

        using var display = new VirtualScreen();
        Console.WriteLine($"draw  screen: {display.Kind}; {rounds} alternating rounds of host and bare window per screen, {frames - warmUp} frames after {warmUp} to warm up; the machine may be shared, so only the ratios count");
        var summary = new List<(string Screen, double Ratio, double Cost, double Host, double Bare, string Calls)>();
        foreach (string screen in screens)
        {
            string[] shown = screen == Battlefield
                ? ["--battle", Text(seed), "--level", Text(level), "--recruits", "10", "--biome", biome]
                : ["--screen", screen, "--seed", Text(seed)];
            var ratios = new List<double>();
            var hostRates = new List<double>();
            var bareRates = new List<double>();
            var costRatios = new List<double>();
            string phases = "", quadsLine = "", calls = "?";
            for (int round = 0; round < rounds; round++)
            {
                string saves = BenchPaths.Scratch("draw");
                string census = Path.Combine(saves, "census.txt");
                try
                {
                    string output = Output(display.Program(host, new Dictionary<string, string> { ["GRUMHOLD_SAVE_ROOT"] = saves }, [.. shown, "--frames", Text(frames), "--uncapped"]));
                    var rate = RateLine().Match(output);
                    var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("Draw census: ", StringComparison.Ordinal));
                    if (!rate.Success || line is null)
                    {
                        Console.Error.WriteLine($"draw: {screen}: the host reported no frame rate:\n{output}");
                        return 1;
                    }
                    File.WriteAllText(census, line["Draw census: ".Length..]);
                    phases = output.Split('\n').FirstOrDefault(l => l.StartsWith("Frame phases", StringComparison.Ordinal))?.Trim() ?? "";
                    calls = CallsLine().Match(phases) is { Success: true } m ? m.Groups["calls"].Value : "?";
                    quadsLine = QuadSummary(line["Draw census: ".Length..]);
                    double hostFps = double.Parse(rate.Groups["fps"].Value, c);
                    string floor = Output(display.Program(bare, new Dictionary<string, string>(), "draw", census, Text(frames), Text(warmUp)));
                    var bareRate = BareLine().Match(floor);
                    if (!bareRate.Success)
                    {
                        Console.Error.WriteLine($"draw: {screen}: the bare window reported no frame rate:\n{floor}");
                        return 1;
                    }
                    double bareFps = double.Parse(bareRate.Groups["fps"].Value, c);
                    hostRates.Add(hostFps);
                    bareRates.Add(bareFps);
                    ratios.Add(hostFps / bareFps);
                    costRatios.Add(double.Parse(bareRate.Groups["cpu"].Value, c) / Math.Max(double.Parse(rate.Groups["cpu"].Value, c), 1e-9));
                }
                finally
                {
                    Directory.Delete(saves, recursive: true);
                }
            }
            double ratio = SaveCost.Median(ratios);
            double cost = SaveCost.Median(costRatios);
            Console.WriteLine(string.Create(c, $"draw  {screen}: {quadsLine}"));
            Console.WriteLine(string.Create(c, $"draw  {screen}: {phases}"));
            Console.WriteLine(string.Create(c,
                $"draw  {screen}: host {SaveCost.Median(hostRates):F1} fps, bare window {SaveCost.Median(bareRates):F1} fps; ratio {ratio:F2} (rounds {string.Join(" ", ratios.Select(r => r.ToString("F2", c)))}; target at least {Target:F2}) {(ratio >= Target ? "met" : "MISSED")}"));
            Console.WriteLine(string.Create(c,
                $"draw  {screen}: processor time per frame, bare over host (every thread, the software renderer's too; steadier than the rate on a shared machine): {cost:F2} (rounds {string.Join(" ", costRatios.Select(r => r.ToString("F2", c)))})"));
            summary.Add((screen, ratio, cost, SaveCost.Median(hostRates), SaveCost.Median(bareRates), calls));
        }
        if (summary.Count > 1)
        {
            Console.WriteLine("draw  summary (median round; rate ratio target at least 0.80; processor ratio beside it):");
            foreach (var (screen, ratio, cost, hostFps, bareFps, calls) in summary)
                Console.WriteLine(string.Create(c, $"draw    {screen,-18} rate {ratio,5:F2}  processor {cost,5:F2}  host {hostFps,6:F1} fps  bare {bareFps,6:F1} fps  {calls,4} draw calls  {(ratio >= Target ? "met" : "MISSED")}"));
        }
        return 0;
    }

    [GeneratedRegex(@"Frame rate \(uncapped\): \d+ frames in [0-9.]+ s, (?<fps>[0-9.]+) per second, \d+ quads in the last frame, (?<cpu>[0-9.]+) ms of processor time per frame")]
    private static partial Regex RateLine();

    [GeneratedRegex(@"Frame rate \(bare\): \d+ frames in [0-9.]+ s, (?<fps>[0-9.]+) per second, (?<cpu>[0-9.]+) ms of processor time per frame")]
    private static partial Regex BareLine();

    [GeneratedRegex(@"; (?<calls>[0-9]+) draw calls")]
    private static partial Regex CallsLine();

    private static string Output(ProcessStartInfo start)
    {
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        string output = child.StandardOutput.ReadToEnd() + errors.Result;
        child.WaitForExit();
        return output;
    }

    // The census in brief: how many quads of each blending, and how many pixels they cover.
    private static string QuadSummary(string census)
    {
        long alpha = 0, additive = 0, lights = 0, pixels = 0;
        foreach (string run in census.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int colon = run.IndexOf(':', StringComparison.Ordinal), x = run.IndexOf('x', StringComparison.Ordinal), star = run.IndexOf('*', StringComparison.Ordinal);
            long count = long.Parse(run[(star + 1)..], CultureInfo.InvariantCulture);
            pixels += count * long.Parse(run[(colon + 1)..x], CultureInfo.InvariantCulture) * long.Parse(run[(x + 1)..star], CultureInfo.InvariantCulture);
            switch (run[0])
            {
                case 'D': additive += count; break;
                case 'L': lights += count; break;
                default: alpha += count; break;
            }
        }
        return string.Create(CultureInfo.InvariantCulture,
            $"quads in the last frame: {alpha + additive + lights} (alpha {alpha}, additive {additive}, lights {lights}), {pixels / 1e6:F2} megapixels");
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int value) ? value : fallback;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
