namespace Tarnwick.Game.Controls.Gamepad;

public sealed partial class GuiManager
{
    /// <summary>How far a stick or the cross must be pushed to move the focus.</summary>
    private const float MoveThreshold = 0.5f;

    /// <summary>
    /// The pad's moves and buttons, while a window is open. A push moves the focus one step and must come back to the
    /// centre before the next; the held left trigger belongs to the navigation arrows, so moves wait for its release.
    /// </summary>
    public void Step()
    {
        if (!IsInstance || !IsActivated())
        {
            return;
        }

        var actions = InputService.Of(World);
        if (!actions.LeftTrigger.IsPressed && TryMove(actions))
        {
            return;
        }

        Press(actions);
    }

    /// <summary>Enters the inner layer, or makes a fresh selection, as asked for during the frame.</summary>
    public void LateStep()
    {
        if (!IsInstance || !IsActivated())
        {
            return;
        }

        var pane = (int)m_CurrentFocus;
        if (m_NeedInc)
        {
            m_Layers[pane] = 1;
            if (m_CurrentSelectable is { } current)
            {
                m_LastSelectables[pane].Add(current);
                m_CurrentSelectable = null;
                current.Deselect();
            }

            m_NeedInc = false;
            m_NeedSelect = true;
        }
        else if (m_NeedSelect)
        {
            // Controls that appeared while nothing had the focus ask for it; a window that has given the focus since
            // (to a saved or nearest control) keeps its choice.
            m_NeedSelect = false;
            if (m_CurrentSelectable is null)
            {
                SelectFirst(m_CurrentFocus, false, true);
            }
        }
    }

    private bool TryMove(Controller.PlayerActions actions)
    {
        var x = Strongest(actions.LeftStickX.Value, actions.DPadX.Value);
        var y = Strongest(actions.LeftStickY.Value, actions.DPadY.Value);
        var still = m_CurrentSelectable is { EpicButton: true };
        if (x > MoveThreshold && !m_MoveX)
        {
            if (!still)
            {
                m_MoveX = true;
                if (m_CurrentSelectable is { ChangeLayerByStick: true })
                {
                    m_NeedInc = true;
                }
                else
                {
                    Select(SelectDirection.Right);
                }
            }

            return true;
        }

        if (x < -MoveThreshold && !m_MoveX)
        {
            if (!still)
            {
                m_MoveX = true;
                Select(SelectDirection.Left);
            }

            return true;
        }

        if (y > MoveThreshold && !m_MoveY)
        {
            if (!still)
            {
                m_MoveY = true;
                Select(SelectDirection.Up);
            }

            return true;
        }

        if (y < -MoveThreshold && !m_MoveY)
        {
            if (!still)
            {
                m_MoveY = true;
                Select(SelectDirection.Down);
            }

            return true;
        }

        return false;
    }

    private void Press(Controller.PlayerActions actions)
    {
        // A trigger let go in a frame busy with another button must not stay latched and swallow its next pull.
        m_LeftTriggerPressed &= actions.LeftTrigger.IsPressed || actions.LeftTrigger.WasReleased;
        m_RightTriggerPressed &= actions.RightTrigger.IsPressed || actions.RightTrigger.WasReleased;
        if (actions.LeftTrigger.WasPressed && !m_LeftTriggerPressed)
        {
            m_LeftTriggerPressed = true;
            MoveFocusLeft();
        }
        else if (actions.RightTrigger.WasPressed && !m_RightTriggerPressed)
        {
            m_RightTriggerPressed = true;
            MoveFocusRight();
        }
        else if (actions.Action1.WasPressed)
        {
            Confirm();
        }
        else if (actions.Action2.WasPressed)
        {
            Cancel();
        }
        else if (actions.Action3.WasPressed)
        {
            m_CurrentSelectable?.View?.OnAction3();
        }
        else if (actions.Action4.WasPressed)
        {
            m_CurrentSelectable?.View?.OnAction4();
        }
        else
        {
            // Each latch on its own: were the vertical one freed only while x is off centre, a stick at rest would
            // never move up or down twice.
            if (actions.LeftStickX.Value == 0 && actions.DPadX.Value == 0)
            {
                m_MoveX = false;
            }

            if (actions.LeftStickY.Value == 0 && actions.DPadY.Value == 0)
            {
                m_MoveY = false;
            }

            m_LeftTriggerPressed &= !actions.LeftTrigger.WasReleased;
            m_RightTriggerPressed &= !actions.RightTrigger.WasReleased;
        }
    }

    private void Confirm()
    {
        if (m_CurrentSelectable is not { } current)
        {
            return;
        }

        if (current.IncLayer)
        {
            m_NeedInc = true;
        }
        else if (current.DecLayer)
        {
            DecLayer();
        }
        else if (current.View is { } view)
        {
            if (current.Selectable is Engine.UI.Toggle toggle)
            {
                toggle.IsOn = false;
            }

            view.OnAction1();
        }
    }

    /// <summary>Cancel closes the pane's front window; on the inner layer, over a control that does not close, it steps back out.</summary>
    private void Cancel()
    {
        var pane = (int)m_CurrentFocus;
        if (m_Layers[pane] < 1 || m_CurrentSelectable is null or { Closable: true })
        {
            Front(m_CurrentFocus)?.GamepadClose();
        }
        else
        {
            DecLayer();
        }

        m_CurrentSelectable?.View?.OnAction2();
    }

    /// <summary>The reading of the stick or the cross that is pushed further.</summary>
    private static float Strongest(float stick, float cross) => MathF.Abs(cross) > MathF.Abs(stick) ? cross : stick;
}
