namespace Tarnwick.Game.Controls.Keys;

public static partial class KB
{
    /// <summary>The camera keys the player can rebind. Stored by name, so names never change.</summary>
    public enum KeyTypes
    {
        CameraDrag = 0,
        CameraUp = 1,
        CameraDown = 2,
        CameraLeft = 3,
        CameraRight = 4,
    }
}
