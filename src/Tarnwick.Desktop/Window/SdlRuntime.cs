using SDL;
using Tarnwick.Desktop.Startup;
using Tarnwick.Engine.Diagnostics;
using static SDL.SDL3;

namespace Tarnwick.Desktop.Window;

/// <summary>SDL itself, started for the program's life: video and events, and pads when the system has them.</summary>
public sealed class SdlRuntime : IDisposable
{
    private SdlRuntime(bool pads) => HasPads = pads;

    /// <summary>False when the pad subsystem would not start; the game then runs without pads.</summary>
    public bool HasPads { get; }

    public static SdlRuntime Start(Log log)
    {
        SDL_SetAppMetadata("Tarnwick", "1.0", "org.tarnwick.Tarnwick");
        SDL_SetHint(SDL_HINT_APP_NAME, "Tarnwick");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            var reason = SDL_GetError();
            SDL_Quit();
            throw new StartupException($"no display to open a window on ({reason})");
        }

        log.Info($"Video: {SDL_GetCurrentVideoDriver()}");
        var pads = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
        if (!pads)
        {
            log.Warning($"Pads are not available: {SDL_GetError()}");
        }

        return new SdlRuntime(pads);
    }

    public void Dispose() => SDL_Quit();
}
