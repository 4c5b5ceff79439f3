namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>An item view that reacts to the pad while its control has the pad's focus.</summary>
public interface IGamepadSelectable
{
    void OnGamepadSelect();

    void OnGamepadDeselect();

    /// <summary>The confirm button.</summary>
    void OnAction1();

    /// <summary>The cancel button.</summary>
    void OnAction2();

    void OnAction3();

    void OnAction4();
}
