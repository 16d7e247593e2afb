using System.Diagnostics;
using System.Globalization;

namespace Grumhold.Window.Tests;

/// <summary>The pointer of a running host's window, moved by xdotool in the host's private screen.</summary>
internal static class XdotoolPointer
{
    /// <summary>Waits for the host's window and moves the pointer to a point of it (from its top-left corner).</summary>
    public static void Move(Process host, string display, int x, int y)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        string window = "";
        while (window.Length == 0 && !host.HasExited && DateTime.UtcNow < deadline)
        {
            // On a busy machine one search can take seconds; one that never answers is tried again.
            window = Run(display, TimeSpan.FromSeconds(8), "search", "--onlyvisible", "--pid", host.Id.ToString(CultureInfo.InvariantCulture))
                .Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";
            if (window.Length == 0)
                Thread.Sleep(100);
        }
        Assert.False(window.Length == 0, host.HasExited ? "the host ended before its window could be found" : "the host's window never appeared");
        Run(display, "mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// How long a button or key is held. The host reads the devices once a frame and loses a press and
    /// release that fall between two reads, so the hold outlasts a slow frame on a busy machine (several
    /// window tests side by side); it stays well short of a long press.
    /// </summary>
    public const int HoldMilliseconds = 250;

    /// <summary>Moves the pointer there and clicks the left button, held long enough for a frame to see it.</summary>
    public static void Click(Process host, string display, int x, int y)
    {
        Move(host, display, x, y);
        Thread.Sleep(150);
        Run(display, "mousedown", "1");
        Thread.Sleep(HoldMilliseconds);
        Run(display, "mouseup", "1");
    }

    /// <summary>Presses a key of the focused window and lets it go, held long enough for a frame to see it.</summary>
    public static void Press(string display, string key)
    {
        Run(display, "keydown", key);
        Thread.Sleep(HoldMilliseconds);
        Run(display, "keyup", key);
    }

    /// <summary>Runs xdotool on that screen and hands back what it printed (nothing when it hangs).</summary>
    public static string Run(string display, params string[] args) => Run(display, TimeSpan.FromSeconds(10), args);

    /// <summary>The same, giving up after that long.</summary>
    public static string Run(string display, TimeSpan patience, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEndAsync();
        _ = tool.StandardError.ReadToEndAsync();
        if (!tool.WaitForExit(patience))
        {
            tool.Kill();
            return "";
        }
        return output.Result;
    }
}
