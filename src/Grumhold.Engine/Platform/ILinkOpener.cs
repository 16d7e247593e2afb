namespace Grumhold.Engine.Platform;

/// <summary>Opens web links (community, store and wiki pages) in the player's browser.</summary>
public interface ILinkOpener
{
    /// <summary>Opens an http or https address; anything else is refused with a log line. True when the browser was asked.</summary>
    bool Open(string url);
}
