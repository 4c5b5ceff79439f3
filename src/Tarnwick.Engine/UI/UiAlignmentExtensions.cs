namespace Tarnwick.Engine.UI;

public static class UiAlignmentExtensions
{
    /// <summary>The alignment as fractions of the free space: x from the left, y from the bottom (y runs up).</summary>
    public static Vector2 Fraction(this UiAlignment alignment)
    {
        var index = (int)alignment;
        return new Vector2((index % 3) * 0.5f, 1 - ((index / 3) * 0.5f));
    }
}
