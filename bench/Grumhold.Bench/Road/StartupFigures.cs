using System.Diagnostics;
using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Common.UI;

namespace Grumhold.Bench;

/// <summary>
/// Start-up: the host in a window under the virtual screen, from process start to the title's first
/// frame (its buttons answer input from then on), against a bare MonoGame window drawing its first frame
/// in the same run; the host's own log lines, stamped as they arrive, split the way. A cold start of
/// the game's parts without a window, in a bench process of its own, splits the work further.
/// </summary>
internal static class StartupFigures
{
    /// <summary>The title's first frame that takes input against the bare window's first frame, as built and as published.</summary>
    public const double Target = 2.5;
    public const double PublishedTarget = 2.0;

    /// <summary>The splash's first frame against the bare window's.</summary>
    public const double SplashTarget = 1.5;
    public const string SplitCommand = "road-startup-split";

    private const int Runs = 5;

    // The host's lines along its start, and what each closes; the title's first frame presented ends a start.
    private const string TitleLine = "Start-up: the title's first frame presented";
    private const string SplashLine = "Start-up: the splash's first frame presented";
    private const string SoundsLine = "Sounds: effects ready";

    private static readonly (string Line, string Stage)[] Marks =
    [
        ("Scene loaded: Bootstrap", "the bootstrap scene with the splash"),
        (SplashLine, "the splash's first frame presented"),
        ("Found global save file", "engine, content catalogues, run state and save manager"),
        ("Set Language", "text tables"),
        ("Scene loaded: TitleScene", "the title scene built behind the splash"),
        ("Bootstrap: Splash finished", "the splash ended where it stood, the title being ready"),
        ("Bootstrap: Finished", "the bootstrap scene gone"),
        (SoundsLine, "sound effects decoded (the menu theme starts then)"),
        (TitleLine, "the title's first frame presented: it takes input"),
    ];

    private static readonly string[] Lines = [.. Marks.Select(m => m.Line)];
    private static readonly int SplashAt = Array.IndexOf(Lines, SplashLine);
    private static readonly int TitleAt = Array.IndexOf(Lines, TitleLine);
    private static readonly int BuiltAt = Array.IndexOf(Lines, "Scene loaded: TitleScene");

    // A start whose splash never reached the screen showed the title as its first picture.
    private static double SplashOf(double[] stamps) => double.IsNaN(stamps[SplashAt]) ? stamps[TitleAt] : stamps[SplashAt];

