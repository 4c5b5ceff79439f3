using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Game.Interface.Menus;

/// <summary>
/// A window of the menus (the mode choice, the settings, the saves ...): its object is shown and hidden whole, and
/// while it shows the game's clock, where there is one, is paused. A window that carries a
/// <see cref="CloseableWindow"/> stands on the Escape stack while it shows (and takes the pad's focus). Showing a shown window or closing a closed one does nothing, so
/// that what a show starts (the pause, the place on the stack, the focus) is undone exactly once.
/// </summary>
public class MenuWindow : Component
{
    /// <summary>Whether the window pauses the game's clock while it shows; the main menu has no clock to pause.</summary>
    public bool PausesClock { get; init; } = true;

    private TimeManager? m_Paused;

    /// <summary>True while the window is on the screen.</summary>
    public bool Shown => Object.ActiveSelf;

    /// <summary>Shows the window; false when it already was.</summary>
    public bool Show()
    {
        if (Shown)
        {
            return false;
        }

        Object.SetActive(true);
        if (PausesClock && TimeManager.instance is { } clock)
        {
            clock.Pause(true);
            m_Paused = clock;
        }

        GetComponent<CloseableWindow>()?.AddToStack();

        OnShown();
        return true;
    }

    /// <summary>Hides the window; false when it already was hidden.</summary>
    public bool Close()
    {
        if (!Shown)
        {
            return false;
        }

        OnClosing();
        GetComponent<CloseableWindow>()?.RemoveFromStack();

        Object.SetActive(false);

        // The clock that was paused, not the one there now: a scene switch may have brought another.
        if (m_Paused is { IsAlive: true } clock)
        {
            clock.Pause(false);
        }

        m_Paused = null;
        return true;
    }

    /// <summary>After the window has become visible.</summary>
    protected virtual void OnShown()
    {
    }

    /// <summary>Before the window hides.</summary>
    protected virtual void OnClosing()
    {
    }
}
