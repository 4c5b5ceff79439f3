using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls.Gamepad;

namespace Tarnwick.Game.Interface.Windows;

/// <summary>
/// The part of a window that the player can close with Escape or the pad's Start button. The window joins the
/// scene's <see cref="CloseableWindowsStack"/> when it shows (<see cref="AddToStack"/>) and leaves it when it closes
/// (<see cref="RemoveFromStack"/>); a window that covers the game also pauses the clock for as long as it is open.
/// A window with a <see cref="WindowOutline"/> on its object reports its opening and closing to the pad's focus
/// manager (<see cref="GuiManager"/>) in its <see cref="Pane"/>, whatever the input, so the panes count it.
/// </summary>
public sealed class CloseableWindow : Component
{
    /// <summary>Selectables tagged so are never chosen as the first control for the pad.</summary>
    public const string UnselectableTag = "Unselectable";

    private bool m_Open;

    /// <summary>What closing the window means; Escape runs it only when content binds a call to it.</summary>
    public SceneEvent OnEscape { get; init; } = new();

    /// <summary>While this window is open the pad's shortcuts into the scene do not act.</summary>
    public bool BlockSceneUi { get; init; }

    /// <summary>Whether the game clock stands still while the window is open.</summary>
    public bool PausesGame { get; init; }

    /// <summary>The pad's pane the window opens in: the centre for most, left for the inventory, right for the notebook.</summary>
    public GuiManager.FocusState Pane { get; init; } = GuiManager.FocusState.Middle;

    /// <summary>Whether the pad's focus enters the window's inner layer when it opens (lists, tabs, choices).</summary>
    public bool IncLayer { get; init; } = true;

    /// <summary>Between <see cref="AddToStack"/> and <see cref="RemoveFromStack"/>.</summary>
    public bool IsOpen => m_Open;

    /// <summary>
    /// Puts the window on top of the stack and clears the selection; with a pad as the input, selects the window's
    /// first control. A window already open stays where it is and pauses nothing more.
    /// </summary>
    public void AddToStack()
    {
        if (m_Open)
        {
            return;
        }

        m_Open = true;
        CloseableWindowsStack.instance?.Add(this);
        if (PausesGame)
        {
            WindowPause.Of(World).Hold(this);
        }

        // The action menu fanned out over the block would stay over the window, offering what it holds him from.
        if (PausesGame || BlockSceneUi)
        {
            Actions.PlayerActionsUI.Hide();
        }

        if (GuiManager.instance is { } focus && GetComponent<WindowOutline>() is { } outline)
        {
            if (IncLayer)
            {
                focus.IncLayer();
            }

            focus.Focus(outline, Pane, true, true);
        }

        var events = World.GetSystem<EventSystem>();
        events?.SetSelectedObject(null);
        if (events is not null && InputMap.Of(World).LastInputType == InputType.Pad && FirstControl(Object) is { } first)
        {
            events.SetSelectedObject(first.Object);
        }
    }

    /// <summary>Clears the selection and takes the window off the stack; a closed window stays closed.</summary>
    public void RemoveFromStack()
    {
        if (!m_Open)
        {
            return;
        }

        m_Open = false;
        World.GetSystem<EventSystem>()?.SetSelectedObject(null);
        CloseableWindowsStack.instance?.Remove(this);
        WindowPause.Of(World).Release(this);
        if (GuiManager.instance is { } focus && GetComponent<WindowOutline>() is { } outline)
        {
            switch (Pane)
            {
                case GuiManager.FocusState.Left:
                    focus.CloseLeft();
                    break;
                case GuiManager.FocusState.Right:
                    focus.CloseRight(true);
                    break;
                default:
                    focus.CloseMiddle(outline);
                    break;
            }
        }
    }

    // A window hidden or destroyed without its close operation must not stay on the stack, where it would swallow
    // the next Escape, nor keep the clock stopped.
    protected override void OnDisable() => RemoveFromStack();

    protected override void OnDestroy() => RemoveFromStack();

    /// <summary>The first control of a window that takes input and is not tagged <see cref="UnselectableTag"/>.</summary>
    public static Selectable? FirstControl(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }

        if (obj.GetComponent<Selectable>() is { Enabled: true } selectable && selectable.IsInteractable() && obj.Tag != UnselectableTag)
        {
            return selectable;
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (FirstControl(children[i]) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
