using SDL;
using SkiaSharp;
using Tarnwick.Desktop.Startup;
using Tarnwick.Engine.Diagnostics;
using static SDL.SDL3;

namespace Tarnwick.Desktop.Window;

/// <summary>
/// The game's window: resizable, full screen on request, with an OpenGL context that Skia draws on. Each frame
/// hands out a canvas on the window's own framebuffer, at the drawable size (more pixels than window units on a
/// high-density screen).
/// </summary>
public sealed unsafe partial class SdlWindow : IDisposable
{
    private const int StencilBits = 8;
    private const long GpuCacheBytes = 64L << 20;

    private readonly SDL_Window* m_Window;
    private readonly SDL_GLContextState* m_Gl;
    private readonly GRGlInterface m_GlInterface;
    private readonly GRContext m_Gr;
    private readonly Log m_Log;

    private SdlWindow(SDL_Window* window, SDL_GLContextState* gl, GRGlInterface glInterface, GRContext gr, Log log)
    {
        m_Window = window;
        m_Gl = gl;
        m_GlInterface = glInterface;
        m_Gr = gr;
        m_Log = log;
    }

    internal SDL_Window* Handle => m_Window;

    /// <summary>The window's size in window units, which pointer positions are given in.</summary>
    public Vector2 WindowSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSize(m_Window, &w, &h);
            return new Vector2(w, h);
        }
    }

    /// <summary>The drawable size in pixels.</summary>
    public Vector2 PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(m_Window, &w, &h);
            return new Vector2(w, h);
        }
    }

    public ScreenSpace Space => new(WindowSize, PixelSize);

    public bool IsMinimized => (SDL_GetWindowFlags(m_Window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Opens the window with its GL context and Skia on it; a machine that cannot gets a <see cref="StartupException"/>.</summary>
    public static SdlWindow Open(int width, int height, bool fullScreen, bool vsync, Log log)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE |
            SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (fullScreen)
        {
            flags |= SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;

            // Made at the screen's size from the start: without a window manager nothing resizes it later.
            var desktop = SDL_GetDesktopDisplayMode(SDL_GetPrimaryDisplay());
            if (desktop is not null)
            {
                width = desktop->w;
                height = desktop->h;
            }
        }

        var window = SDL_CreateWindow("Tarnwick", width, height, flags);
        if (window is null)
        {
            throw new StartupException($"the window cannot be opened with OpenGL ({SDL_GetError()})");
        }

        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
        {
            var reason = SDL_GetError();
            SDL_DestroyWindow(window);
            throw new StartupException($"OpenGL is not available ({reason})");
        }

        SDL_GL_MakeCurrent(window, gl);

        var (glInterface, gr) = ConnectSkia(log);
        if (gr is null)
        {
            glInterface?.Dispose();
            SDL_GL_DestroyContext(gl);
            SDL_DestroyWindow(window);
            throw new StartupException("Skia cannot draw with this OpenGL");
        }

        // Skia keeps up to 256 MB of textures and buffers it may draw again; the block fills that with the masks and
        // vertices of its vector pictures, which with software GL all sit in the process's memory. A quarter of it
        // keeps what a frame of the block draws again.
        gr.SetResourceCacheLimit(GpuCacheBytes);
        var result = new SdlWindow(window, gl, glInterface!, gr, log);
        result.VSync = vsync;
        SDL_SetWindowMinimumSize(window, 640, 360);
        SDL_StartTextInput(window);
        SDL_ShowWindow(window);
        log.Info($"Window: {result.WindowSize.X}x{result.WindowSize.Y}, drawable {result.PixelSize.X}x{result.PixelSize.Y}, vsync {result.VSync}");
        return result;
    }

    // Skia finds the GL functions itself on X11, where SDL's loader handed to it crashes; on EGL (the offscreen
    // driver, Wayland) Skia's own search can come up empty, and there SDL's loader is the one that works.
    private static (GRGlInterface? Interface, GRContext? Context) ConnectSkia(Log log)
    {
        var native = GRGlInterface.Create();
        if (native is not null && GRContext.CreateGl(native) is { } context)
        {
            return (native, context);
        }

        native?.Dispose();
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            return (null, null);
        }

        log.Info("Skia reaches GL through SDL's loader.");
        var loaded = GRGlInterface.Create(static name => SDL_GL_GetProcAddress(name));
        return (loaded, loaded is null ? null : GRContext.CreateGl(loaded));
    }

    /// <summary>Sets the window's icon; SDL copies the pixels.</summary>
    internal void SetIcon(SDL_Surface* icon)
    {
        if (!SDL_SetWindowIcon(m_Window, icon))
        {
            m_Log.Info($"The window icon was refused: {SDL_GetError()}");
        }
    }

    public void Dispose()
    {
        m_Surface?.Dispose();
        m_Target?.Dispose();
        m_Gr.AbandonContext(false);
        m_Gr.Dispose();
        m_GlInterface.Dispose();
        SDL_GL_DestroyContext(m_Gl);
        SDL_DestroyWindow(m_Window);
    }
}
