namespace Tarnwick.Engine.Navigation;

/// <summary>A link of the built mesh with both ends placed on polygons.</summary>
internal readonly record struct MeshLink(Vector3 Start, Vector3 End, int StartPolygon, int EndPolygon, int Area, float Cost,
    NavLink Source);
