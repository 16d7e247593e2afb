using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Grumhold.Game.Common;

namespace Grumhold.Soak;

/// <summary>
/// The real window host played for a while by the bot's kind of choices: the built host runs in a private
/// Xvfb screen on a fresh save root of its own, its devices replaced by a followed input script; about twice
/// a second the driver asks for the run dump (SIGUSR1), reads the screen in front and the controls a click
/// would reach, and appends a seeded random choice of what that screen offers (battle, item and recruit
/// cards, the halls on the hall bar with a few clicks inside, the results, the pause menu and its settings,
/// retiring and new clans; battles at the highest speed, charged after a while and left by the white flag
/// after longer). Once a minute it takes the host's resident memory (VmRSS) and what the dump says of the
/// managed heap, and prints a line; at the end the figures: memory low and high, its trend after the
/// warm-up, exceptions the host logged and dead ends (the screen in front unchanged with nothing to choose
/// for over a minute).
/// </summary>
internal sealed partial class WindowSession : IDisposable
{
    private const int Width = 1280, Height = 720;
    private const int WarmUpMinutes = 5;
    private static readonly TimeSpan DeadEnd = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan ChargeAfter = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan FlagAfter = TimeSpan.FromMinutes(5);

    // The screens in front, topmost first; the map last.
    private static readonly string[] Fronts =
        [SceneBuildList.Battlefield, SceneBuildList.ResultScene, SceneBuildList.SkillsScene, SceneBuildList.ClanScene, SceneBuildList.TitleScene,
         SceneBuildList.PauseMenu, SceneBuildList.ForgeScene, SceneBuildList.StorageScene, SceneBuildList.TavernScene, SceneBuildList.RuneCircleScene,
         SceneBuildList.FormationScene, SceneBuildList.RaidScene, SceneBuildList.Inventory, SceneBuildList.EventScene];

    public readonly record struct Sample(int Minute, double RssMb, double ManagedMb, double HeapMb, int Objects, int Battles, int Screens, int Gen2);

    private readonly string folder, saveRoot, dumpPath, shotPath, scriptPath, logPath;
    private readonly SoakRandom dice;
    private readonly int seed;
    private readonly Action<string> print;
    private readonly StreamWriter log;
    private readonly List<string> exceptionLines = [];
    private Process? xvfb, host;
    private (int X, int Y) pointer = (Width / 2, Height / 2);

    // What the session has seen and done.
    private readonly HashSet<string> screensReached = [];
    private readonly List<Sample> samples = [];
    private readonly List<string> deadEnds = [];
    private readonly List<string> oddities = [];
    private int battles, results, newClans, clansPlayed, retires, charges, flags, clicks, keys, hostStarts, looks, lookMisses;

    // The screen in front and since when; whether the driver means to retire the clan it plays.
    private string front = "";
    private DateTime frontSince, nothingSince = DateTime.MaxValue;
    private int actsHere, leaveAfter;
    private bool retiring, deadEndCounted;
    private volatile bool stopped;
    private JsonObject? lastMemory;

    private WindowSession(string folder, int seed, Action<string> print)
    {
        this.folder = folder;
        this.seed = seed;
        this.print = print;
        dice = new SoakRandom((ulong)seed);
        saveRoot = Path.Combine(folder, "saves");
        Directory.CreateDirectory(saveRoot);
        Directory.CreateDirectory(Path.Combine(folder, "pictures"));
        dumpPath = Path.Combine(folder, "dump.json");
        shotPath = Path.Combine(folder, "shot.png");
        scriptPath = Path.Combine(folder, "input.txt");
        logPath = Path.Combine(folder, "host.log");
        log = new StreamWriter(logPath) { AutoFlush = true };
    }

    /// <summary>Plays the window for <paramref name="minutes"/> minutes in <paramref name="folder"/> (a temporary folder of the caller's, kept for its pictures and the host's log).</summary>
    public static int Run(string folder, int minutes, int seed, Action<string> print)
    {
        using var session = new WindowSession(folder, seed, print);
        return session.Play(TimeSpan.FromMinutes(minutes));
    }

