namespace Tarnwick.Engine.Physics;

/// <summary>Layers that the physics queries treat specially.</summary>
public static class PhysicsLayers
{
    /// <summary>The layer that pointer rays pass through. Triggers still fire on it and explicit masks may include it.</summary>
    public const int IgnoreRaycast = 2;
}
