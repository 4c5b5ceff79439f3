using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.DarkZones;
using Tarnwick.Game.Building.Doors;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>The door a door action is aimed at: a target tagged "Door" that carries one.</summary>
    private static Door? DoorOf(SceneObject? target) => target is { Tag: DoorTag } ? target.GetComponent<Door>() : null;

    /// <summary>The flat above an action's target.</summary>
    private static Apartment? ApartmentOf(SceneObject? target) => target?.Parent?.GetComponentInParent<Apartment>();

    /// <summary>The darkness over the flat behind a door, when the flat has one.</summary>
    private static DarkZoneGameplay? DarkZoneOf(SceneObject? target) => ApartmentOf(target)?.Object.GetComponentInChildren<DarkZoneGameplay>();

    /// <summary>A closed door that has stopped swinging.</summary>
    private static bool IsShut(Door door) => !door.IsOpened() && !door.IsVisualOpened();
}
