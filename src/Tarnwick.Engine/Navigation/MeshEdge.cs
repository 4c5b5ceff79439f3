namespace Tarnwick.Engine.Navigation;

/// <summary>
/// A way out of a polygon: across a shared stretch of edge (a portal, with its ends as seen walking out) or along a link.
/// </summary>
internal struct MeshEdge
{
    public int To;

    // The polygon side the portal lies on; -1 for a link.
    public int Side;

    public Vector3 Left;
    public Vector3 Right;

    // The link taken, -1 for a portal; a link walked from its end to its start is reversed.
    public int Link;
    public bool Reversed;

    public readonly Vector3 Middle => (Left + Right) * 0.5f;
}
