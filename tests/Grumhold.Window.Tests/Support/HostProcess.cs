using System.Diagnostics;

namespace Grumhold.Window.Tests;

/// <summary>
/// Starts the built host as a child process: in a private Xvfb screen when Xvfb is installed,
/// else with SDL's offscreen driver. Audio always goes to OpenAL's null driver.
/// </summary>
internal static class HostProcess
{
    public static string HostDll => Repository.HostDll;

    public const string SaveRootVariable = "GRUMHOLD_SAVE_ROOT";

    public static bool HasXvfb => FindOnPath("Xvfb") is not null;

    public sealed record Result(int ExitCode, string Output, bool UsedXvfb);

    public static Result Run(TimeSpan timeout, params string[] hostArgs) => Run(timeout, new Dictionary<string, string>(), hostArgs);

    /// <summary>
    /// Runs the host with extra environment variables. Without a save folder of the caller's
    /// (<c>GRUMHOLD_SAVE_ROOT</c>) the host gets a fresh one that goes when it ends: no run ever reads or
    /// writes the machine's own saves.
    /// </summary>
    public static Result Run(TimeSpan timeout, IReadOnlyDictionary<string, string> environment, params string[] hostArgs) =>
        Run(timeout, environment, (Action<Process, string, Func<string>>?)null, hostArgs);

    /// <summary>Runs the host in a private Xvfb screen and calls <paramref name="drive"/> with the running host and
    /// its display (for xdotool) while the host runs its frames.</summary>
    public static Result RunDriven(TimeSpan timeout, Action<Process, string> drive, params string[] hostArgs) =>
        RunDriven(timeout, new Dictionary<string, string>(), drive, hostArgs);

    /// <summary>The same, with extra environment variables (a save folder of the caller's, for one).</summary>
    public static Result RunDriven(TimeSpan timeout, IReadOnlyDictionary<string, string> environment, Action<Process, string> drive, params string[] hostArgs)
    {
        if (!HasXvfb)
            throw new InvalidOperationException("Driving the window needs Xvfb.");
        return Run(timeout, environment, drive, hostArgs);
    }

    /// <summary>
    /// The same, where the driver also reads what the host has printed so far (its log), to wait for a
    /// screen rather than guess how long it takes on a busy machine.
    /// </summary>
    public static Result RunDriven(TimeSpan timeout, IReadOnlyDictionary<string, string> environment, Action<Process, string, Func<string>> drive, params string[] hostArgs)
    {
        if (!HasXvfb)
            throw new InvalidOperationException("Driving the window needs Xvfb.");
        return Run(timeout, environment, drive, hostArgs);
    }

    public static bool HasXdotool => FindOnPath("xdotool") is not null;

    private static Result Run(TimeSpan timeout, IReadOnlyDictionary<string, string> environment, Action<Process, string>? drive, string[] hostArgs) =>
        Run(timeout, environment, drive is null ? null : (host, display, _) => drive(host, display), hostArgs);

    private static Result Run(TimeSpan timeout, IReadOnlyDictionary<string, string> environment, Action<Process, string, Func<string>>? drive, string[] hostArgs)
    {
        Process? xvfb = null;
        string? ownSaves = environment.ContainsKey(SaveRootVariable)
            ? null
            : Path.Combine(Path.GetTempPath(), $"grumhold-host-saves-{Guid.NewGuid():N}");
        try
        {
            var start = new ProcessStartInfo("dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add(HostDll);
            foreach (var arg in hostArgs)
                start.ArgumentList.Add(arg);
            start.Environment["ALSOFT_DRIVERS"] = "null";

            if (HasXvfb)
            {
                (xvfb, string display) = StartXvfb();
                start.Environment["DISPLAY"] = display;
                start.Environment.Remove("SDL_VIDEODRIVER");
            }
            else
            {
                start.Environment["SDL_VIDEODRIVER"] = "offscreen";
            }

            if (ownSaves is not null)
                start.Environment[SaveRootVariable] = ownSaves;
            foreach (var (name, value) in environment)
                start.Environment[name] = value;

            var printed = new System.Text.StringBuilder();
            var errors = new System.Text.StringBuilder();
            using var host = new Process { StartInfo = start };
            host.OutputDataReceived += (_, line) => { lock (printed) printed.Append(line.Data).Append('\n'); };
            host.ErrorDataReceived += (_, line) => { lock (errors) errors.Append(line.Data).Append('\n'); };
            host.Start();
            host.BeginOutputReadLine();
            host.BeginErrorReadLine();
            string SoFar()
            {
                lock (printed)
                    return printed.ToString();
            }
            if (drive is not null && start.Environment.TryGetValue("DISPLAY", out var screen) && screen is not null)
            {
                try
                {
                    drive(host, screen, SoFar);
                }
                catch
                {
                    // A driver that gave up leaves no game running behind it.
                    if (!host.HasExited)
                        host.Kill(entireProcessTree: true);
                    throw;
                }
            }
            if (!host.WaitForExit(timeout))
            {
                host.Kill(entireProcessTree: true);
                host.WaitForExit();
                // What the host printed before it stuck is the only account of where it stuck.
                lock (errors)
                    throw new TimeoutException($"The host did not exit within {timeout}; it printed:\n{SoFar()}{errors}");
            }
            // The parameterless wait also drains the output readers.
            host.WaitForExit();
            lock (errors)
                return new Result(host.ExitCode, SoFar() + errors, xvfb is not null);
        }
        finally
        {
            if (xvfb is { HasExited: false })
                xvfb.Kill();
            xvfb?.Dispose();
            if (ownSaves is not null && Directory.Exists(ownSaves))
                Directory.Delete(ownSaves, recursive: true);
        }
    }

    internal static (Process Server, string Display) StartXvfb() => PrivateScreen.Start();

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);
}