    public static IEnumerable<string> Measure(string fixtureRoot)
    {
        var c = CultureInfo.InvariantCulture;
        using var screen = new VirtualScreen();
        string host = BenchPaths.Program("src", "Grumhold.Desktop");
        string bare = BenchPaths.Program("bench", "Grumhold.BareWindow");
        var bareTimes = new List<double>();
        var firstFrames = new List<double>();
        var titles = new List<double[]>();
        string? published = BenchPaths.PublishedHost();
        var publishedTitles = new List<double[]>();
        // Each host's record of the methods its start compiles lives in the player's save folder, which the
        // bench makes anew for every start: it is carried from one start of that host to its next, as a
        // player's machine keeps it.
        var records = BenchPaths.Scratch("startup-records");
        string builtRecord = Path.Combine(records, "built"), publishedRecord = Path.Combine(records, "published");
        // One unmeasured run of each first: the disk cache and the runtime's own start are then as warm as a player's second start.
        for (int run = -1; run < Runs; run++)
        {
            double bareMs = TimeToLine(screen.Program(bare, new Dictionary<string, string>()), [FirstFrameLine], optional: -1)[0];
            var saves = BenchPaths.Scratch("startup");
            SaveCost.CopyFolder(fixtureRoot, saves);
            var env = new Dictionary<string, string> { ["GRUMHOLD_SAVE_ROOT"] = saves };
            CarryRecord(builtRecord, saves, into: true);
            double frameMs = TimeToExit(screen.Program(host, env, "--frames", "1"));
            var stamps = TimeToLine(screen.Program(host, env), Lines, SplashAt);
            CarryRecord(builtRecord, saves, into: false);
            Directory.Delete(saves, recursive: true);
            double[]? publishedStamps = null;
            if (published is not null)
            {
                SaveCost.CopyFolder(fixtureRoot, saves);
                CarryRecord(publishedRecord, saves, into: true);
                publishedStamps = TimeToLine(screen.Program(published, env), Lines, SplashAt);
                CarryRecord(publishedRecord, saves, into: false);
                Directory.Delete(saves, recursive: true);
            }
            if (run < 0)
                continue;
            if (publishedStamps is not null)
                publishedTitles.Add(publishedStamps);
            bareTimes.Add(bareMs);
            firstFrames.Add(frameMs);
            titles.Add(stamps);
        }

        Directory.Delete(records, recursive: true);
        double bareMedian = SaveCost.Median(bareTimes);
        double titleMedian = SaveCost.Median([.. titles.Select(t => t[TitleAt])]);
        double ratio = titleMedian / bareMedian;
        yield return string.Create(c, $"start  screen: {screen.Kind}; medians of {Runs} starts");
        yield return string.Create(c, $"start  bare MonoGame window, process start to its first frame presented: {bareMedian:F0} ms");
        yield return string.Create(c, $"start  host, process start to its first frame drawn and closed (--frames 1): {SaveCost.Median(firstFrames):F0} ms");
        yield return string.Create(c, $"start  host, process start to the title's first frame that takes input: {titleMedian:F0} ms, ratio {ratio:F2}x (target at most {Target:F1}x) {(ratio <= Target ? "met" : "MISSED")}");
        double splashShown = SaveCost.Median([.. titles.Select(SplashOf)]) / bareMedian;
        yield return string.Create(c, $"start  the splash's first frame presented: ratio {splashShown:F2}x (target at most {SplashTarget:F1}x) {(splashShown <= SplashTarget ? "met" : "MISSED")}");
        if (published is null)
        {
            yield return "start  the published host (precompiled): not measured; publish it first with dotnet publish src/Grumhold.Desktop -c Release -r " + System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier;
        }
        else
        {
            double publishedMedian = SaveCost.Median([.. publishedTitles.Select(t => t[TitleAt])]);
            double publishedRatio = publishedMedian / bareMedian;
            double publishedSplash = SaveCost.Median([.. publishedTitles.Select(SplashOf)]) / bareMedian;
            double built = SaveCost.Median([.. publishedTitles.Select(t => t[BuiltAt])]);
            yield return string.Create(c, $"start  the published host (precompiled), the same: {publishedMedian:F0} ms, ratio {publishedRatio:F2}x (target at most {PublishedTarget:F1}x) {(publishedRatio <= PublishedTarget ? "met" : "MISSED")}; its splash's first frame {publishedSplash:F2}x {(publishedSplash <= SplashTarget ? "met" : "MISSED")}; the title scene built at {built:F0} ms");
        }
        // In the order they came (the sounds may come after the title), a line never seen left out.
        var split = Enumerable.Range(0, Marks.Length)
            .Select(i => (At: SaveCost.Median([.. titles.Select(t => t[i]).Where(double.IsFinite)]), Marks[i].Stage, Seen: titles.Count(t => double.IsFinite(t[i]))))
            .Where(m => m.Seen > 0).OrderBy(m => m.At);
        double previous = 0;
        foreach (var (at, stage, seen) in split)
        {
            string some = seen < titles.Count ? string.Create(c, $" (seen in {seen} of {titles.Count})") : "";
            yield return string.Create(c, $"start    {at,6:F0} ms (+{at - previous,5:F0}) {stage}{some}");
            previous = at;
        }
        foreach (string line in ColdSplit())
            yield return line;
    }

    private const string FirstFrameLine = "first frame presented";

