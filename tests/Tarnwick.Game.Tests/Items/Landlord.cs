using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Items;

namespace Tarnwick.Game.Tests.Items;

/// <summary>
/// A holder with the landlord's theft rules as far as the windows can see them: inside a flat that is not always open
/// priced items are stolen, the first such take is only warned of, and everything may be taken only outside.
/// </summary>
internal sealed class Landlord : Component, IInventoryHolder
{
    public Inventory inventory { get; } = new();

    public bool InLockedFlat { get; set; }

    public bool FirstStealDue { get; set; } = true;

    public int Warnings { get; private set; }

    public bool TakeItem(InventoryItemBase item)
    {
        if (IsItemStolen(item) && FirstStealDue)
        {
            FirstStealDue = false;
            Warnings++;
            return false;
        }

        item.RemCount(1);
        inventory.Add(item, 1);
        return true;
    }

    public bool IsItemStolen(InventoryItemBase item) => InLockedFlat && item.Price > 0;

    public bool CanTakeAll() => !InLockedFlat;
}
