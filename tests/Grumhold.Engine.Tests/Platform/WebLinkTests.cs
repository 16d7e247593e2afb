using Grumhold.Engine.Platform;

namespace Grumhold.Engine.Tests.Platform;

public class WebLinkTests
{
    [Theory]
    [InlineData("https://example.org/wiki", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org", false)]
    [InlineData("https://user:secret@example.org", false)]
    [InlineData("https://example.org/\nrm -rf", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Only_plain_web_addresses_reach_the_browser(string url, bool accepted)
    {
        var links = new HeadlessLinkOpener();
        Assert.Equal(accepted, WebLink.TryParse(url, out _));
        Assert.Equal(accepted, links.Open(url));
    }
}
