namespace Tarnwick.Engine.Rendering;

/// <summary>How much of a flat thing lies between a camera's near and far planes.</summary>
public enum PlaneVisibility
{
    Hidden,
    Whole,

    /// <summary>Partly nearer than the near plane: only the rest is drawn.</summary>
    Clipped,
}
