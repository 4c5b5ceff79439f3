namespace Tarnwick.Engine.Navigation;

public enum NavPathStatus
{
    /// <summary>The path reaches the point asked for.</summary>
    Complete,

    /// <summary>The point cannot be reached; the path ends at the reachable point nearest to it.</summary>
    Partial,

    /// <summary>There is no path: the start or the end lies too far from the mesh.</summary>
    Invalid,
}
