using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Physics;

/// <summary>Moves its object at a steady velocity in scaled time, once a frame.</summary>
internal sealed class Mover : Component, IStep
{
    public Vector3 Velocity { get; set; }

    public void Step() => Object.Position += Velocity * World.Time.DeltaTime;
}
