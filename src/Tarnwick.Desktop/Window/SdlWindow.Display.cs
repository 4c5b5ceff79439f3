/*
 * Gives the engine its view of the screen: size, density, safe area, full screen, vertical sync
 * and the resolutions on offer. Most answers are asked of SDL at each read, so they follow the
 * window when it moves to another screen or changes mode; vertical sync is remembered in m_VSync
 * instead. Sizes given to the engine are drawable pixels, converted through Space where SDL works
 * in window units.
 */
using SDL;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Platform;
using static SDL.SDL3;

namespace Tarnwick.Desktop.Window;

public sealed unsafe partial class SdlWindow : IDisplay
{
    // The density systems assume when they scale nothing.
    private const float BaseDpi = 96;

    /// <summary>
    /// Whether SDL accepted the swap interval, not merely what was asked for.
    /// </summary>
    private bool m_VSync;

    Vector2 IDisplay.Size => PixelSize;

    public float Dpi
    {
        get
        {
            var scale = SDL_GetWindowDisplayScale(m_Window);
            // A scale of 1.5 gives 144; when SDL cannot tell the scale, the result is 0.
            return scale > 0 ? BaseDpi * scale : 0;
        }
    }

    public Rect SafeArea
    {
        get
        {
            SDL_Rect area;
            var pixels = PixelSize;
            if (!SDL_GetWindowSafeArea(m_Window, &area))
            {
                return new Rect(0, 0, pixels.X, pixels.Y);
            }

            var space = Space;
            // The y axis flips, so the area's bottom edge gives the minimum. With an 800x600
            // window of 1600x1200 pixels and an area at y 20, 580 high, min.Y is 1200 - 600 * 2 =
            // 0 and max.Y is 1200 - 20 * 2 = 1160.
            var min = space.FromWindow(area.x, area.y + area.h);
            var max = space.FromWindow(area.x + area.w, area.y);
            return Rect.FromMinMax(min, max);
        }
    }

    public bool FullScreen
    {
        get => (SDL_GetWindowFlags(m_Window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set
        {
            if (!SDL_SetWindowFullscreen(m_Window, value))
            {
                m_Log.Warning($"Full screen {(value ? "on" : "off")} was refused: {SDL_GetError()}");
            }
        }
    }

    public bool VSync
    {
        get => m_VSync;
        set
        {
            // The swap interval belongs to the current GL context, so Open sets this after making
            // its context current. For false the call is short-circuited and interval 0 is set
            // below.
            m_VSync = value && SDL_GL_SetSwapInterval(1);
            if (!value)
            {
                SDL_GL_SetSwapInterval(0);
            }
            else if (!m_VSync)
            {
                m_Log.Warning($"Vertical sync is not available: {SDL_GetError()}");
            }
        }
    }

    /// <summary>The refresh rate of the window's screen, or 0 when the system does not say.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(m_Window));
            return mode is null ? 0 : mode->refresh_rate;
        }
    }

    public IReadOnlyList<(int Width, int Height)> Resolutions
    {
        get
        {
            var sizes = new List<(int Width, int Height)>();
            int count;
            var modes = SDL_GetFullscreenDisplayModes(SDL_GetDisplayForWindow(m_Window), &count);
            if (modes is not null)
            {
                for (var i = 0; i < count; i++)
                {
                    var size = (modes[i]->w, modes[i]->h);
                    // Modes that differ in refresh rate alone share a size, which is listed once.
                    if (!sizes.Contains(size))
                    {
                        sizes.Add(size);
                    }
                }

                // SDL hands the mode array to the caller, so it is freed once the sizes are copied
                // out.
                SDL_free(modes);
            }

            // Without any modes the current drawable size stands in, so the list is never empty.
            if (sizes.Count == 0)
            {
                var pixels = PixelSize;
                sizes.Add(((int)pixels.X, (int)pixels.Y));
            }

            // SDL lists modes largest first already; sorting keeps that true on systems that do not.
            sizes.Sort(static (a, b) => (b.Width * b.Height).CompareTo(a.Width * a.Height));
            return sizes;
        }
    }

    /// <summary>In full screen, the screen mode nearest the size; in a window, the window's drawable size.</summary>
    public void SetResolution(int width, int height)
    {
        if (FullScreen)
        {
            SDL_DisplayMode mode;
            if (SDL_GetClosestFullscreenDisplayMode(SDL_GetDisplayForWindow(m_Window), width, height, 0, true, &mode))
            {
                SDL_SetWindowFullscreenMode(m_Window, &mode);
            }

            return;
        }

        // SDL sizes windows in window units: at density 2, a request for 1920x1080 pixels becomes
        // 960x540.
        var density = Space.Density;
        SDL_SetWindowSize(m_Window, (int)MathF.Round(width / density.X), (int)MathF.Round(height / density.Y));
    }
}
