using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Doors;
using Tarnwick.Game.Interface.Actions;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>The tag of apartment volumes, which swallow clicks.</summary>
    public const string ApartmentTag = "Apartment";

    /// <summary>The tag of a room's darkness while it is dark.</summary>
    public const string DarkZoneTag = "DarkZone";

    private readonly List<PlayerAction> m_Offered = new();

    /// <summary>
    /// What a world click on an object means: an object with actions opens their menu (while the game runs), a
    /// person is walked to and talked to; true when the click is taken, so the avatar does not walk.
    /// </summary>
    public bool Interact(RaycastHit hit)
    {
        var target = hit.Object;
        if (target.Tag == ApartmentTag || target.GetComponent<ApartmentLabel>() is not null)
        {
            return true;
        }

        // The darkness over a locked flat's room lies at the front of the flat's own volume and may take the ray
        // first: he walks as near as he may, to the landing of its storey, and the flat says why he goes no further.
        if (target.Tag == DarkZoneTag && target.GetComponentInParent<Apartment>() is { } locked)
        {
            locked.TellLocked();
        }

        if (target.GetComponent<ActionsList>() is not { } list || m_Clock is { paused: true })
        {
            return TalkToNpc(target);
        }

        m_Offered.Clear();
        foreach (var action in list.Actions)
        {
            if (action is not null && ActionAvalible(action))
            {
                m_Offered.Add(action);
            }
        }

        if (target.Tag == DoorTag && target.GetComponent<Door>() is { } door)
        {
            InApartment = m_Apartment is { } flat && flat.IsChildrenDoor(door);
        }

        PlayerActionsUI.instance?.Show(m_Offered, target, hit.Point, this);
        m_Offered.Clear();
        return true;
    }

    /// <summary>Whether the menu offers an action: it has a behaviour, and needs no item, carries it or is shown without it.</summary>
    public bool ActionAvalible(PlayerAction action) =>
        action.Callback is not null && (action.Item.Length == 0 || Carries(action.Item) || action.IsVisible);
}
