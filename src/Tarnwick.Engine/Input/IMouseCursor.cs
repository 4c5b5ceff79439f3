using Tarnwick.Engine.Rendering;

namespace Tarnwick.Engine.Input;

/// <summary>The platform's mouse pointer.</summary>
public interface IMouseCursor
{
    /// <summary>Hidden while the game draws its own pointer or none.</summary>
    bool Visible { get; set; }

    /// <summary>
    /// Shows a picture as the pointer at its own size (times the screen's density). The hot spot is the point that
    /// clicks, in the picture's local units (y up, the space of <see cref="Picture.Bounds"/>).
    /// </summary>
    void Set(Picture picture, Vector2 hotSpot);

    /// <summary>Goes back to the system's arrow.</summary>
    void Reset();

    /// <summary>Whether the pointer is kept inside the game's window; a system that cannot hold it ignores this.</summary>
    bool Confined
    {
        get => false;
        set { }
    }

    /// <summary>
    /// Puts the pointer at the window's centre, where a hidden pointer is held while a pad is the input. The motion
    /// this makes is not the player's: it never reaches the game, so it does not make the mouse the input.
    /// </summary>
    void Centre()
    {
    }
}