    /// <summary>The cold split, run in a fresh bench process so that nothing is warm but the disk.</summary>
    private static IEnumerable<string> ColdSplit()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(StartupFigures).Assembly.Location);
        start.ArgumentList.Add(SplitCommand);
        using var child = Process.Start(start)!;
        _ = child.StandardError.ReadToEndAsync();
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(l => l.StartsWith("start", StringComparison.Ordinal));
    }

    /// <summary>The bench's child: each part of the game's start timed cold, headless, over a scratch save root.</summary>
    public static int RunSplit()
    {
        var c = CultureInfo.InvariantCulture;
        var clock = Stopwatch.StartNew();
        var parts = new List<(string, double)>();
        void Mark(string part)
        {
            parts.Add((part, clock.Elapsed.TotalMilliseconds));
            clock.Restart();
        }
        var saves = BenchPaths.Scratch("split");
        using (var run = new HeadlessRunner(GameProjectSettings.Create()))
        {
            PresentationSystem.For(run.Core).Sprites.AssetRoot = BenchPaths.Assets;
            AudioSystem.Default = new AudioSystem(new NullAudioBackend(), new AudioClipLoader(BenchPaths.Assets));
            SaveRoot.UseForThisEngine(saves);
            SceneBuildList.Register(run.Core.Scenes);
            QuitPopout.RegisterTemplate(run.Core.Templates);
            Mark("engine and scene list");
            GameContent.EnsureCreated();
            Mark("content catalogues");
            BootstrapSceneBuilder.CreatePersistentManagers();
            Mark("persistent managers with the save load");
            var texts = LocalizationManager.Require();
            texts.TablesRoot = Path.Combine(BenchPaths.Assets, "Localization");
            run.StepUntil(() => texts.IsInitialized(), 6000);
            Mark("text tables (frames until ready)");
            var sound = SoundManager.Require();
            sound.StartAsyncLoad();
            run.StepUntil(() => sound.Ready, 6000);
            Mark("sounds and music (frames until ready)");
        }
        Directory.Delete(saves, recursive: true);
        foreach (var (part, ms) in parts)
            Console.Out.WriteLine(string.Create(c, $"start  cold, headless: {ms,6:F0} ms {part}"));
        return 0;
    }

    private static double TimeToExit(ProcessStartInfo start)
    {
        var clock = Stopwatch.StartNew();
        using var child = Process.Start(start)!;
        _ = child.StandardOutput.ReadToEndAsync();
        _ = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(TimeSpan.FromSeconds(120)))
            child.Kill();
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// When each line (by its start) first arrived, from the process start; the program is ended once all
    /// have come, or the one at <paramref name="optional"/> (the splash's) alone is missing a second after the rest.
    /// </summary>
    private static double[] TimeToLine(ProcessStartInfo start, string[] lines, int optional)
    {
        var stamps = Enumerable.Repeat(double.NaN, lines.Length).ToArray();
        var last = new ManualResetEventSlim();
        var clock = Stopwatch.StartNew();
        using var child = Process.Start(start)!;
        void Seen(string? text)
        {
            if (text is null)
                return;
            double now = clock.Elapsed.TotalMilliseconds;
            lock (stamps)
            {
                for (int i = 0; i < lines.Length; i++)
                {
                    if (double.IsNaN(stamps[i]) && text.Contains(lines[i], StringComparison.Ordinal))
                        stamps[i] = now;
                }
                if (stamps.Where((at, i) => i != optional && double.IsNaN(at)).Any() is false
                    && (optional < 0 || !double.IsNaN(stamps[optional]) || now > stamps.Where(double.IsFinite).Max() + 1000))
                    last.Set();
            }
        }
        child.OutputDataReceived += (_, e) => Seen(e.Data);
        child.ErrorDataReceived += (_, e) => Seen(e.Data);
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        var deadline = Stopwatch.StartNew();
        while (!last.Wait(TimeSpan.FromMilliseconds(100)))
        {
            // The splash's line may never come: looked at again as time passes without new lines.
            Seen("");
            if (deadline.Elapsed > TimeSpan.FromSeconds(120))
                throw new TimeoutException("Never saw every start-up line from " + start.ArgumentList[0] + ": " + string.Join(", ", lines.Where((_, i) => double.IsNaN(stamps[i]))));
        }
        if (!child.HasExited)
            child.Kill();
        child.WaitForExit();
        lock (stamps)
            return [.. stamps];
    }

    // A host's records (the runtime's and the game's own of the methods its start compiles) into the save
    // folder of its next start, or back out of it after the start.
    private static void CarryRecord(string kept, string saves, bool into)
    {
        Directory.CreateDirectory(kept);
        foreach (string name in (string[])["startup.jitprofile", "startup.methods"])
        {
            string inSaves = Path.Combine(saves, name), aside = Path.Combine(kept, name);
            if (into && File.Exists(aside))
                File.Copy(aside, inSaves, overwrite: true);
            else if (!into && File.Exists(inSaves))
                File.Copy(inSaves, aside, overwrite: true);
        }
    }
}
