using Tarnwick.Game.Building.DarkZones;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Interface.Hud;

namespace Tarnwick.Game.Building.Apartments;

public sealed partial class Apartment
{
    /// <summary>The flat's furniture that offers the player something to do: active props with a list of actions.</summary>
    public List<SearchableProps> GetProps()
    {
        var found = new List<SearchableProps>();
        Object.GetComponentsInChildren(found);
        found.RemoveAll(static p => p.Object.GetComponent<ActionsList>() is null);
        return found;
    }

    /// <summary>
    /// Empties the flat after its last tenant: everything in its furniture goes into the box on the landing, shown
    /// when <paramref name="show_box"/> (the tenant died or was taken), the search window closes, the avatar is led out, the player loses his access, the rooms lose
    /// their darkness, and the flat is derelict again.
    /// </summary>
    public void PropsOut(bool show_box)
    {
        m_OutBox?.Inventory.Clear();
        foreach (var prop in GetProps())
        {
            if (prop == m_OutBox)
            {
                continue;
            }

            if (m_OutBox is not null && prop.Inventory.Count > 0)
            {
                var entries = new InventoryItemBase[prop.Inventory.Count];
                for (var i = 0; i < entries.Length; i++)
                {
                    entries[i] = prop.Inventory[i];
                }

                m_OutBox.Inventory.Add(entries);
            }

            prop.Inventory.Clear();
        }

        // Nothing is left to search, and the landlord has no business in an empty flat.
        SceneGui.instance?.ClosePropsInventory();
        Player.instance?.MoveFromApartment(this);
        Access = false;
        EnableDarkzones(false);
        m_Repaired = false;
        if (show_box)
        {
            ItemsOut();
        }

        ReleaseApartment();
    }

    /// <summary>Shows the box of belongings on the landing.</summary>
    public void ItemsOut() => m_OutBox?.Object.SetActive(true);

    /// <summary>Forgets the thefts, takes the spy cameras down into the player's pockets, and leaves the flat derelict.</summary>
    public void ReleaseApartment()
    {
        SomethingLost.Clear();
        var mounts = new List<CameraDeviceController>();
        Object.GetComponentsInChildren(mounts);
        foreach (var mount in mounts)
        {
            if (mount.CurrentLevel() != -1 && mount.RemCamera() is { } device)
            {
                Player.instance?.inventory.Add(device, 1);
            }
        }

        m_Repaired = false;
        UpdateState();
    }
}
