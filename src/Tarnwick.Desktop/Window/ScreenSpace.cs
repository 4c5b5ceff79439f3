namespace Tarnwick.Desktop.Window;

/// <summary>
/// Turns window positions into the engine's screen pixels. SDL gives pointer positions in window units from the
/// top-left; the engine counts drawable pixels from the bottom-left, which on a high-density screen are more.
/// </summary>
public readonly record struct ScreenSpace(Vector2 WindowSize, Vector2 PixelSize)
{
    /// <summary>Drawable pixels per window unit.</summary>
    public Vector2 Density => new(
        WindowSize.X > 0 ? PixelSize.X / WindowSize.X : 1,
        WindowSize.Y > 0 ? PixelSize.Y / WindowSize.Y : 1);

    /// <summary>A position in window units (y down) as screen pixels (y up).</summary>
    public Vector2 FromWindow(float x, float y)
    {
        var density = Density;
        return new Vector2(x * density.X, PixelSize.Y - (y * density.Y));
    }

    /// <summary>A touch position given as fractions of the window (y down) as screen pixels (y up).</summary>
    public Vector2 FromNormalized(float x, float y) => new(x * PixelSize.X, (1 - y) * PixelSize.Y);

    /// <summary>A movement in window units (y down) as one in screen pixels (y up).</summary>
    public Vector2 DeltaFromWindow(float dx, float dy)
    {
        var density = Density;
        return new Vector2(dx * density.X, -dy * density.Y);
    }
}
