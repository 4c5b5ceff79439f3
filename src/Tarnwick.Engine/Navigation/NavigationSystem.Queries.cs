namespace Tarnwick.Engine.Navigation;

public sealed partial class NavigationSystem
{
    /// <summary>
    /// A path between two points over polygons and links of the masked areas, with its corners. Complete when it
    /// reaches <paramref name="to"/>; partial when that cannot be reached, ending at the reachable point nearest to
    /// it; invalid when either point lies too far from the mesh (<see cref="SampleDistance"/>, <see cref="EndDistance"/>).
    /// </summary>
    public NavPathStatus CalculatePath(Vector3 from, Vector3 to, int areaMask, NavPath path) =>
        Mesh.FindPath(from, to, areaMask, SampleDistance, EndDistance, path);

    /// <summary>The nearest point of the masked areas' polygons within a distance.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, int areaMask, out NavHit hit)
    {
        if (!Mesh.FindNearest(point, maxDistance, areaMask, out var polygon, out var nearest))
        {
            hit = default;
            return false;
        }

        hit = new NavHit(nearest, Vector3.Distance(point, nearest), Vector3.Zero, m_Mesh.Polygons[polygon].Area);
        return true;
    }

    /// <summary>The nearest point of the masked areas' polygons, however far.</summary>
    public bool FindClosestPoint(Vector3 point, int areaMask, out NavHit hit) =>
        SamplePosition(point, float.PositiveInfinity, areaMask, out hit);

    /// <summary>
    /// Walks a straight line along the mesh. True, with the stopping point and the edge's outward normal, when the
    /// edge of the masked areas comes first; false when the line gets to <paramref name="to"/>.
    /// </summary>
    public bool Raycast(Vector3 from, Vector3 to, int areaMask, out NavHit hit) =>
        Mesh.Raycast(from, to, areaMask, SampleDistance, out hit);
}
