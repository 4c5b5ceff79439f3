using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Player;

/// <summary>
/// A corridor 20 units long and 3 deep with the avatar at x 1, the game clock over the default settings, and a
/// cupboard at x 8 with a waypoint in front of it. Frames are a twentieth of a second.
/// </summary>
internal sealed class PlayerScene : IDisposable
{
    public const double Frame = 0.05;

    public PlayerScene(Action<GameSettings>? tune = null, Action<SceneObject>? dress = null)
    {
        var settings = new GameSettings { Name = "test" };
        tune?.Invoke(settings);
        settings.Enable(Game.World);
        Game.World.AddSystem(new PhysicsSystem());
        Game.World.AddSystem(new NavigationSystem());
        Clock = Game.Object("clock").AddComponent<TimeManager>();
        Game.Object("floor").AddComponent(new NavSurface { Center = new Vector3(10, 0, 1.5f), Size = new Vector2(20, 3) });
        var avatar = Game.Object("landlord");
        avatar.Position = new Vector3(1, 0, 1.5f);
        Agent = (NavAgent)avatar.AddComponent(new NavAgent { Speed = 4 });
        avatar.AddComponent<Tarnwick.Engine.Audio.AudioSource>();
        dress?.Invoke(avatar);
        Avatar = avatar.AddComponent<Building.Player>();
        Cupboard = Game.Object("cupboard");
        Cupboard.Position = new Vector3(8, 0, 2.8f);
        Point(Cupboard, "front", new Vector3(8, 0, 1.5f));
        Frames(1);
    }

    public TestWorld Game { get; } = new();

    public TimeManager Clock { get; }

    public NavAgent Agent { get; }

    public Building.Player Avatar { get; }

    public SceneObject Cupboard { get; }

    public static SceneObject Point(SceneObject under, string name, Vector3 at)
    {
        var point = under.World.CreateObject(name, under.Scene!);
        point.SetParent(under);
        point.Position = at;
        point.AddComponent<WayPoint>();
        return point;
    }

    public PlayerScene Frames(int count)
    {
        Game.Frames(count, Frame);
        return this;
    }

    /// <summary>Runs frames until the condition holds; fails after ten seconds.</summary>
    public PlayerScene Until(Func<bool> done)
    {
        for (var i = 0; i < 200 && !done(); i++)
        {
            Frames(1);
        }

        Xunit.Assert.True(done(), "the awaited state never came");
        return this;
    }

    public void Dispose() => Game.Dispose();
}