    private int Play(TimeSpan length)
    {
        print($"window session: {length.TotalMinutes:F0} minutes, seed {seed}, folder {folder} (pictures/, host.log)");
        OpenEveryHall();
        StartHost();
        // Ended from outside (Ctrl+C, a kill), the session still closes its host and screen and prints its figures.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        var start = DateTime.UtcNow;
        int minute = 0;
        var nextPicture = start + TimeSpan.FromMinutes(1);
        while (DateTime.UtcNow - start < length && !stopped)
        {
            if (host!.HasExited)
            {
                oddities.Add($"the host ended (exit {host.ExitCode}) at {Elapsed(start)} on {front}");
                print($"HOST ENDED exit {host.ExitCode} at {Elapsed(start)}; started again on its save root");
                StartHost();
                continue;
            }
            if (Look() is { } look)
                Choose(look);
            if (DateTime.UtcNow - start >= TimeSpan.FromMinutes(minute + 1))
            {
                minute++;
                TakeSample(minute);
            }
            if (DateTime.UtcNow >= nextPicture)
            {
                Picture(Path.Combine(folder, "pictures", string.Create(CultureInfo.InvariantCulture, $"minute{(int)(DateTime.UtcNow - start).TotalMinutes:D2}-{front}.png")));
                nextPicture += TimeSpan.FromMinutes(minute < 10 ? 1 : 5);
            }
            Thread.Sleep(250);
        }
        if (samples.Count < (int)length.TotalMinutes && !stopped)
            TakeSample(samples.Count + 1);
        foreach (string line in Figures())
            print(line);
        return exceptionLines.Count == 0 && deadEnds.Count == 0 ? 0 : 1;
    }

    // The bot's account: every hall earned and gems to spend in them, written by the game itself before the host reads the root.
    private void OpenEveryHall()
    {
        using var road = new Game.Developer.Bootstrap.DevRoad(seed, saveRoot, SoakPaths.AssetRoot);
        var save = SaveDataManager.Require();
        foreach (var row in HallTable.All)
        {
            if (row.Id is { } id && !save.globalData.unlockedHalls.Contains(id))
                save.globalData.unlockedHalls.Add(id);
        }
        save.globalData.gems += 5000;
        save.SaveGlobalData(false);
        save.SaveGlobalData(true);
    }

    private void Stop(PosixSignalContext context)
    {
        context.Cancel = true;
        stopped = true;
    }

    private static string Elapsed(DateTime start) => (DateTime.UtcNow - start).ToString(@"mm\:ss", CultureInfo.InvariantCulture);

    private void TakeSample(int minute)
    {
        double rss = RssMb(host!.Id);
        var memory = lastMemory;
        var sample = new Sample(minute, rss, Mb(memory?["managedBytes"]), Mb(memory?["heapBytes"]), (int?)memory?["objects"] ?? 0, battles, screensReached.Count,
            (int?)memory?["collections"]?[2] ?? 0);
        samples.Add(sample);
        print(string.Create(CultureInfo.InvariantCulture,
            $"minute {minute,3}: battles {battles,4}, screens {screensReached.Count,2}, VmRSS {rss,7:F1} MB, managed {sample.ManagedMb,6:F1} MB (heap {sample.HeapMb,6:F1}), objects {sample.Objects,5}, gen2 {sample.Gen2,4}, clicks {clicks}, keys {keys}, exceptions {exceptionLines.Count}, dead ends {deadEnds.Count}, on {front}"));
    }

    private static double Mb(JsonNode? bytes) => bytes is null ? 0 : bytes.GetValue<long>() / 1048576.0;

