using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Interface.Menus;

/// <summary>
/// A window of the menus (the mode choice, the credits page ...): its object is shown and hidden whole. Showing a shown window or closing a closed one does
/// nothing, so that what a show starts (a pause, a place on the Escape stack) is undone exactly once.
/// </summary>
public class MenuWindow : Component
{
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
        Object.SetActive(false);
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
