using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// An object under the pointer. For an interface graphic the distance is 0 and the world position is the canvas
/// point (z 0); for a scene collider they are the ray's.
/// </summary>
public readonly record struct PointerHit(SceneObject Object, float Distance, Vector3 WorldPosition)
{
    /// <summary>The canvas of an interface hit; null for a hit in the scene.</summary>
    public Canvas? Canvas { get; init; }

    public bool IsUi => Canvas is not null;
}
