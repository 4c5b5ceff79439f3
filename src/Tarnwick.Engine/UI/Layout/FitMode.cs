namespace Tarnwick.Engine.UI;

public enum FitMode : byte
{
    /// <summary>The rectangle keeps the size its anchors give.</summary>
    Unconstrained,

    /// <summary>The rectangle takes its smallest layout size.</summary>
    MinSize,

    /// <summary>The rectangle takes its preferred layout size: a list as tall as its rows, a label as wide as its text.</summary>
    PreferredSize,
}
