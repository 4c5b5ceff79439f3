using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.UI;

/// <summary>The few colours of the game's look that the toolkit's defaults use.</summary>
internal static class UiColors
{
    public static readonly Color Ink = new(0.106f, 0.133f, 0.22f);
    public static readonly Color Paper = new(0.961f, 0.918f, 0.816f);
    public static readonly Color Highlight = new(0.984f, 0.851f, 0.498f);
}
