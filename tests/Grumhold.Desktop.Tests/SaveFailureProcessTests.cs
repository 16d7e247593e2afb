using System.Diagnostics;
using Xunit.Abstractions;

namespace Grumhold.Desktop.Tests;

/// <summary>
/// A developer battle whose save every write of is refused: by a save root mounted read-only, or by a
/// small disk filled to the last block. The host must say the run was not saved and exit non-zero,
/// and the run saved there before must continue whole. The mounts are made in a mount namespace of
/// the host's own (<c>unshare</c>), so they need no privileges beyond user namespaces, refuse writes
/// to root as well, and vanish with the process whatever happens to the test.
/// </summary>
public sealed class SaveFailureProcessTests(ITestOutputHelper output) : IDisposable
{
    private readonly string work = Directory.CreateTempSubdirectory("grumhold-savefail-").FullName;

    public void Dispose() => Directory.Delete(work, recursive: true);

    // $0 the host, $1 the saves written before, $2 where the saves are copied out to afterwards.
    private const string ReadOnlyRoot =
        """mount --bind "$1" "$1" && mount -o remount,bind,ro "$1" && GRUMHOLD_SAVE_ROOT="$1" exec dotnet "$0" --battle 4 --level 5 --save-slot 1 --headless""";

    private const string FullDisk =
        """
        mount -t tmpfs -o size=1m tmpfs "$2" && cp -a "$1"/. "$2"/ || exit 90
        dd if=/dev/zero of="$2/filler" bs=4096 2>/dev/null
        GRUMHOLD_SAVE_ROOT="$2" dotnet "$0" --battle 4 --level 5 --save-slot 1 --headless
        code=$?
        rm -f "$2/filler"
        mkdir "$2.after" && cp -a "$2"/. "$2.after"/
        exit $code
        """;

    [Theory]
    [InlineData("read-only root", "Read-only file system")]
    [InlineData("full disk", "No space left on device")]
    public void A_save_every_write_of_is_refused_is_reported_with_its_reason_and_exit_code_and_the_last_run_stays(string refusal, string reason)
    {
        bool full = refusal == "full disk";
        if (!CanMountPrivately())
        {
            output.WriteLine("No private mount namespace here (unshare -rm refused): the refused writes are covered headless only.");
            return;
        }
        string before = Path.Combine(work, "root");
        string disk = Path.Combine(work, "disk");
        Directory.CreateDirectory(disk);
        var seeded = Host(before, "--battle", "3", "--level", "5", "--save-slot", "1", "--headless");
        Assert.True(seeded.ExitCode == 0, seeded.Output);

        var (code, printed) = Unshared(full ? FullDisk : ReadOnlyRoot, before, disk);

        Assert.True(code == 1, $"exit {code}:\n{printed}");
        Assert.Contains("Error: Could not save the run to slot 1: ", printed);
        Assert.Contains(reason, printed);
        Assert.DoesNotContain("Saved the run to slot", printed);
        Assert.DoesNotContain("\nrun slot=", printed);
        // The read-only mount ends with the host; the full disk's files were copied out before it went.
        string after = full ? disk + ".after" : before;
        var continued = Host(after, "--continue", "1", "--headless");
        Assert.True(continued.ExitCode == 0, continued.Output);
        Assert.Equal(RunLines(seeded.Output), RunLines(continued.Output));
    }

    private static HostProcess.Result Host(string saves, params string[] args) =>
        HostProcess.Run(TimeSpan.FromSeconds(120), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = saves }, args);

    private static List<string> RunLines(string printed) =>
        [.. printed.Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.StartsWith("run", StringComparison.Ordinal))];

    private bool CanMountPrivately() => Unshared("""mount -t tmpfs -o size=64k tmpfs "$2" """, "", work).Code == 0;

    private static (int Code, string Output) Unshared(string script, string before, string disk)
    {
        var start = new ProcessStartInfo("unshare") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in new[] { "--mount", "--map-root-user", "sh", "-c", script, HostProcess.HostDll, before, disk })
            start.ArgumentList.Add(arg);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        try
        {
            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEndAsync();
            string printed = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException("The host did not exit within two minutes.");
            }
            return (process.ExitCode, printed + errors.Result);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return (-1, "no unshare");
        }
    }
}
