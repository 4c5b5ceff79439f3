using Tarnwick.Engine.Platform;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Platform.Services;

/// <summary>
/// The one way the game opens a page outside itself. Addresses come from a file the player can edit, so only an
/// absolute http or https address is opened; anything else (a file, a program, a custom scheme) is refused and logged.
/// </summary>
public static class WebLink
{
    /// <summary>The address as a web address, or null when it is none.</summary>
    public static Uri? AsWebAddress(string? address)
    {
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri))
        {
            return null;
        }

        return (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && !string.IsNullOrEmpty(uri.Host) ? uri : null;
    }

    /// <summary>Opens a web address through the program's browser; false, with a warning, for anything else.</summary>
    public static bool Open(World world, string? address)
    {
        if (AsWebAddress(address) is not { } uri)
        {
            world.Log.Warning($"WebLink: \"{address}\" is not a web address; it is not opened");
            return false;
        }

        if (world.GetService<PlatformServices>()?.Browser is { } browser)
        {
            return browser.Open(uri);
        }

        if (world.GetService<ISystemServices>() is { } system)
        {
            system.OpenUrl(uri.AbsoluteUri);
            return true;
        }

        world.Log.Warning($"WebLink: nothing here opens {uri.AbsoluteUri}");
        return false;
    }
}
