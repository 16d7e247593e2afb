namespace Grumhold.Engine.Platform;

/// <summary>Records the links the game asked to open instead of starting a browser (headless runs and tests).</summary>
public sealed class HeadlessLinkOpener : ILinkOpener
{
    private readonly List<Uri> opened = [];

    public IReadOnlyList<Uri> Opened => opened;

    public bool Open(string url)
    {
        if (!WebLink.TryParse(url, out var uri))
        {
            Log.Warning($"Refused to open link \"{url}\": only http and https addresses are opened");
            return false;
        }
        opened.Add(uri);
        Log.Info($"Open link: {uri.AbsoluteUri}");
        return true;
    }
}
