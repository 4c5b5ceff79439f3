using SkiaSharp;
using static SDL.SDL3;

namespace Tarnwick.Desktop.Window;

public sealed unsafe partial class SdlWindow
{
    // GL_RGBA8: the default framebuffer's colour format as Skia wants to be told it.
    private const uint Rgba8 = 0x8058;

    private GRBackendRenderTarget? m_Target;
    private SKSurface? m_Surface;
    private int m_SurfaceWidth;
    private int m_SurfaceHeight;

    /// <summary>The canvas for this frame, on the window's framebuffer at the drawable size.</summary>
    public SKCanvas BeginFrame()
    {
        int w, h;
        SDL_GetWindowSizeInPixels(m_Window, &w, &h);
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        if (m_Surface is null || w != m_SurfaceWidth || h != m_SurfaceHeight)
        {
            m_Surface?.Dispose();
            m_Target?.Dispose();
            m_Target = new GRBackendRenderTarget(w, h, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            m_Surface = SKSurface.Create(m_Gr, m_Target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new InvalidOperationException($"Skia made no surface of {w}x{h} on the window.");
            m_SurfaceWidth = w;
            m_SurfaceHeight = h;
        }

        return m_Surface.Canvas;
    }

    /// <summary>Sends the frame's drawing to GL and shows it.</summary>
    public void EndFrame()
    {
        m_Surface?.Flush(true, false);
        SDL_GL_SwapWindow(m_Window);
    }

    /// <summary>Reads back what the last frame drew, for screenshots of a live window.</summary>
    public SKImage? Snapshot() => m_Surface?.Snapshot();
}
