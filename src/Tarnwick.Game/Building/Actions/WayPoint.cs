using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building;

/// <summary>
/// A place to stand at an object: the avatar walks to the nearest reachable one of the object it acts on. Its
/// object's name groups waypoints for the actions that ask for one kind ("outside_way_point").
/// </summary>
public sealed partial class WayPoint : Component
{
    /// <summary>The tag of waypoint objects; a faced target with this tag stands for the object above it.</summary>
    public const string Tag = "WayPoint";

    protected override void Awake()
    {
        if (Object.Tag.Length == 0)
        {
            Object.Tag = Tag;
        }
    }
}
