namespace Tarnwick.Game.Platform.Expansion;

/// <summary>
/// Which addresses the expansion file may come from: HTTPS anywhere, plain HTTP only from this computer (a test's
/// or a developer's server), since nothing else on a plain connection can be told from a stranger's.
/// </summary>
public static class DownloadAddress
{
    /// <summary>The address as a URI when it may be used; otherwise null and the reason.</summary>
    public static Uri? Check(string? address, out string reason)
    {
        reason = "";
        if (string.IsNullOrWhiteSpace(address))
        {
            reason = "no download address is configured";
            return null;
        }

        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri))
        {
            reason = $"\"{address}\" is not an address";
            return null;
        }

        if (uri.Scheme == Uri.UriSchemeHttps)
        {
            return uri;
        }

        if (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback)
        {
            return uri;
        }

        reason = uri.Scheme == Uri.UriSchemeHttp
            ? $"{uri.Host} is not this computer, and plain HTTP is refused from anywhere else; use https"
            : $"the scheme {uri.Scheme} is not HTTPS";
        return null;
    }
}
