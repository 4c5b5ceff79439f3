using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>
/// A window's place among the pad's focus panes: the frame drawn around it while it has the focus (only when a pad
/// drives the interface), whether focus may leave it, and where focus goes back when it closes.
/// </summary>
public sealed class WindowOutline : Component
{
    /// <summary>The frame shown around the focused window.</summary>
    public SceneObject? Outline { get; set; }

    /// <summary>While it is the front window of the focused pane, focus cannot leave the pane.</summary>
    public bool IsModal { get; set; }

    /// <summary>When this window opens, the focus of the window it covers is kept to go back to.</summary>
    public bool NeedSave { get; set; }

    /// <summary>The window that gets the focus back when this one closes.</summary>
    public WindowOutline? ParentOutline { get; set; }

    /// <summary>Raised after the pad closed the window.</summary>
    public SceneEvent OnGamepadClose { get; init; } = new();

    internal Vector2 ScreenPosition => ScreenPoint.Of(Object);

    /// <summary>Shows the frame, while a pad drives the interface.</summary>
    public void Show()
    {
        if (InputService.IsGamepad())
        {
            Outline?.SetActive(true);
        }
    }

    public void Hide() => Outline?.SetActive(false);

    /// <summary>Closes the window as its Escape action does, then tells <see cref="OnGamepadClose"/>.</summary>
    public void GamepadClose()
    {
        // Straight to the window's own close, past the stack's tests: the pad closes the window it is in.
        if (Object.GetComponent<CloseableWindow>() is { } window)
        {
            Hide();
            window.OnEscape.Invoke();
        }

        OnGamepadClose.Invoke();
    }
}
