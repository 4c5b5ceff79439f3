namespace Tarnwick.Game.Controls.Gamepad;

public sealed partial class GuiManager
{
    /// <summary>The three panes of the screen: the inventory panel, the windows in the centre, the notebook.</summary>
    public enum FocusState
    {
        Left = 0,
        Middle = 1,
        Right = 2,
        Count = 3,
    }
}
