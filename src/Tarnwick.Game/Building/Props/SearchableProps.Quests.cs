using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Building.Props;

// What the furniture tells the story: a search and what it showed, a repair.
public sealed partial class SearchableProps
{
    // Each plain item of a flat's furniture is told as found; spy devices and other kinds are not finds. The contents
    // are read from a copy, as a completed quest may take things out of the flat.
    private void TellSearched()
    {
        var flat = Apartment;
        QuestManager.InvokeCondition<SearchApartmentCondition, Apartment?, SearchableProps>(flat, this);
        if (flat is null)
        {
            return;
        }

        var entries = new InventoryItemBase[m_Inventory.Count];
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i] = m_Inventory[i];
        }

        foreach (var entry in entries)
        {
            if (entry is InventoryItem item)
            {
                QuestManager.InvokeCondition<FindObjectCondition, Apartment, SearchableProps, InventoryItem>(flat, this, item);
            }
        }
    }

    private void TellRepaired() => QuestManager.InvokeCondition<RepairPropsCondition, Apartment?, SearchableProps, int>(Apartment, this, -1);
}
