using Tarnwick.Engine.Platform;

namespace Tarnwick.Game.Interface.Menus;

public sealed partial class SettingsWindow
{
    /// <summary>
    /// Opens a web address with the system, for the buttons that content binds with their addresses. Anything but an
    /// absolute http or https address (a file, a program, a scheme of some other application) is refused and logged.
    /// </summary>
    public void OpenLink(string url)
    {
        if (!IsWebAddress(url))
        {
            World.Log.Warning($"SettingsWindow: \"{url}\" is not a web address and is not opened");
            return;
        }

        World.GetService<ISystemServices>()?.OpenUrl(url);
    }

    /// <summary>Whether the text is an absolute http or https address with a host.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
        && uri.Host.Length > 0;
}