    /// <summary>The resident memory of the process, from /proc/PID/status.</summary>
    public static double RssMb(int pid)
    {
        foreach (string line in File.ReadLines($"/proc/{pid.ToString(CultureInfo.InvariantCulture)}/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        }
        return 0;
    }

    private IEnumerable<string> Figures()
    {
        var c = CultureInfo.InvariantCulture;
        yield return string.Create(c, $"window session: {samples.Count} minutes, {battles} battles ({results} results), {clansPlayed} clans played from the clan screen ({newClans} presses of a new clan's start), {retires} retired, {charges} charges, {flags} white flags, {clicks} clicks, {keys} keys, {looks} looks ({lookMisses} unanswered), host started {hostStarts} times");
        yield return "screens reached: " + string.Join(", ", screensReached.Order(StringComparer.Ordinal));
        if (samples.Count > 0)
        {
            yield return string.Create(c, $"VmRSS: low {samples.Min(s => s.RssMb):F1} MB, high {samples.Max(s => s.RssMb):F1} MB, first {samples[0].RssMb:F1}, last {samples[^1].RssMb:F1}");
            yield return string.Create(c, $"managed: low {samples.Min(s => s.ManagedMb):F1} MB, high {samples.Max(s => s.ManagedMb):F1} MB; objects {samples.Min(s => s.Objects)} to {samples.Max(s => s.Objects)}");
            var settled = samples.Where(s => s.Minute > WarmUpMinutes).ToList();
            if (settled.Count >= 2)
                yield return string.Create(c, $"trend after the {WarmUpMinutes}-minute warm-up: VmRSS {Slope(settled, s => s.RssMb) * 10:F2} MB per 10 minutes, managed {Slope(settled, s => s.ManagedMb) * 10:F2} MB per 10 minutes, objects {Slope(settled, s => s.Objects) * 10:F1} per 10 minutes");
        }
        yield return string.Create(c, $"exceptions logged by the host: {exceptionLines.Count}");
        foreach (string line in exceptionLines.Take(20))
            yield return "EXCEPTION " + line;
        yield return string.Create(c, $"dead ends: {deadEnds.Count}");
        foreach (string line in deadEnds)
            yield return "DEAD END " + line;
        foreach (string line in oddities)
            yield return "ODD " + line;
    }

    private static double Slope(List<Sample> points, Func<Sample, double> value)
    {
        double meanX = points.Average(s => s.Minute), meanY = points.Average(value);
        return points.Sum(s => (s.Minute - meanX) * (value(s) - meanY)) / points.Sum(s => (s.Minute - meanX) * (s.Minute - meanX));
    }

    private void StartHost()
    {
        hostStarts++;
        StopHost();
        File.WriteAllText(scriptPath, "follow\n");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in (string[])[SoakPaths.HostDll, "--width", Width.ToString(CultureInfo.InvariantCulture), "--height", Height.ToString(CultureInfo.InvariantCulture),
                     "--seed", seed.ToString(CultureInfo.InvariantCulture), "--input", scriptPath, "--dump-run", dumpPath, "--screenshot", shotPath])
            start.ArgumentList.Add(arg);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment["GRUMHOLD_SAVE_ROOT"] = saveRoot;
        start.Environment.Remove("SDL_VIDEODRIVER");
        var (server, display) = Grumhold.Tests.Shared.PrivateScreen.Start();
        xvfb = server;
        start.Environment["DISPLAY"] = display;
        host = new Process { StartInfo = start };
        bool loaded = false;
        void Line(string? text)
        {
            if (text is null)
                return;
            lock (log)
            {
                log.WriteLine(text);
                if (text.Contains("Exception", StringComparison.Ordinal))
                    exceptionLines.Add($"{front}: {text}");
                if (text.Contains("Scene loaded: ", StringComparison.Ordinal))
                    loaded = true;
            }
        }
        host.OutputDataReceived += (_, e) => Line(e.Data);
        host.ErrorDataReceived += (_, e) => Line(e.Data);
        host.Start();
        host.BeginOutputReadLine();
        host.BeginErrorReadLine();
        // Until its first scene loads the host may not listen for the look's signal yet, which would end it.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(120);
        while (!Volatile.Read(ref loaded))
        {
            if (host.HasExited || DateTime.UtcNow > deadline)
                throw new InvalidOperationException("The host loaded no scene; see " + logPath);
            Thread.Sleep(100);
        }
    }

    private void StopHost()
    {
        if (host is { HasExited: false })
        {
            kill(host.Id, 15);
            if (!host.WaitForExit(TimeSpan.FromSeconds(30)))
                host.Kill(entireProcessTree: true);
        }
        host?.Dispose();
        host = null;
        if (xvfb is { HasExited: false })
            xvfb.Kill();
        xvfb?.Dispose();
        xvfb = null;
    }

    public void Dispose()
    {
        StopHost();
        log.Dispose();
        try
        {
            Directory.Delete(saveRoot, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    // The run as the host sees it now, or none when it wrote no dump in time (a long frame: the next look tries again).
    private JsonObject? Look()
    {
        looks++;
        File.Delete(dumpPath);
        if (kill(host!.Id, 10) != 0)
            return null;
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (DateTime.UtcNow < deadline && !host.HasExited)
        {
            if (File.Exists(dumpPath))
            {
                try
                {
                    var look = JsonNode.Parse(File.ReadAllText(dumpPath))!.AsObject();
                    lastMemory = look["memory"]?.AsObject();
                    return look;
                }
                catch (System.Text.Json.JsonException)
                {
                    // Read while it was being replaced: once more.
                }
                catch (IOException)
                {
                }
            }
            Thread.Sleep(30);
        }
        lookMisses++;
        return null;
    }

    private void Picture(string to)
    {
        File.Delete(shotPath);
        if (kill(host!.Id, 12) != 0)
            return;
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (!File.Exists(shotPath) && DateTime.UtcNow < deadline && !host.HasExited)
            Thread.Sleep(50);
        Thread.Sleep(200);
        if (File.Exists(shotPath))
            File.Copy(shotPath, to, overwrite: true);
    }

    private static string Front(JsonObject look)
    {
        var scenes = look["scenes"]!.AsArray().Select(s => s!.GetValue<string>()).ToHashSet(StringComparer.Ordinal);
        return Fronts.FirstOrDefault(scenes.Contains) ?? string.Join("+", scenes);
    }

    // One choice for the screen in front.
    private void Choose(JsonObject look)
    {
        string now = Front(look);
        var at = DateTime.UtcNow;
        if (now != front)
        {
            if (now == SceneBuildList.Battlefield)
                battles++;
            if (now == SceneBuildList.ResultScene)
                results++;
            if (now == SceneBuildList.EventScene && front == SceneBuildList.ClanScene)
                clansPlayed++;
            File.AppendAllText(Path.Combine(folder, "screens.log"), string.Create(CultureInfo.InvariantCulture,
                $"{at:HH:mm:ss} {now} (after {(at - frontSince).TotalSeconds:F0} s on {front}, {clicks} clicks, {keys} keys) level {look["level"]?.ToJsonString() ?? "-"} gold {look["gold"]?.ToJsonString() ?? "-"} speed {look["settings"]?["battleSpeed"]?.ToJsonString() ?? "-"}\n"));
            front = now;
            frontSince = at;
            actsHere = 0;
            leaveAfter = 2 + dice.Next(8);
            nothingSince = DateTime.MaxValue;
            deadEndCounted = false;
            screensReached.Add(now);
        }
        var elements = look["elements"]?.AsObject() ?? [];
        var clickable = (look["clickable"]?.AsArray() ?? []).Select(p => p!.GetValue<string>()).Where(p => Allowed(p) && elements.ContainsKey(p)).ToList();
        if (clickable.Count == 0 && now != SceneBuildList.Battlefield)
        {
            if (nothingSince == DateTime.MaxValue)
                nothingSince = at;
            else if (at - nothingSince > DeadEnd && !deadEndCounted)
            {
                deadEndCounted = true;
                deadEnds.Add($"{now} (scenes {look["scenes"]!.ToJsonString()}): nothing to click for {(at - nothingSince).TotalSeconds:F0} s; shown: {string.Join(", ", elements.Select(e => e.Key).Where(k => k.Count(ch => ch == '/') < 2).Take(30))}");
                Picture(Path.Combine(folder, "pictures", $"deadend{deadEnds.Count}-{now}.png"));
            }
            // Escape is still a player's way out.
            if ((at - nothingSince).TotalSeconds > 5)
                Key("Escape");
            return;
        }
        nothingSince = DateTime.MaxValue;
        actsHere++;
        switch (now)
        {
            case SceneBuildList.TitleScene:
                ClickFirst(elements, clickable, "StartButton");
                break;
            case SceneBuildList.ClanScene:
                ClanScreen(elements, clickable);
                break;
            case SceneBuildList.SkillsScene:
                if (actsHere > leaveAfter)
                    Leave(elements, clickable);
                else
                    ClickAny(elements, clickable);
                break;
            case SceneBuildList.EventScene:
                Map(elements, clickable);
                break;
            case SceneBuildList.Battlefield:
                Battle(elements, clickable, at - frontSince);
                break;
            case SceneBuildList.ResultScene:
                if (actsHere <= dice.Next(3))
                    ClickAny(elements, clickable);
                else
                    ClickFirst(elements, clickable, "ButtonExitResults");
                break;
            case SceneBuildList.PauseMenu:
                if (retiring)
                    ClickFirst(elements, clickable, "MenuButtons/ReturnToMainButton");
                else if (actsHere > leaveAfter || dice.Next(3) > 0)
                    Leave(elements, clickable);
                else if (dice.Next(8) == 0)
                    ClickFirst(elements, clickable, "MenuButtons/ReturnToMainButton");
                else
                    ClickAny(elements, [.. clickable.Where(p => !p.EndsWith("/ReturnToMainButton", StringComparison.Ordinal))]);
                break;
            case SceneBuildList.Inventory when actsHere == 1 && Find(clickable, "ButtonToWar") is not null && dice.Next(4) > 0:
                ClickFirst(elements, clickable, "ButtonToWar");
                break;
            default:
                // A hall over the map: a few clicks (item and dwarf moves, its own controls), then the way out.
                if (actsHere > leaveAfter)
                    Leave(elements, clickable);
                else
                    ClickAny(elements, clickable);
                break;
        }
        if (at - frontSince > TimeSpan.FromMinutes(3) && now != SceneBuildList.Battlefield && !deadEndCounted)
        {
            deadEndCounted = true;
            oddities.Add($"{now} in front for over 3 minutes with choices (last {clicks} clicks)");
            Picture(Path.Combine(folder, "pictures", $"long-{now}-{oddities.Count}.png"));
        }
    }

    // What the bot leaves alone, but for keeping a clan and, when the driver means to, retiring it.
    private bool Allowed(string path) =>
        !BotClicks.IsDenied(path) || path.EndsWith("/RetireKeepButton", StringComparison.Ordinal)
        || retiring && (path.EndsWith("/RetireClanButton", StringComparison.Ordinal) || path.EndsWith("/RetireConfirmButton", StringComparison.Ordinal));

    private void ClanScreen(JsonObject elements, List<string> clickable)
    {
        // The popups of a new clan first, then the banner's own buttons.
        foreach (string name in (string[])["TutorialPopout/Panel/TutorialNoButton", "DifficultyPopout/Panel/StartClanButton"])
        {
            if (Find(clickable, name) is not null)
            {
                if (name.EndsWith("StartClanButton", StringComparison.Ordinal))
                    newClans++;
                ClickFirst(elements, clickable, name);
                return;
            }
        }
        if (retiring)
        {
            // Retiring is the one denied control the driver presses on purpose.
            string? confirm = Find(clickable, "RetireConfirmButton");
            string? retire = Find(clickable, "Banner1/Buttons/RetireClanButton");
            if (confirm is not null)
            {
                retires++;
                retiring = false;
                Click(elements, confirm);
                return;
            }
            if (retire is not null)
            {
                Click(elements, retire);
                return;
            }
            retiring = false;
        }
        if (dice.Next(10) == 0)
            ClickAny(elements, clickable);
        else
            ClickFirst(elements, clickable, "Banner1/Buttons/SelectClanButton");
    }

    private void Map(JsonObject elements, List<string> clickable)
    {
        int roll = dice.Next(100);
        if (roll < 36)
            Deck(elements, clickable, "CardDeckBattles", "EventCanvas/Header/BattleTab", CardObjects());
        else if (roll < 48)
            Deck(elements, clickable, "CardDeckItems", "EventCanvas/Header/ItemTab", CardObjects());
        else if (roll < 58)
            Deck(elements, clickable, "CardDeckRecruits", "EventCanvas/Header/RecruitTab", CardObjects());
        else if (roll < 90)
        {
            // The hall bar: the decks, the inventory and the halls open to the account, the pause menu last.
            var halls = clickable.Where(p => HallSymbol().IsMatch(p)).OrderBy(p => p.Length).ThenBy(p => p, StringComparer.Ordinal).ToList();
            if (halls.Count > 1 && dice.Next(8) > 0)
                halls.RemoveAt(halls.Count - 1);
            if (halls.Count > 0)
                Click(elements, halls[dice.Next(halls.Count)]);
            else
                ClickAny(elements, clickable);
        }
        else if (roll < 93)
            Key("Escape");
        else if (roll < 99)
            ClickAny(elements, clickable);
        else
        {
            // Retiring: the pause menu's way to the title, then the clan screen's retire.
            retiring = true;
            Key("Escape");
        }
    }

    private void Deck(JsonObject elements, List<string> clickable, string deck, string tab, Regex card)
    {
        var cards = clickable.Where(p => p.Contains(deck + "/Card", StringComparison.Ordinal) && card.IsMatch(p)).ToList();
        if (cards.Count > 0)
            Click(elements, cards[dice.Next(cards.Count)]);
        else if (clickable.Contains(tab))
            Click(elements, tab);
        else
            ClickAny(elements, clickable);
    }

    private void Battle(JsonObject elements, List<string> clickable, TimeSpan fought)
    {
        if (actsHere <= 6)
        {
            // The highest speed, as the bot plays: presses beyond it change nothing.
            ClickFirst(elements, clickable, "ControlButtons/ButtonSpeedUp");
            return;
        }
        if (fought > FlagAfter && Find(clickable, "OrderButtons/ButtonRetreat") is { } flag)
        {
            flags++;
            Hold(elements, flag, frames: 90);
            frontSince = DateTime.UtcNow - ChargeAfter;
            return;
        }
        if (fought > ChargeAfter && Find(clickable, "OrderButtons/ButtonCharge") is { } charge && actsHere % 20 == 0)
        {
            charges++;
            Click(elements, charge);
        }
    }

    // The screen's way back: its close gem, back or close button, else Escape.
    private void Leave(JsonObject elements, List<string> clickable)
    {
        var ways = clickable.Where(p => p.EndsWith("IconGemClose", StringComparison.Ordinal) || p.EndsWith("BackButton", StringComparison.Ordinal)
            || p.EndsWith("CloseButton", StringComparison.Ordinal) || p.EndsWith("ResumeButton", StringComparison.Ordinal)).ToList();
        if (ways.Count > 0 && dice.Next(4) > 0)
            Click(elements, ways[dice.Next(ways.Count)]);
        else
            Key("Escape");
    }

    private static string? Find(IEnumerable<string> paths, string name) =>
        paths.FirstOrDefault(p => p == name || p.EndsWith("/" + name, StringComparison.Ordinal));

    private void ClickFirst(JsonObject elements, List<string> clickable, string name)
    {
        if (Find(clickable, name) is { } path)
            Click(elements, path);
        else
            ClickAny(elements, clickable);
    }

    private void ClickAny(JsonObject elements, List<string> clickable)
    {
        if (clickable.Count > 0)
            Click(elements, clickable[dice.Next(clickable.Count)]);
        else
            Key("Escape");
    }

    private void Click(JsonObject elements, string path) => Hold(elements, path, frames: 3);

    // The pointer moved onto the middle of the element, pressed for that many frames and let go.
    private void Hold(JsonObject elements, string path, int frames)
    {
        var r = elements[path]!.AsArray();
        int x = r[0]!.GetValue<int>() + r[2]!.GetValue<int>() / 2, y = r[1]!.GetValue<int>() + r[3]!.GetValue<int>() / 2;
        // The script counts pixels from the bottom-left corner, the dump from the top-left.
        pointer = (x, Height - y);
        string at = string.Create(CultureInfo.InvariantCulture, $"mouse={pointer.X},{pointer.Y}");
        File.AppendAllText(scriptPath, string.Create(CultureInfo.InvariantCulture, $"+1 {at}\n+3 {at} button=Left\n+{3 + frames} {at}\n"));
        clicks++;
        Thread.Sleep((frames + 6) * 1000 / 60 + 100);
    }

    private void Key(string key)
    {
        string at = string.Create(CultureInfo.InvariantCulture, $"mouse={pointer.X},{pointer.Y}");
        File.AppendAllText(scriptPath, $"+1 {at} key={key}\n+4 {at}\n");
        keys++;
        Thread.Sleep(250);
    }

    [GeneratedRegex(@"^EventCanvas/NavigationPanel/HallSymbol(#\d+)?$", RegexOptions.CultureInvariant)]
    private static partial Regex HallSymbol();

    [GeneratedRegex(@"/Card\d+(/CardObjects(/\w+Face)?)?$", RegexOptions.CultureInvariant)]
    private static partial Regex CardObjects();

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
