namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>A hint icon for the control that has the pad's focus, re-evaluated as the focus comes and goes.</summary>
public sealed class SelectableGuide : GamepadGuide
{
    public override bool IsSelectable() => true;
}
