using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Police;

/// <summary>
/// An officer searches a flat's furniture piece by piece for the wanted items: at most one find per piece, shown
/// and reported with the flat's first tenant as its owner.
/// </summary>
public sealed class PoliceSearch : PoliceCall
{
    private readonly Apartment m_Apartment;
    private readonly NPCAction? m_Search;
    private readonly NPCAction? m_Find;
    private readonly InventoryItemBase[] m_Items;
    private readonly List<SearchableProps> m_PropsScratch = new();
    private SearchableProps[] m_Props = [];
    private int m_Index;

    public PoliceSearch(Apartment apartment, InventoryItemBase[] items, NPCAction? search, NPCAction? find)
    {
        m_Apartment = apartment;
        m_Items = items;
        m_Search = search;
        m_Find = find;
    }

    /// <summary>Raised for each find, with its owner (the flat's first tenant, or none) and the item.</summary>
    public event Action<Npc?, InventoryItemBase>? FindItem;

    public Apartment Apartment => m_Apartment;

    public override bool IsAvailable() => true;

    protected override bool ShouldBeCancelled() => !m_Apartment.IsAlive || !m_Apartment.repaired || !m_Apartment.rented;

    protected override void OnRun()
    {
        m_PropsScratch.Clear();
        foreach (var prop in m_Apartment.GetProps())
        {
            if (prop.Object.Layer == 0)
            {
                m_PropsScratch.Add(prop);
            }
        }

        m_Props = [.. m_PropsScratch];
        m_PropsScratch.Clear();
        m_Index = 0;
        TryOpenDoor(m_Apartment, Step(SearchNext));
    }

    public override void Update() => OnDoorUpdate();

    private void SearchNext()
    {
        if (m_Index >= m_Props.Length)
        {
            Complete();
            return;
        }

        var prop = m_Props[m_Index++];
        Give(m_Search, NearestWaypoint(prop.Object), null, () => Look(prop));
    }

    private void Look(SearchableProps prop)
    {
        InventoryItemBase? found = null;
        if (prop.IsAlive)
        {
            foreach (var item in m_Items)
            {
                if (item is not null && prop.Inventory.Find(item.Name) is not null)
                {
                    found = item;
                    break;
                }
            }
        }

        if (found is null)
        {
            SearchNext();
            return;
        }

        // The shared find action is given the item's icon just before each use, so each find shows its own item.
        m_Find?.SetBubbleIcon(found.icon);
        Give(m_Find, null, null, SearchNext);
        FindItem?.Invoke(CallTargets.FirstOf(m_Apartment), found);
    }
}
