namespace Tarnwick.Game.Controls.Gamepad;

public sealed partial class GuiManager
{
    /// <summary>The inventory panel opened (or came to the front).</summary>
    public void FocusLeft(WindowOutline? closable, bool inc, bool selectNearest) => Focus(closable, FocusState.Left, inc, selectNearest);

    /// <summary>A window in the centre opened (or came to the front).</summary>
    public void FocusCenter(WindowOutline? closable, bool inc, bool selectNearest) => Focus(closable, FocusState.Middle, inc, selectNearest);

    /// <summary>The notebook or a dossier opened (or came to the front).</summary>
    public void FocusRight(WindowOutline? closable, bool inc, bool selectNearest) => Focus(closable, FocusState.Right, inc, selectNearest);

    /// <summary>
    /// A window of a pane opened: with <paramref name="inc"/> it counts as one more open window there. The focus moves
    /// into the pane and the window's outline becomes the pane's front one.
    /// </summary>
    public void Focus(WindowOutline? closable, FocusState state, bool inc, bool selectNearest)
    {
        if (closable is null)
        {
            World.Log.Warning("Closable is null!");
            return;
        }

        if (closable.NeedSave)
        {
            SaveSelectable();
        }

        if (inc)
        {
            m_Focus[(int)state]++;
        }

        SelectFirst(state, false, selectNearest);
        var stack = m_Closables[(int)state];
        if (stack.Count == 0 || stack[^1] != closable)
        {
            stack.Add(closable);
        }

        stack[^1].Show();
    }

    public void CloseLeft() => CloseFront(FocusState.Left);

    public void CloseMiddle() => CloseFront(FocusState.Middle);

    /// <summary>A centre window closed that need not be the front one: its outline leaves the stack wherever it stands.</summary>
    public void CloseMiddle(WindowOutline? middle)
    {
        if (middle is null)
        {
            World.Log.Warning("Outline is null!");
            return;
        }

        var pane = (int)FocusState.Middle;
        m_Focus[pane]--;
        m_CurrentFocus = FocusState.Middle;
        var stack = m_Closables[pane];
        var index = stack.LastIndexOf(middle);
        if (index >= 0)
        {
            middle.Hide();
            stack.RemoveAt(index);
        }

        if (m_Focus[pane] == 0)
        {
            ChangeFocus(true, middle, true);
        }
    }

    /// <summary>The notebook or a dossier closed; with <paramref name="dec"/> it counted as an open window.</summary>
    public void CloseRight(bool dec)
    {
        var pane = (int)FocusState.Right;
        if (dec)
        {
            m_Focus[pane]--;
        }

        m_CurrentFocus = FocusState.Right;
        var stack = m_Closables[pane];
        if (stack.Count == 0)
        {
            return;
        }

        var closed = stack[^1];
        closed.Hide();
        stack.RemoveAt(stack.Count - 1);
        if (m_Focus[pane] == 0)
        {
            m_Layers[pane] = 0;
            ChangeFocus(true, closed, true);
        }
    }

    /// <summary>Closes every centre window through the pad, the one at the bottom first; each tells its own close.</summary>
    public void CloseAllMiddle()
    {
        var stack = m_Closables[(int)FocusState.Middle];
        var windows = stack.ToArray();
        foreach (var window in windows)
        {
            window.GamepadClose();
        }
    }

    /// <summary>Asks for the inner layer of the focused pane at the end of the frame.</summary>
    public void IncLayer() => m_NeedInc = true;

    /// <summary>Goes back from the inner layer to the control that led into it.</summary>
    public void DecLayer()
    {
        var pane = (int)m_CurrentFocus;
        if (m_Layers[pane] <= 0)
        {
            return;
        }

        if (m_CurrentSelectable is { DecLayer: false })
        {
            ClearCurrent();
        }

        var back = m_LastSelectables[pane];
        if (back.Count > 0)
        {
            var previous = back[^1];
            back.RemoveAt(back.Count - 1);
            m_CurrentSelectable = previous;
            previous.Select();
        }

        m_Layers[pane] = 0;
    }

    /// <summary>Moves the focus to the pane on the left that holds a window, unless a modal window keeps it.</summary>
    public void MoveFocusLeft()
    {
        if (IsModalOpenned())
        {
            return;
        }

        var target = m_CurrentFocus switch
        {
            FocusState.Middle when m_Focus[(int)FocusState.Left] > 0 => FocusState.Left,
            FocusState.Right when m_Focus[(int)FocusState.Middle] > 0 => FocusState.Middle,
            FocusState.Right when m_Focus[(int)FocusState.Left] > 0 => FocusState.Left,
            _ => FocusState.Count,
        };
        if (target != FocusState.Count)
        {
            SelectFirst(target, false, true);
        }
    }

    /// <summary>Moves the focus to the pane on the right that holds a window, unless a modal window keeps it.</summary>
    public void MoveFocusRight()
    {
        if (IsModalOpenned())
        {
            return;
        }

        var target = m_CurrentFocus switch
        {
            FocusState.Middle when m_Focus[(int)FocusState.Right] > 0 => FocusState.Right,
            FocusState.Left when m_Focus[(int)FocusState.Middle] > 0 => FocusState.Middle,
            FocusState.Left when m_Focus[(int)FocusState.Right] > 0 => FocusState.Right,
            _ => FocusState.Count,
        };
        if (target != FocusState.Count)
        {
            SelectFirst(target, false, true);
        }
    }

    private void CloseFront(FocusState state)
    {
        var pane = (int)state;
        var stack = m_Closables[pane];
        if (stack.Count == 0)
        {
            World.Log.Warning("Closable count is 0!");
            return;
        }

        m_Focus[pane]--;
        m_CurrentFocus = state;
        var closed = stack[^1];
        closed.Hide();
        stack.RemoveAt(stack.Count - 1);
        if (m_Focus[pane] == 0)
        {
            ChangeFocus(true, closed, true);
        }
    }

    /// <summary>
    /// After a window closed: the focus goes to its parent window when that is in front of a pane that still holds a
    /// window, else to the first pane, from the left, that holds one. A modal window keeps the focus.
    /// </summary>
    private void ChangeFocus(bool isClosed, WindowOutline? closeable, bool getSaved)
    {
        if (IsModalOpenned())
        {
            return;
        }

        if (isClosed && closeable?.ParentOutline is { } parent)
        {
            for (var pane = 0; pane < PaneCount; pane++)
            {
                if (Front((FocusState)pane) == parent)
                {
                    if (m_Focus[pane] >= 1)
                    {
                        SelectFirst((FocusState)pane, getSaved, true);
                        return;
                    }

                    break;
                }
            }
        }

        for (var pane = 0; pane < PaneCount; pane++)
        {
            if (m_Focus[pane] > 0)
            {
                SelectFirst((FocusState)pane, getSaved, true);
                return;
            }
        }
    }
}
