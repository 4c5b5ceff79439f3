namespace Tarnwick.Engine.UI;

public enum CanvasScaleMode : byte
{
    /// <summary>A fixed number of screen pixels per canvas pixel.</summary>
    ConstantPixelSize,

    /// <summary>The canvas keeps the reference resolution's proportions, scaled to the screen's width, height or between.</summary>
    ScaleWithScreenSize,

    /// <summary>A canvas pixel keeps one physical size on every screen, from the screen's density.</summary>
    ConstantPhysicalSize,
}
