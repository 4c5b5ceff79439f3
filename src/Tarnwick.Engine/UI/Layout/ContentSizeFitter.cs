using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>Sizes its own rectangle to what its content asks, keeping the pivot in place.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    internal FitMode Fit(int axis) => axis == 0 ? HorizontalFit : VerticalFit;
}
