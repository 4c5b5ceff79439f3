namespace Tarnwick.Engine.Platform;

/// <summary>The screen the game is drawn on.</summary>
public interface IDisplay
{
    /// <summary>The drawable size in pixels.</summary>
    Vector2 Size { get; }

    /// <summary>Dots per inch of the screen; 0 when the system does not know.</summary>
    float Dpi { get; }

    /// <summary>The part of the screen not covered by notches and rounded corners, in pixels, y up.</summary>
    Mathematics.Rect SafeArea { get; }

    bool FullScreen { get; set; }

    bool VSync { get; set; }

    /// <summary>Window sizes that the player may choose, largest first.</summary>
    IReadOnlyList<(int Width, int Height)> Resolutions { get; }

    void SetResolution(int width, int height);
}
