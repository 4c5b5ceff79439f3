using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>Clips everything below its object to its rectangle, in drawing and for the pointer.</summary>
public sealed class UiMask : Component
{
    /// <summary>Whether the graphics of the mask's own object are drawn (they are hit either way).</summary>
    public bool ShowGraphic { get; set; } = true;
}
