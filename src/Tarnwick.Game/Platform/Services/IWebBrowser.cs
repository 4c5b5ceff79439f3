namespace Tarnwick.Game.Platform.Services;

/// <summary>Shows a web page to the player, outside the game. It is handed only web addresses (http or https).</summary>
public interface IWebBrowser
{
    /// <summary>Opens the page; false when the system could not.</summary>
    bool Open(Uri address);
}
