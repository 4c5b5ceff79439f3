/*
 * Turns gamepad input into mailbox actions, once per call of StepPad from the window's Step. The
 * triggers go through Latched to Left and Right, which share SetIndex with the flip buttons, so a
 * press turns the front sheet over when no other has post. StepCombo tracks a four-step sequence
 * in m_Combo and, on the last step, invokes the hidden button's click.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls;

namespace Tarnwick.Game.Interface.Mail;

public sealed partial class MailboxWindow
{
    /// <summary>
    /// Filled from the front without gaps, so the count of leading true entries is also the index
    /// of the step awaited next.
    /// </summary>
    private readonly bool[] m_Combo = new bool[4];
    private bool m_LeftTriggerPressed;
    private bool m_RightTriggerPressed;

    /// <summary>The hidden button over the paper's notice; what its click does is the story's.</summary>
    public Button? m_OpenSkyButton { get; init; }

    /// <summary>How far the pad's combination has come, 0 to 3.</summary>
    public int ComboProgress
    {
        get
        {
            var steps = 0;
            while (steps < m_Combo.Length && m_Combo[steps])
            {
                steps++;
            }

            return steps;
        }
    }

    // The triggers walk the sheets, one step per press; the combination stands in for the notice's hidden button.
    private void StepPad()
    {
        var pad = InputService.Of(World);
        if (Latched(pad.LeftTrigger, ref m_LeftTriggerPressed))
        {
            Left();
        }

        if (Latched(pad.RightTrigger, ref m_RightTriggerPressed))
        {
            Right();
        }

        // Leaving the gamepad drops a half-entered combination; the triggers above are read either
        // way.
        if (!InputService.IsGamepad())
        {
            Array.Clear(m_Combo);
            return;
        }

        StepCombo(pad);
    }

    private void StepCombo(Controller.PlayerActions pad)
    {
        var directionPressed = pad.DPadRight.WasPressed || pad.DPadLeft.WasPressed || pad.DPadUp.WasPressed || pad.DPadDown.WasPressed;
        var released = pad.Action1.WasReleased || pad.Action2.WasReleased || pad.Action3.WasReleased || pad.Action4.WasReleased ||
            pad.LeftBumper.WasReleased || pad.RightBumper.WasReleased || pad.LeftTrigger.WasReleased ||
            pad.RightTrigger.WasReleased || pad.Start.WasReleased || pad.Back.WasReleased ||
            pad.LeftStickButton.WasReleased || pad.RightStickButton.WasReleased;
        // Idle frames keep the progress, so the steps have no time limit.
        if (!directionPressed && !released)
        {
            return;
        }

        var right = directionPressed && !released && pad.DPadRight.Value > 0.2f;
        // The order is Action3 released, right pressed, Action4 released, right pressed. A wrong
        // input clears everything and is not itself counted as a first step: Action3, right,
        // Action3 leaves 0, not 1.
        var step = ComboProgress;
        var advances = step switch
        {
            0 => !directionPressed && OnlyReleased(pad.Action3, pad),
            1 => right,
            2 => !directionPressed && OnlyReleased(pad.Action4, pad),
            _ => right,
        };
        if (!advances)
        {
            Array.Clear(m_Combo);
            return;
        }

        m_Combo[step] = true;
        if (step < m_Combo.Length - 1)
        {
            return;
        }

        // Cleared before the click, so progress restarts at 0 even when the button cannot be
        // clicked.
        Array.Clear(m_Combo);
        if (m_OpenSkyButton is { } button && button.Object.ActiveInHierarchy && button.IsActiveAndEnabled && button.IsInteractable())
        {
            button.OnClick.Invoke();
        }
    }

    private static bool OnlyReleased(InputAction wanted, Controller.PlayerActions pad)
    {
        var others = (pad.Action1.WasReleased && pad.Action1 != wanted) || (pad.Action2.WasReleased && pad.Action2 != wanted) ||
            (pad.Action3.WasReleased && pad.Action3 != wanted) || (pad.Action4.WasReleased && pad.Action4 != wanted) ||
            pad.LeftBumper.WasReleased || pad.RightBumper.WasReleased || pad.Start.WasReleased || pad.Back.WasReleased;
        return wanted.WasReleased && !others;
    }

    /// <summary>
    /// True only on the first step of a press: held, held, released, held gives true, false, false,
    /// true.
    /// </summary>
    private static bool Latched(InputAction trigger, ref bool latch)
    {
        if (!trigger.IsPressed)
        {
            latch = false;
            return false;
        }

        if (latch)
        {
            return false;
        }

        latch = true;
        return true;
    }
}
