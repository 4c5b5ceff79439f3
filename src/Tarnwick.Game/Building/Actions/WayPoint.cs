using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building;

/// <summary>
/// A place to stand at an object: the avatar walks to the nearest reachable one of the object it acts on. Its
/// object's name groups waypoints for the actions that ask for one kind ("outside_way_point").
/// </summary>
public sealed partial class WayPoint : Component
{
    /// <summary>
    /// The tag content gives a waypoint that stands for the object above it (a prop, a door, a camera mount): a
    /// faced or used target with this tag means that object.
    /// </summary>
    public const string Tag = "WayPoint";
}
