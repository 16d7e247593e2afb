using System.Diagnostics;

namespace Grumhold.Tests.Shared;

/// <summary>
/// A private X screen (Xvfb, 1280×720) for a run of the window host: one copy, compiled into the window
/// tests and the soak's window session.
/// </summary>
internal static class PrivateScreen
{
    /// <summary>Starts the server and hands it back with the display it chose (":N").</summary>
    public static (Process Server, string Display) Start()
    {
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(arg);
        var server = Process.Start(start)!;
        _ = server.StandardError.ReadToEndAsync();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrWhiteSpace(line.Result))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not report a display.");
        }
        return (server, ":" + line.Result.Trim());
    }
}
