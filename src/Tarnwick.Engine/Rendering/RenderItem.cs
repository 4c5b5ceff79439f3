namespace Tarnwick.Engine.Rendering;

/// <summary>A renderer's place in one camera's drawing order.</summary>
internal struct RenderItem
{
    public float Depth;

    /// <summary>The renderer's order, or its group's.</summary>
    public int Order;

    /// <summary>Keeps a group's pieces together: the group's key, or a key of the renderer's own.</summary>
    public int Group;

    /// <summary>The renderer's order inside its group.</summary>
    public int Piece;

    /// <summary>The order in which renderers were found, so that equal items keep one order from frame to frame.</summary>
    public int Sequence;

    public Renderer Renderer;
    public Mask2D? Mask;
    public VanishingPoint? Vanishing;
}
