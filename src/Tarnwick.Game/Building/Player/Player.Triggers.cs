/*
 * Tracks which flat the avatar is in from the trigger volumes he enters and leaves, and grants or
 * withdraws passage to match. Door volumes open and close doors, while apartment volumes move a
 * counter that decides when a visit begins and ends. The flat kept here also tells the theft code
 * whether taking an item is stealing. Navigation areas are switched separately, through the
 * agent's area mask.
 */
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Doors;
using Tarnwick.Game.Interface.Actions;

namespace Tarnwick.Game.Building;

public sealed partial class Player : ITriggerHandler
{
    public const string DoorTag = "Door";

    private Apartment? m_Apartment;
    /// <summary>
    /// Apartment volumes entered minus those left; an exit reported before its enter takes it below
    /// zero, and the late enter then only evens it out.
    /// </summary>
    private int m_Rooms;

    /// <summary>The flat whose volume the avatar is in, or none.</summary>
    public Apartment? CurrentApartment => m_Apartment;

    public void OnTriggerEnter(Collider other)
    {
        var volume = other.Object;
        if (volume.Tag == DoorTag)
        {
            volume.GetComponentInParent<Door>()?.Open(m_Agent?.Velocity ?? Vector3.Zero);
        }
        else if (volume.Tag == ApartmentTag)
        {
            if (++m_Rooms <= 0)
            {
                return;
            }

            m_Apartment = volume.GetComponentInParent<Apartment>() ?? m_Apartment;
            if (volume.GetComponentInChildren<Door>() is { } door)
            {
                door.FullPermission = true;
            }
        }
    }

    public void OnTriggerExit(Collider other)
    {
        var volume = other.Object;
        if (volume.Tag == DoorTag)
        {
            if (volume.GetComponentInParent<Door>() is not { } door)
            {
                return;
            }

            door.Close();
            // Inside a flat the count is above zero, so stepping away from the door keeps the
            // permission to go back out.
            if (m_Rooms == 0)
            {
                door.FullPermission = false;
                if (door.Object.Parent?.GetComponentInParent<Apartment>() is { } flat)
                {
                    Withdraw(flat);
                }
            }
        }
        else if (volume.Tag == ApartmentTag)
        {
            // Tests the count before the decrement: 2 to 1 is still inside, only 1 to 0 ends the
            // visit.
            if (m_Rooms-- != 1)
            {
                return;
            }

            if (volume.GetComponentInChildren<Door>() is { } door)
            {
                door.FullPermission = false;
            }

            if (m_Apartment is { } left)
            {
                m_Apartment = null;
                Withdraw(left);
                left.UpdateState();
            }

            // A new visit counts the same item name as theft again, and Confiscate no longer
            // reaches the earlier loot.
            m_StealedItems.Clear();
        }
    }

    /// <summary>Opens a door's navigation area to the avatar.</summary>
    public void AccessDoor(Door? door)
    {
        if (door is { NavigationMask: > 0 } && m_Agent is not null)
        {
            // NavigationMask is an area number, not a bit mask: 3 sets bit 3, value 8, and 35
            // wraps to the same bit.
            m_Agent.AreaMask |= 1 << (door.NavigationMask % 32);
        }
    }

    /// <summary>Closes a door's navigation area to the avatar again, and the menu that may belong to it.</summary>
    public void DenyDoor(Door? door)
    {
        if (door is { NavigationMask: > 0 } && m_Agent is not null)
        {
            m_Agent.AreaMask &= ~(1 << (door.NavigationMask % 32));
            PlayerActionsUI.Hide();
        }
    }

    /// <summary>Takes back the permission the avatar had to pass a door, unless he is inside a flat.</summary>
    public void CloseDoor(Door? door)
    {
        if (door is not null && m_Rooms == 0)
        {
            door.FullPermission = false;
        }
    }

    private static void Withdraw(Apartment flat)
    {
        flat.FullAccess = false;
        flat.Access = false;
        flat.Target = null;
    }
}
