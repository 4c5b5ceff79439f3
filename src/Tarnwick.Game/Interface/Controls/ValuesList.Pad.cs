using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Controls;
using Tarnwick.Game.Controls.Gamepad;

namespace Tarnwick.Game.Interface.Controls;

public sealed partial class ValuesList : IStep
{
    /// <summary>How far the stick or the cross must lean before the list moves.</summary>
    public const float PadThreshold = 0.2f;

    private GamepadSelectable? m_Selectable;
    private bool m_IsStick;

    public void Step()
    {
        if (!InputService.IsGamepad() || m_Selectable is null || GuiManager.instance?.GetCurrent() != m_Selectable)
        {
            return;
        }

        var pad = InputService.Of(World);
        var released = pad.LeftStickLeft.WasReleased || pad.LeftStickRight.WasReleased || pad.DPadLeft.WasReleased || pad.DPadRight.WasReleased;
        PadStep(released, Math.Max(pad.LeftStickLeft.Value, pad.DPadLeft.Value), Math.Max(pad.LeftStickRight.Value, pad.DPadRight.Value));
    }

    /// <summary>
    /// One frame of pad play on the focused list: a release arms it, and the next lean past the threshold moves one
    /// choice that way. The first push after the list starts therefore needs a release first.
    /// </summary>
    /// <param name="released">The stick or the cross was let go this frame.</param>
    /// <param name="left">How far it leans left, 0 to 1.</param>
    /// <param name="right">How far it leans right, 0 to 1.</param>
    public void PadStep(bool released, float left, float right)
    {
        if (released)
        {
            m_IsStick = true;
            return;
        }

        var direction = left > PadThreshold ? -1 : right > PadThreshold ? 1 : 0;
        if (direction == 0 || !m_IsStick)
        {
            return;
        }

        SetCurrentElement(currentIndex + direction);
        m_IsStick = false;
    }
}
