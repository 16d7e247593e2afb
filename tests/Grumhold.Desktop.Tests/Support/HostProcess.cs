using System.Diagnostics;

namespace Grumhold.Desktop.Tests;

/// <summary>
/// Starts the built host as a child process without any screen: these runs print, refuse or continue a
/// run and need no window, so SDL's offscreen driver stands in should one open. Audio goes to OpenAL's
/// null driver. Nothing is shared between two runs, so they may go side by side.
/// </summary>
internal static class HostProcess
{
    public static string HostDll => Repository.HostDll;

    public const string SaveRootVariable = "GRUMHOLD_SAVE_ROOT";

    public sealed record Result(int ExitCode, string Output);

    public static Result Run(TimeSpan timeout, params string[] hostArgs) => Run(timeout, new Dictionary<string, string>(), hostArgs);

    /// <summary>
    /// Runs the host with extra environment variables. Without a save folder of the caller's
    /// (<c>GRUMHOLD_SAVE_ROOT</c>) the host gets a fresh one that goes when it ends: no run ever reads or
    /// writes the machine's own saves.
    /// </summary>
    public static Result Run(TimeSpan timeout, IReadOnlyDictionary<string, string> environment, params string[] hostArgs)
    {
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
            start.Environment.Remove("DISPLAY");
            start.Environment["SDL_VIDEODRIVER"] = "offscreen";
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
            if (!host.WaitForExit(timeout))
            {
                host.Kill(entireProcessTree: true);
                throw new TimeoutException($"The host did not exit within {timeout}.");
            }
            // The parameterless wait also drains the output readers.
            host.WaitForExit();
            lock (printed)
                lock (errors)
                    return new Result(host.ExitCode, printed.ToString() + errors);
        }
        finally
        {
            if (ownSaves is not null && Directory.Exists(ownSaves))
                Directory.Delete(ownSaves, recursive: true);
        }
    }
}
