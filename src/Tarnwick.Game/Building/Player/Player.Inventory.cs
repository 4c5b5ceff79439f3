using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Money;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    private readonly Inventory m_StealedItems = new();
    private InventoryMoneyConverter? m_Money;

    /// <summary>The player's items.</summary>
    public Inventory inventory { get; private set; } = new();

    /// <summary>What was taken as theft in the current visit of a flat, one entry per item name.</summary>
    public Inventory StolenItems => m_StealedItems;

    /// <summary>Whether the avatar carries at least one unit of the item of this name.</summary>
    public bool Carries(string item) => item.Length > 0 && inventory.UnitsOf(item) > 0;

    // Money taken into the pockets stays in sight a moment, then every unit still held becomes crowns.
    private void StartInventory()
    {
        inventory = new Inventory();
        inventory.ItemAddedEvent += TellAdded;
        m_Money = new InventoryMoneyConverter(this, inventory, crowns => Funds.instance?.AddBlackmailMoney(crowns));
    }

    // Money saved before it became crowns becomes crowns once the load is over.
    private void ConvertLoadedMoney() => m_Money?.ConvertAfterLoad();
}
