namespace Tarnwick.Game.Building.Items;

/// <summary>
/// The one whose inventory the inventory panel shows and into which taken and bought items go: the landlord. The
/// theft rules are the holder's, so the windows only ask it to take and tell it what was taken.
/// </summary>
public interface IInventoryHolder
{
    /// <summary>The items carried.</summary>
    Inventory inventory { get; }

    /// <summary>
    /// Takes one unit of a searched furniture's entry into <see cref="inventory"/>, under the theft rules; false when
    /// nothing moved (the first theft is only warned of).
    /// </summary>
    bool TakeItem(InventoryItemBase item);

    /// <summary>Whether taking the item now would count as theft.</summary>
    bool IsItemStolen(InventoryItemBase item);

    /// <summary>Whether the search window may offer to take everything at once.</summary>
    bool CanTakeAll();
}
