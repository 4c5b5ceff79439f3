using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Testing;

namespace Tarnwick.Engine.Tests.Physics;

/// <summary>A test world with a physics system and short ways to place colliders.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public PhysicsScene()
    {
        Physics = Game.World.AddSystem(new PhysicsSystem());
    }

    public TestWorld Game { get; } = new();

    public PhysicsSystem Physics { get; }

    public List<string> Journal { get; } = new();

    public BoxCollider Box(string name, Vector3 at, Vector3 size, int layer = 0, bool trigger = false)
    {
        var obj = Game.Object(name);
        obj.Position = at;
        obj.Layer = layer;
        return (BoxCollider)obj.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
    }

    public SphereCollider Sphere(string name, Vector3 at, float radius, int layer = 0, bool trigger = false)
    {
        var obj = Game.Object(name);
        obj.Position = at;
        obj.Layer = layer;
        return (SphereCollider)obj.AddComponent(new SphereCollider { Radius = radius, IsTrigger = trigger });
    }

    /// <summary>Adds a journal handler under the object's name (or the given label).</summary>
    public TriggerJournal Listen(SceneObject obj, string? label = null, bool enabled = true) =>
        (TriggerJournal)obj.AddComponent(new TriggerJournal { Journal = Journal, Label = label ?? obj.Name, Enabled = enabled });

    /// <summary>Runs frames of one fixed step each.</summary>
    public void Steps(int count = 1) => Game.Frames(count, GameTimeStep);

    public const double GameTimeStep = 0.02;

    public void Dispose() => Game.Dispose();
}
