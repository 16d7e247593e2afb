using Grumhold.Desktop.Platform;
using Grumhold.Engine;

namespace Grumhold.Desktop.Tests.Platform;

public class DesktopLinkOpenerTests
{
    // Link ids come from text tables: none of these may reach the desktop's opener, which would open a
    // local file, run a program or read the id as one of its own options.
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("file://C:/Windows/System32/calc.exe")]
    [InlineData("../saves/slot1/gameData1.save")]
    [InlineData("calc.exe")]
    [InlineData("--help")]
    [InlineData("javascript:alert(1)")]
    public void Anything_but_an_absolute_web_address_is_refused_and_logged(string id)
    {
        using var log = Log.Capture();

        Assert.False(new DesktopLinkOpener().Open(id));
        Assert.True(log.Contains(LogLevel.Warning, $"Refused to open link \"{id}\""), string.Join("\n", log.Entries));
    }
}
