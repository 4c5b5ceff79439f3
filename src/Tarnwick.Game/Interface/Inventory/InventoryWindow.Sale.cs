namespace Tarnwick.Game.Interface.Inventory;

// The panel's sale mode, switched by the dealer window that stands beside it.
public sealed partial class InventoryWindow
{
    /// <summary>Every slot shows what the dealer pays for it, with its sell button.</summary>
    public bool SaleMode { get; private set; }

    /// <summary>Switches the sale display of every slot on; slots made later show it too.</summary>
    public void ShowPrice()
    {
        SaleMode = true;
        var views = InventoryItems;
        for (var i = 0; i < views.Count; i++)
        {
            views[i].UpdatePrice();
            views[i].ShowPrice(true);
        }

        Description.RefreshSale();
    }

    /// <summary>Switches the sale display of every slot off.</summary>
    public void HidePrice()
    {
        SaleMode = false;
        var views = InventoryItems;
        for (var i = 0; i < views.Count; i++)
        {
            views[i].ShowPrice(false);
        }

        Description.RefreshSale();
    }
}
