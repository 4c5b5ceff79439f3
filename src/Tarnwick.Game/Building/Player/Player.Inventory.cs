using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Utilities;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    // Money taken into the pockets stays in sight this long before it becomes crowns.
    private const float MoneyDelay = 0.5f;

    private readonly Inventory m_StealedItems = new();

    /// <summary>The player's items.</summary>
    public Inventory inventory { get; private set; } = new();

    /// <summary>What was taken as theft in the current visit of a flat, one entry per item name.</summary>
    public Inventory StolenItems => m_StealedItems;

    /// <summary>Whether the avatar carries at least one unit of the item of this name.</summary>
    public bool Carries(string item) => item.Length > 0 && inventory.UnitsOf(item) > 0;

    private void StartInventory()
    {
        inventory = new Inventory();
        inventory.ItemAddedEvent += OnItemAdded;
    }

    private void OnItemAdded(InventoryItemBase entry)
    {
        if (entry is InventoryItemMoney money)
        {
            var pocket = inventory;
            Misc.DelayedAction(this, MoneyDelay, () =>
            {
                if (pocket.Find(money.Name) is { } held)
                {
                    pocket.Remove(held, invokeCallback: false);
                }

                Funds.instance?.AddBlackmailMoney(money.Nominal);
            }, realTime: true);
        }
    }
}
