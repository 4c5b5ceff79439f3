using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Building;

/// <summary>
/// The scene's keeper of the job waypoint: it makes itself known once it starts. The people find their places by
/// name (<see cref="WayPoint"/>), so nothing looks the job waypoint up through it yet.
/// </summary>
public sealed class WayPointsController : Component
{
    /// <summary>The waypoint of the block's work place.</summary>
    public WayPoint? JobWayPoint { get; init; }

    /// <summary>The controller of the running game that started last; none before one has started.</summary>
    public static WayPointsController? instance =>
        World.Current is { } world && PerGame.Of(world).Get<WayPointsController>() is { IsAlive: true } found ? found : null;

    protected override void Start() => PerGame.Of(World).Set(this);
}
