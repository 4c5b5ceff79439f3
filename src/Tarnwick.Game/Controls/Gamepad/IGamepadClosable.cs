namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>
/// A window that the pad's cancel closes as Escape would: the window stack's windows answer it by running their
/// Escape action.
/// </summary>
public interface IGamepadClosable
{
    void CloseByGamepad();
}
