namespace Grumhold.Engine.Platform;

/// <summary>
/// The one check every link passes before it reaches a browser: absolute http or https, no user
/// credentials, no control characters. Addresses come from settings and data, so they are untrusted.
/// </summary>
public static class WebLink
{
    public static bool TryParse(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || url.Length > 2048 || url.Any(char.IsControl))
            return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            return false;
        if (parsed.UserInfo.Length > 0 || parsed.Host.Length == 0)
            return false;
        uri = parsed;
        return true;
    }
}
