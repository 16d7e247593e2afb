using System.Diagnostics;

namespace Grumhold.Bench;

/// <summary>
/// A private X screen (Xvfb) for the window programs the bench starts, or, where Xvfb is missing, SDL's
/// offscreen driver. Audio always goes to OpenAL's null driver.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process? server;

    public VirtualScreen()
    {
        string? xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, "Xvfb")).FirstOrDefault(File.Exists);
        if (xvfb is null)
            return;
        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(arg);
        server = Process.Start(start)!;
        _ = server.StandardError.ReadToEndAsync();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrWhiteSpace(line.Result))
            throw new InvalidOperationException("Xvfb did not report a display.");
        Display = ":" + line.Result.Trim();
    }

    /// <summary>The X display, or null for the offscreen driver.</summary>
    public string? Display { get; }

    public string Kind => Display is null ? "SDL offscreen" : "Xvfb " + Display;

    /// <summary>A program of the repository started on this screen, its output read line by line.</summary>
    public ProcessStartInfo Program(string dll, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        if (Display is null)
            start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        else
        {
            start.Environment["DISPLAY"] = Display;
            start.Environment.Remove("SDL_VIDEODRIVER");
        }
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        return start;
    }

    public void Dispose()
    {
        if (server is { HasExited: false })
            server.Kill();
        server?.Dispose();
    }
}
