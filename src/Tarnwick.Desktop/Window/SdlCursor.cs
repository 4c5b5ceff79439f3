using SDL;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using static SDL.SDL3;

namespace Tarnwick.Desktop.Window;

/// <summary>
/// The mouse pointer, drawn from the game's pictures. Each picture and hot spot is rasterised once, at the screen's
/// density, and kept; a density change (the window moved to another screen) draws them again.
/// </summary>
public sealed unsafe class SdlCursor : IMouseCursor, IDisposable
{
    private readonly SdlWindow m_Window;
    private readonly SdlInput m_Input;
    private readonly IContentSource m_Content;
    private readonly Log m_Log;
    private readonly Dictionary<(string File, Vector2 HotSpot, float Scale), IntPtr> m_Cursors = new();
    private bool m_Visible = true;
    private bool m_Confined;

    /// <param name="input">Told of each warp, so that the motion it makes does not count as the player's.</param>
    public SdlCursor(SdlWindow window, SdlInput input, IContentSource content, Log log)
    {
        m_Window = window;
        m_Input = input;
        m_Content = content;
        m_Log = log;
    }

    public bool Visible
    {
        get => m_Visible;
        set
        {
            m_Visible = value;
            if (value)
            {
                SDL_ShowCursor();
            }
            else
            {
                SDL_HideCursor();
            }
        }
    }

    public bool Confined
    {
        get => m_Confined;
        set
        {
            if (value == m_Confined)
            {
                return;
            }

            m_Confined = value;
            if (!SDL_SetWindowMouseGrab(m_Window.Handle, value))
            {
                m_Log.Warning($"The pointer cannot be {(value ? "kept in" : "let out of")} the window: {SDL_GetError()}");
            }
        }
    }

    public void Set(Picture picture, Vector2 hotSpot)
    {
        var scale = m_Window.Space.Density.X;
        var key = (picture.File, hotSpot, scale);
        if (!m_Cursors.TryGetValue(key, out var cursor))
        {
            cursor = (IntPtr)Create(picture, hotSpot, scale);
            if (cursor == IntPtr.Zero)
            {
                return;
            }

            m_Cursors[key] = cursor;
        }

        SDL_SetCursor((SDL_Cursor*)cursor);
    }

    public void Reset() => SDL_SetCursor(SDL_GetDefaultCursor());

    public void Centre()
    {
        // A pointer over another program's window is not ours to move.
        if (SDL_GetMouseFocus() != m_Window.Handle)
        {
            return;
        }

        var centre = m_Window.Space.WindowSize / 2;
        float x, y;
        SDL_GetMouseState(&x, &y);
        if (MathF.Abs(x - centre.X) < 1 && MathF.Abs(y - centre.Y) < 1)
        {
            return;
        }

        m_Input.ExpectWarp(centre.X, centre.Y);
        SDL_WarpMouseInWindow(m_Window.Handle, centre.X, centre.Y);
    }

    public void Dispose()
    {
        SDL_SetCursor(SDL_GetDefaultCursor());
        foreach (var cursor in m_Cursors.Values)
        {
            SDL_DestroyCursor((SDL_Cursor*)cursor);
        }

        m_Cursors.Clear();
    }

    /// <summary>
    /// The pixel of a pointer image that clicks. The hot spot is in the picture's units, y up; SDL counts pixels from
    /// the image's top-left corner.
    /// </summary>
    public static (int X, int Y) HotSpotPixel(Rect bounds, Vector2 hotSpot, float scale, int width, int height) =>
        (Math.Clamp((int)MathF.Floor((hotSpot.X - bounds.X) * scale), 0, width - 1),
            Math.Clamp((int)MathF.Floor((bounds.YMax - hotSpot.Y) * scale), 0, height - 1));

    private SDL_Cursor* Create(Picture picture, Vector2 hotSpot, float scale)
    {
        SDL_Surface* surface;
        try
        {
            using var file = m_Content.OpenRead(picture.File);
            surface = SvgRaster.ToSurface(file, _ => scale, out _);
        }
        catch (Exception e) when (e is IOException or System.Xml.XmlException)
        {
            m_Log.Warning($"The pointer {picture.File} cannot be read: {e.Message}");
            return null;
        }

        if (surface is null)
        {
            m_Log.Warning($"The pointer {picture.File} cannot be drawn.");
            return null;
        }

        var (x, y) = HotSpotPixel(picture.Bounds, hotSpot, scale, surface->w, surface->h);
        var cursor = SDL_CreateColorCursor(surface, x, y);
        SDL_DestroySurface(surface);
        if (cursor is null)
        {
            m_Log.Warning($"The pointer {picture.File} was refused: {SDL_GetError()}");
        }

        return cursor;
    }
}
