using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json.Nodes;

namespace Grumhold.Window.Tests;

/// <summary>
/// The game running in a private screen while a test plays it as a player would, looking before each move:
/// the host's run dump is asked for (SIGUSR1) and read while the game goes on, so the test waits for a screen
/// and finds its controls by name instead of counting frames. The pad plays through a followed input script
/// (lines appended while the game runs); the mouse and keyboard through xdotool on the real window.
/// </summary>
internal sealed class LiveHost : IDisposable
{
    private const int UserSignal1 = 10;
    private const int UserSignal2 = 12;
    private const int TerminationSignal = 15;

    private readonly Process xvfb;
    private readonly Process host;
    private readonly string dumpPath;
    private readonly string shotPath;
    private readonly string? scriptPath;
    private readonly StringBuilder printed = new();

    public string Display { get; }

    /// <summary>The run's own temporary folder (its dump, its input script, its pictures).</summary>
    public string Folder => Path.GetDirectoryName(dumpPath)!;

    private LiveHost(Process xvfb, string display, Process host, string dumpPath, string? scriptPath)
    {
        this.xvfb = xvfb;
        Display = display;
        this.host = host;
        this.dumpPath = dumpPath;
        shotPath = Path.Combine(Path.GetDirectoryName(dumpPath)!, "live-shot.png");
        this.scriptPath = scriptPath;
    }

