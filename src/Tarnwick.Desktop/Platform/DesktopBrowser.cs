using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Platform.Services;
using static SDL.SDL3;

namespace Tarnwick.Desktop.Platform;

/// <summary>
/// Opens web pages in the desktop's own browser. The system would open any address it has a handler for (a file, a
/// program), so this checks again that only http and https reach it.
/// </summary>
public sealed class DesktopBrowser : IWebBrowser
{
    private readonly Log m_Log;
    private readonly Func<string, bool> m_Open;

    /// <param name="open">Hands an address to the system; the desktop's browser unless a test gives another.</param>
    public DesktopBrowser(Log log, Func<string, bool>? open = null)
    {
        m_Log = log;
        m_Open = open ?? OpenWithSystem;
    }

    public bool Open(Uri address)
    {
        if (WebLink.AsWebAddress(address.OriginalString) is null)
        {
            m_Log.Warning($"DesktopBrowser: {address.OriginalString} is not a web address; it is not opened");
            return false;
        }

        if (m_Open(address.AbsoluteUri))
        {
            return true;
        }

        m_Log.Warning($"DesktopBrowser: the browser did not open {address.AbsoluteUri}");
        return false;
    }

    private bool OpenWithSystem(string address)
    {
        if (SDL_OpenURL(address))
        {
            return true;
        }

        m_Log.Warning($"DesktopBrowser: {SDL_GetError()}");
        return false;
    }
}
