/*
 * Steers Select between controls; only Left and Right can cross panes.
 */
namespace Tarnwick.Game.Controls.Gamepad;

public sealed partial class GuiManager
{
    public enum SelectDirection
    {
        Left = 0,
        Right = 1,
        Up = 2,
        Down = 3,
    }
}
