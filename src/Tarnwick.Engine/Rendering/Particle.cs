namespace Tarnwick.Engine.Rendering;

/// <summary>One live particle of an emitter, in world space.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
}
