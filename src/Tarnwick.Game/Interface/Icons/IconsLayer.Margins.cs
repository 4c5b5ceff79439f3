namespace Tarnwick.Game.Interface.Icons;

public sealed partial class IconsLayer
{
    /// <summary>How far off-screen pointers keep from each edge of the screen, in canvas pixels.</summary>
    public sealed class Margins
    {
        public float Left { get; init; } = 40;

        public float Right { get; init; } = 40;

        public float Top { get; init; } = 40;

        public float Bottom { get; init; } = 40;
    }
}
