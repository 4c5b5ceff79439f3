namespace Tarnwick.Engine.Rendering;

/// <summary>A point of a polygon or mesh in the command's local space, with the picture point it shows (for meshes).</summary>
public readonly record struct DrawVertex(Vector2 Position, Vector2 PicturePoint);
