namespace FourFronts.Platform.Os;

/// <summary>Which links the game hands to the desktop: web pages and e-mail addresses, nothing else.</summary>
public static class LinkPolicy
{
    /// <summary>
    /// The link in the normalised, escaped form that is safe to pass on, or null when it is
    /// not an absolute http, https or mailto link (files, scripts and custom schemes are refused).
    /// </summary>
    public static string? Accept(string? link)
    {
        if (string.IsNullOrWhiteSpace(link) || !Uri.TryCreate(link.Trim(), UriKind.Absolute, out var uri))
            return null;
        var scheme = uri.Scheme;
        var web = scheme == Uri.UriSchemeHttp || scheme == Uri.UriSchemeHttps;
        if (web && string.IsNullOrEmpty(uri.Host))
            return null;
        return web || scheme == Uri.UriSchemeMailto ? uri.AbsoluteUri : null;
    }
}
