namespace Tarnwick.Engine.Navigation;

/// <summary>A point on the navigation mesh: where a sample landed or where a ray along the mesh was stopped.</summary>
/// <param name="Position">The point on the mesh.</param>
/// <param name="Distance">From the point asked about (a sample) or from the ray's start.</param>
/// <param name="Normal">For a ray, the outward normal of the mesh edge that stopped it; zero otherwise.</param>
/// <param name="Area">The area of the polygon the point lies on.</param>
public readonly record struct NavHit(Vector3 Position, float Distance, Vector3 Normal, int Area);