    /// <summary>
    /// Starts the host in a screen of its own with its saves in <paramref name="saveRoot"/>. With
    /// <paramref name="byPad"/> the devices are replaced by a followed script that <see cref="Pad"/> writes to;
    /// without it the real window takes xdotool's pointer and keys.
    /// </summary>
    public static LiveHost Start(string folder, string saveRoot, bool byPad, params string[] hostArgs)
    {
        Directory.CreateDirectory(folder);
        string dump = Path.Combine(folder, "live-dump.json");
        string? script = null;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(HostProcess.HostDll);
        foreach (var arg in hostArgs)
            start.ArgumentList.Add(arg);
        start.ArgumentList.Add("--dump-run");
        start.ArgumentList.Add(dump);
        start.ArgumentList.Add("--screenshot");
        start.ArgumentList.Add(Path.Combine(folder, "live-shot.png"));
        if (byPad)
        {
            script = Path.Combine(folder, "live-input.txt");
            File.WriteAllText(script, "follow\n1 pad\n");
            start.ArgumentList.Add("--input");
            start.ArgumentList.Add(script);
        }
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment[HostProcess.SaveRootVariable] = saveRoot;
        start.Environment.Remove("SDL_VIDEODRIVER");
        var (server, display) = HostProcess.StartXvfb();
        start.Environment["DISPLAY"] = display;
        var process = new Process { StartInfo = start };
        var live = new LiveHost(server, display, process, dump, script);
        process.OutputDataReceived += (_, line) => { lock (live.printed) live.printed.Append(line.Data).Append('\n'); };
        process.ErrorDataReceived += (_, line) => { lock (live.printed) live.printed.Append(line.Data).Append('\n'); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // Until its first scene loads the host may not listen for the look's signal yet, which would end it.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (!live.Output.Contains("Scene loaded: ", StringComparison.Ordinal))
        {
            if (process.HasExited || DateTime.UtcNow > deadline)
            {
                string output = live.Output;
                live.Dispose();
                throw new InvalidOperationException($"The host loaded no scene:\n{output}");
            }
            Thread.Sleep(50);
        }
        return live;
    }

    public Process Process => host;

    /// <summary>What the host has printed so far.</summary>
    public string Output
    {
        get
        {
            lock (printed)
                return printed.ToString();
        }
    }

    /// <summary>The run as the host sees it now: its dump written at the next frame after asking.</summary>
    public JsonObject Look(TimeSpan? patience = null)
    {
        var deadline = DateTime.UtcNow + (patience ?? TimeSpan.FromSeconds(30));
        File.Delete(dumpPath);
        if (kill(host.Id, UserSignal1) != 0)
            throw new InvalidOperationException($"The host is gone:\n{Output}");
        while (DateTime.UtcNow < deadline)
        {
            if (host.HasExited)
                throw new InvalidOperationException($"The host ended (exit {host.ExitCode}) while a look was asked for:\n{Output}");
            if (File.Exists(dumpPath))
                return JsonNode.Parse(File.ReadAllText(dumpPath))!.AsObject();
            Thread.Sleep(50);
        }
        throw new TimeoutException($"The host wrote no dump within its time:\n{Output}");
    }

    /// <summary>A picture of the frame as the player sees it now, written to <paramref name="to"/> (a folder of the test's, or docs/).</summary>
    public string Picture(string to)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        File.Delete(shotPath);
        if (kill(host.Id, UserSignal2) != 0)
            throw new InvalidOperationException($"The host is gone:\n{Output}");
        while (!File.Exists(shotPath))
        {
            if (host.HasExited || DateTime.UtcNow > deadline)
                throw new InvalidOperationException($"The host wrote no picture:\n{Output}");
            Thread.Sleep(50);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(to))!);
        File.Copy(shotPath, to, overwrite: true);
        return to;
    }

    /// <summary>Looks again and again until the run satisfies <paramref name="ready"/>, then hands back that look.</summary>
    public JsonObject WaitFor(string what, Func<JsonObject, bool> ready, TimeSpan? patience = null)
    {
        var deadline = DateTime.UtcNow + (patience ?? TimeSpan.FromSeconds(60));
        JsonObject look;
        do
        {
            look = Look();
            if (ready(look))
                return look;
            Thread.Sleep(200);
        }
        while (DateTime.UtcNow < deadline);
        throw new TimeoutException($"Waited in vain for {what}; scenes {look["scenes"]?.ToJsonString()}, shown: " +
            string.Join(", ", Elements(look).Select(e => e.Key).Where(k => k.Count(c => c == '/') < 3).Take(80)));
    }

    /// <summary>Waits until an element whose path ends with that name is shown, and hands back its rectangles.</summary>
    public ElementRects WaitForElement(string name, TimeSpan? patience = null) =>
        new(Elements(WaitFor($"'{name}' to show", look => Elements(look).Any(e => e.Key == name || e.Key.EndsWith("/" + name, StringComparison.Ordinal)), patience)));

    /// <summary>
    /// Waits until the element is shown and has stopped moving (two looks in a row find it at the same place:
    /// a panel that slides or a banner that rises has arrived), and hands back the second look's rectangles.
    /// </summary>
    public ElementRects WaitForSettled(string name, TimeSpan? patience = null)
    {
        var deadline = DateTime.UtcNow + (patience ?? TimeSpan.FromSeconds(60));
        (int, int, int, int)? last = null;
        while (true)
        {
            var shown = WaitForElement(name, patience);
            var now = shown.Of(name);
            if (now == last)
                return shown;
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"'{name}' never came to rest (last at {now}).");
            last = now;
            WaitFrames(6);
        }
    }

    /// <summary>Whether the run shows a scene of that name.</summary>
    public static bool Shows(JsonObject look, string scene) =>
        look["scenes"] is JsonArray scenes && scenes.Any(s => s?.GetValue<string>() == scene);

    public static JsonObject Elements(JsonObject look) => look["elements"]?.AsObject() ?? [];

    /// <summary>
    /// The pad's next move: the buttons and axes given (tokens of the input script: <c>pad=A</c>,
    /// <c>axis=LeftStickX:1</c>) held for a few frames, then let go, then a rest, so the game sees each
    /// press as its own.
    /// </summary>
    public void Pad(string tokens, int holdFrames = 6, int restFrames = 10)
    {
        if (scriptPath is null)
            throw new InvalidOperationException("This run plays by mouse and keyboard; start it with byPad.");
        File.AppendAllText(scriptPath, $"+1 pad {tokens}\n+{1 + holdFrames} pad\n");
        // A frame reads the lines, then the press and the rest pass before the next move is written.
        WaitFrames(holdFrames + restFrames + 2);
    }

    /// <summary>Characters typed into the focused field (the script's text token), by the pad's script.</summary>
    public void Type(string characters)
    {
        if (scriptPath is null)
            throw new InvalidOperationException("This run plays by mouse and keyboard; type with xdotool.");
        File.AppendAllText(scriptPath, $"+1 pad text={characters}\n+2 pad\n");
        WaitFrames(6);
    }

    /// <summary>Lets that many frames pass at the host's 60 a second (a look between moves also waits for one).</summary>
    public static void WaitFrames(int frames) => Thread.Sleep(frames * 1000 / 60 + 50);

    /// <summary>A click on the middle of the element named, with the real pointer.</summary>
    public void Click(ElementRects shown, string name)
    {
        var (x, y) = shown.Centre(name);
        XdotoolPointer.Click(host, Display, x, y);
        Thread.Sleep(200);
    }

    /// <summary>A key of the real keyboard, pressed and let go.</summary>
    public void Key(string key)
    {
        XdotoolPointer.Press(Display, key);
        Thread.Sleep(200);
    }

    /// <summary>Ends the run as the session's end does (the run saved, as the quit popup saves it) and hands back the exit code.</summary>
    public int Stop(TimeSpan? patience = null)
    {
        if (!host.HasExited)
            kill(host.Id, TerminationSignal);
        if (!host.HasExited && !host.WaitForExit(patience ?? TimeSpan.FromSeconds(30)))
            host.Kill(entireProcessTree: true);
        host.WaitForExit();
        return host.ExitCode;
    }

    /// <summary>Waits for the game to close itself (its own quit), then hands back the exit code.</summary>
    public int WaitForExit(TimeSpan patience)
    {
        if (!host.WaitForExit(patience))
            throw new TimeoutException($"The game did not close:\n{Output}");
        host.WaitForExit();
        return host.ExitCode;
    }

    public void Dispose()
    {
        if (!host.HasExited)
            host.Kill(entireProcessTree: true);
        host.Dispose();
        if (!xvfb.HasExited)
            xvfb.Kill();
        xvfb.Dispose();
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
