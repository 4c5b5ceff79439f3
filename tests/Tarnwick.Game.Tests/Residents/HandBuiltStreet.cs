using Tarnwick.Engine.Content;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Residents;

/// <summary>
/// What a hand-built street of the residents' tests stands on: a test world with the game's settings, physics,
/// navigation and a clock, the places that its actions name, and frames of a twentieth of a second. The street itself
/// is laid out by the fixture built on it.
/// </summary>
internal abstract class HandBuiltStreet<TSelf> : IDisposable
    where TSelf : HandBuiltStreet<TSelf>
{
    public const double Frame = 0.05;

    private readonly ContentLibrary m_Places;

    protected HandBuiltStreet(params string[] places)
    {
        m_Places = Places.Library(places);
        new GameSettings { Name = "test" }.Enable(World);
        World.AddSystem(new PhysicsSystem());
        World.AddSystem(new NavigationSystem());
        Clock = Game.Object("clock").AddComponent<TimeManager>();
    }

    public TestWorld Game { get; } = new();

    public World World => Game.World;

    public TimeManager Clock { get; }

    /// <summary>The template of a place, for an action's waypoints.</summary>
    public Template Place(string name) => m_Places.Template("place_" + name) ?? throw new ArgumentException(name);

    public TSelf Frames(int count)
    {
        Game.Frames(count, Frame);
        return (TSelf)this;
    }

    public TSelf Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / Frame));

    /// <summary>Runs frames until the condition holds; fails after <paramref name="seconds"/>.</summary>
    public TSelf Until(Func<bool> done, double seconds = 30)
    {
        Game.Until(done, seconds, Frame);
        return (TSelf)this;
    }

    public void Dispose() => Game.Dispose();

    protected SceneObject Child(SceneObject parent, string name, Vector3 at) => Game.Child(parent, name, at);

    protected SceneObject Point(SceneObject parent, string name, Vector3 at) => Game.Point(parent, name, at);
}
