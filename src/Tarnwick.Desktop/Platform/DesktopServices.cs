using SDL;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Platform;
using static SDL.SDL3;

namespace Tarnwick.Desktop.Platform;

/// <summary>What the game asks of the desktop system: its data folder, the player's language, links, quitting.</summary>
public sealed unsafe class DesktopServices : ISystemServices
{
    private readonly Log m_Log;
    private bool m_KeepScreenAwake;
    private bool m_ScreenSaverBefore;

    public DesktopServices(string dataFolder, Log log)
    {
        DataFolder = dataFolder;
        m_Log = log;
        Language = PreferredLanguage();
    }

    public string DataFolder { get; }

    public string Language { get; }

    private volatile bool m_QuitRequested;

    /// <summary>Set once the game (or a signal, from another thread) asked to close; the main loop ends after the frame.</summary>
    public bool QuitRequested => m_QuitRequested;

    /// <summary>
    /// Backed by the screen saver switch of the video system. Letting go restores the switch as it was before the
    /// screen was held, so whatever the window itself asked of the screen saver stays as it was.
    /// </summary>
    public bool KeepScreenAwake
    {
        get => m_KeepScreenAwake;
        set
        {
            if (value == m_KeepScreenAwake)
            {
                return;
            }

            m_KeepScreenAwake = value;
            if (value)
            {
                m_ScreenSaverBefore = SDL_ScreenSaverEnabled();
                Switch(SDL_DisableScreenSaver(), "held awake");
            }
            else if (m_ScreenSaverBefore)
            {
                Switch(SDL_EnableScreenSaver(), "let sleep");
            }
        }
    }

    /// <summary>Opens a web address in the desktop's browser; any other kind of address is refused.</summary>
    public void OpenUrl(string url)
    {
        if (Game.Platform.Services.WebLink.AsWebAddress(url) is { } address)
        {
            new DesktopBrowser(m_Log).Open(address);
        }
        else
        {
            m_Log.Warning($"The link {url} is not a web address; it is not opened");
        }
    }

    public void Quit() => m_QuitRequested = true;

    private void Switch(bool done, string what)
    {
        if (!done)
        {
            m_Log.Warning($"The screen cannot be {what}: {SDL_GetError()}");
        }
    }

    // On Unix the environment's locale (LC_ALL, LC_MESSAGES, LANG) says it first; elsewhere, and when it says nothing,
    // the system's first preferred language, which on some systems differs from the process's locale.
    private static string PreferredLanguage()
    {
        if (!OperatingSystem.IsWindows() && SystemLanguage.FromEnvironment(Environment.GetEnvironmentVariable) is { } asked)
        {
            return asked;
        }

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
