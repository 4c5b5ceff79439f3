using SDL;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Platform;
using static SDL.SDL3;

namespace Tarnwick.Desktop.Platform;

/// <summary>What the game asks of the desktop system: its data folder, the player's language, links, quitting.</summary>
public sealed unsafe class DesktopServices : ISystemServices
{
    private readonly Log m_Log;

    public DesktopServices(string dataFolder, Log log)
    {
        DataFolder = dataFolder;
        m_Log = log;
        Language = PreferredLanguage();
    }

    public string DataFolder { get; }

    public string Language { get; }

    /// <summary>Set once the game asked to close; the main loop ends after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
        {
            m_Log.Warning($"The link {url} cannot be opened: {SDL_GetError()}");
        }
    }

    public void Quit() => QuitRequested = true;

    // The system's first preferred language, which on some systems differs from the process's locale.
    private static string PreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        if (locales is null)
        {
            return SystemLanguage.FromCulture();
        }

        try
        {
            return count > 0 && locales[0] is not null && locales[0]->language is not null
                ? SystemLanguage.FromLocale(SDL3.PtrToStringUTF8(locales[0]->language))
                : SystemLanguage.FromCulture();
        }
        finally
        {
            SDL_free(locales);
        }
    }
}
