using System.Diagnostics;
using Tarnwick.Desktop.Platform;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Desktop.Window;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Desktop.Loop;

/// <summary>
/// The program's frames: input, the world's frame (which draws through the renderer onto this frame's canvas), the
/// swap. Time steps are the world's business; the loop only runs frames as fast as the screen shows them.
/// </summary>
public sealed class GameLoop
{
    /// <summary>The cap with vertical sync on, well above any screen's rate, for swaps that do not wait.</summary>
    private const double SyncedGuardRate = 250;

    private readonly SdlWindow m_Window;
    private readonly SdlInput m_Input;
    private readonly DesktopServices m_Services;
    private readonly SkiaRenderer m_Renderer;
    private readonly FrameLimiter m_Limiter;

    public GameLoop(SdlWindow window, SdlInput input, DesktopServices services, SkiaRenderer renderer, FrameLimiter limiter)
    {
        m_Window = window;
        m_Input = input;
        m_Services = services;
        m_Renderer = renderer;
        m_Limiter = limiter;
    }

    /// <summary>The cap with vertical sync off when the screen does not say its rate.</summary>
    private const double UnknownScreenRate = 60;

    /// <summary>
    /// Frames per second at most while vertical sync is off: the screen's own rate, since a frame it never shows is
    /// drawn for nothing (and with software GL costs several cores).
    /// </summary>
    private double UnsyncedRate => m_Window.RefreshRate is var rate && rate > 0 ? rate : UnknownScreenRate;

    /// <summary>Runs the world until the player or the game ends it, then shuts the world down.</summary>
    public void Run(World world)
    {
        var shown = false;
        while (!world.IsShutDown)
        {
            // Minimised is the program's pause: nothing is drawn and the process sleeps until it is back.
            if (m_Input.IsMinimized && !m_Input.QuitRequested)
            {
                world.Log.Info("Minimised: paused.");
                world.SetApplicationPaused(true);
                m_Input.WaitWhileMinimized(() => m_Services.QuitRequested);
                world.SetApplicationPaused(false);
                world.Log.Info("Restored: running.");
            }

            m_Renderer.Target = m_Window.BeginFrame();
            try
            {
                world.RunFrame();
            }
            finally
            {
                m_Renderer.Target = null;
            }

            m_Window.EndFrame();
            if (!shown)
            {
                shown = true;
                world.Log.Info($"First frame shown, {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after the start.");
            }

            if (m_Input.QuitRequested || m_Services.QuitRequested)
            {
                break;
            }

            m_Limiter.MaxRate = m_Window.VSync ? SyncedGuardRate : UnsyncedRate;
            m_Limiter.Wait();
        }

        world.Shutdown();
    }
}
