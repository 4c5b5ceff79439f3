using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Residents.Bus;
using Tarnwick.Game.Story.Reports;

namespace Tarnwick.Game.Residents.Tenants;

// Moving in and out, and the things a tenant owns, brings and is given.
public sealed partial class Npc
{
    /// <summary>The scene object that keeps the people who moved out.</summary>
    public const string RecentNpcsName = "RecentNpcs";

    /// <summary>Moves the person into a flat as a new tenant: it comes by bus and then goes home.</summary>
    public void OnRent(Apartment flat)
    {
        if (!Object.ActiveSelf)
        {
            Object.SetActive(true);
            Init();
        }

        // Under the flat's floor it still stands where it waits for the bus, not a floor's height above the street.
        if (flat.Object.Parent is { } parent && Object.Parent != parent)
        {
            var position = Object.Position;
            Object.SetParent(parent);
            Object.Position = position;
        }

        LeaveOldHome(flat);
        apartment = flat;
        Settler = true;
        if (m_NavAgent is not null)
        {
            m_NavAgent.Enabled = true;
        }

        foreach (var collider in Object.GetComponentsInChildren<Collider>())
        {
            collider.Enabled = true;
        }

        Object.LocalRotation = Quaternion.Identity;
        if (flat.m_Settings?.m_GoHomeAction is { } goHome)
        {
            ApplyAction(goHome);
        }

        // The bus resumes the person when it steps off; without a bus line it sets out on foot at once.
        Pause();
        if (BusLineController.instance is { } bus)
        {
            bus.Bring(this);
        }
        else
        {
            Resume();
        }
    }

    /// <summary>Makes the person a tenant of the flat at once, as the story's move-in does.</summary>
    public void ForceRent(Apartment flat)
    {
        if (!Object.ActiveSelf)
        {
            Object.SetActive(true);
        }

        LeaveOldHome(flat);
        apartment = flat;
        flat.ForceRent(this, true);
    }

    // A tenant moved into another flat (a child taken in by the neighbours) gives up the home it had: nobody is a
    // roomer of two flats, and the old one empties when it was the last.
    private void LeaveOldHome(Apartment flat)
    {
        if (apartment is { } old && old != flat)
        {
            old.RemoveNpc(this);
        }
    }

    /// <summary>The person leaves its home for good (failing every blackmail it has still to answer) and waits under the recent people's object until it is taken away.</summary>
    public void MoveOut()
    {
        // A blackmail still waiting for this person's visit can no longer be paid.
        ReportChecker.instance?.CheckBlackmail(this, false, true);
        if (apartment is { } home)
        {
            home.RemoveBlackmail(this, true);
            home.RemoveNpc(this);
            apartment = null;
        }

        MoveUnderRecent();
        OnNpcMoveOut?.Invoke(this);
    }

    // Keeps the world position: the person stands where it stood.
    private void MoveUnderRecent()
    {
        if (World.FindByName(RecentNpcsName, includeInactive: true) is { } recent && Object.Parent != recent)
        {
            var position = Object.Position;
            Object.SetParent(recent);
            Object.Position = position;
        }
    }

    /// <summary>A present from the landlord goes into a random piece of furniture at home.</summary>
    public void PresentItem(InventoryItemBase item)
    {
        if (apartment?.GetProps() is { Count: > 0 } props)
        {
            props[Chance.Range(0, props.Count)].Inventory.Add(item, Math.Max(1, item.count));
        }
    }

    /// <summary>A piece of furniture as a present: the tenant has no use for it.</summary>
    public void PresentFurniture(InventoryItemBase item)
    {
    }

    /// <summary>What the person uses up in its usual actions and its home lacks; an item two actions use is listed twice.</summary>
    public InventoryItem[] GetRequiredItems()
    {
        if (apartment is not { } home)
        {
            return [];
        }

        var props = home.GetProps();
        var missing = new List<InventoryItem>();
        foreach (var action in m_UsualActions)
        {
            foreach (var item in action.ExpendItems)
            {
                if (item is not null && !AnyHolds(props, item.Name))
                {
                    missing.Add(item);
                }
            }
        }

        return [.. missing];
    }

    /// <summary>Whether the home holds any of the items; an empty list always holds.</summary>
    public bool CheckExpendItems(InventoryItemBase?[] items)
    {
        if (items.Length == 0)
        {
            return true;
        }

        if (apartment is not { } home)
        {
            return false;
        }

        var props = home.GetProps();
        foreach (var item in items)
        {
            if (item is not null && AnyHolds(props, item.Name))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>An item of the person by asset name: at home first, then among its interests, then its own.</summary>
    public InventoryItemBase? FindItem(string id)
    {
        if (apartment is { } home)
        {
            foreach (var prop in home.GetProps())
            {
                if (prop.Inventory.Find(id) is { } held)
                {
                    return held;
                }
            }
        }

        if (Data is not { } data)
        {
            return null;
        }

        foreach (var interest in data.Interests)
        {
            foreach (var item in interest.InventoryItems)
            {
                if (item?.Name == id)
                {
                    return item;
                }
            }
        }

        foreach (var item in data.Items)
        {
            if (item?.Name == id)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>Remembers a directive the person was blackmailed over; false when it was remembered already.</summary>
    public bool AddBlackmailedDirective(int directive) => m_BlackmailedDirectives.Add(directive);

    /// <summary>Opens the home flat and all its doors to the landlord.</summary>
    public void GrantFullAccess()
    {
        if (apartment is not { } home)
        {
            return;
        }

        home.FullAccess = true;
        home.Access = true;
        foreach (var door in home.Doors)
        {
            door.FullPermission = true;
        }
    }

    /// <summary>A knock at the door of the flat the person stands in: it goes to open. False when nobody knocked.</summary>
    public bool CheckDoors()
    {
        if (CurrentApatment is not { } flat)
        {
            return false;
        }

        foreach (var door in flat.Doors)
        {
            if (door.KnockKnock)
            {
                door.KnockKnock = false;
                if (Core.Tuning.GameSettings.Get(World).m_OpenDoorAction is { } open)
                {
                    ForceApplyAction(open);
                }

                return true;
            }
        }

        return false;
    }

    private static bool AnyHolds(List<Building.Props.SearchableProps> props, string name)
    {
        foreach (var prop in props)
        {
            if (prop.Inventory.Find(name) is not null)
            {
                return true;
            }
        }

        return false;
    }
}
