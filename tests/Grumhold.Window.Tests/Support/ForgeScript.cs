using System.Globalization;
using System.Text;

namespace Grumhold.Window.Tests;

/// <summary>
/// The forge's window tests: scripted pointer lines for the host's `--input`, aimed at elements by name
/// through a layout dump, and a host run on a fresh copy of a fixture's save root.
/// </summary>
internal static class ForgeScript
{
    /// <summary>Where the pointer rests between moves: a corner no element of the forge covers.</summary>
    public const string Rest = "mouse=5,1075";

    // The window test kit counts from the top-left corner; the script's pointer from the bottom-left.
    public static (int X, int Y) Flip((int X, int Y) at) => (at.X, 1080 - at.Y);

    public static string Click(int frame, ElementRects layout, string name)
    {
        var (x, y) = Flip(layout.Centre(name));
        return string.Create(CultureInfo.InvariantCulture,
            $"{frame} mouse={x},{y}\n{frame + 2} mouse={x},{y} button=Left\n{frame + 4} mouse={x},{y}\n{frame + 8} {Rest}\n");
    }

    public static string Drag(int frame, ElementRects layout, string from, string to)
    {
        var (fx, fy) = Flip(layout.Centre(from));
        var (tx, ty) = Flip(layout.Centre(to));
        var drag = new StringBuilder();
        drag.Append(CultureInfo.InvariantCulture, $"{frame} mouse={fx},{fy}\n{frame + 2} mouse={fx},{fy} button=Left\n");
        for (int i = 1; i <= 4; i++)
            drag.Append(CultureInfo.InvariantCulture, $"{frame + 2 + 2 * i} mouse={fx + (tx - fx) * i / 4},{fy + (ty - fy) * i / 4} button=Left\n");
        drag.Append(CultureInfo.InvariantCulture, $"{frame + 14} mouse={tx},{ty}\n{frame + 20} {Rest}\n");
        return drag.ToString();
    }

    /// <summary>
    /// Runs the host at 1920×1080 on a copy of the fixture under <paramref name="work"/>/<paramref name="name"/>
    /// with the script and the screen's options; returns the run's dump.
    /// </summary>
    public static string Run(string work, string fixture, string name, string script, int frames, string? shot, params string[] screen)
    {
        string root = Path.Combine(work, name);
        foreach (string file in Directory.EnumerateFiles(fixture, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(root, Path.GetRelativePath(fixture, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        string input = Path.Combine(work, name + ".txt");
        string dump = Path.Combine(work, name + ".json");
        File.WriteAllText(input, script);
        var arguments = new List<string>(screen) { "--width", "1920", "--height", "1080",
            "--input", input, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--dump-run", dump };
        if (shot is not null)
            arguments.AddRange(["--screenshot", shot]);
        var result = HostProcess.Run(TimeSpan.FromSeconds(150), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = root }, [.. arguments]);
        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        return dump;
    }
}
