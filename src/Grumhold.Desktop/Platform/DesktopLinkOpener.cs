using System.Diagnostics;
using Grumhold.Engine;
using Grumhold.Engine.Platform;

namespace Grumhold.Desktop.Platform;

/// <summary>
/// Opens http and https links with the desktop's own opener (xdg-open, open, explorer). The address is
/// passed as one argument, never through a shell, so nothing in it can run as a command.
/// </summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    public bool Open(string url)
    {
        if (!WebLink.TryParse(url, out var uri))
        {
            Log.Warning($"Refused to open link \"{url}\": only http and https addresses are opened");
            return false;
        }
        var start = new ProcessStartInfo
        {
            FileName = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open",
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open link {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}
