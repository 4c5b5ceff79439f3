using Tarnwick.Game.Building.Items;

namespace Tarnwick.Game.Interface.Inventory;

/// <summary>A slot of the landlord's inventory panel.</summary>
public sealed partial class InventoryItemView : ItemRowView
{
    private InventoryWindow? m_Window;

    protected override ItemPane? Pane => m_Window?.Description;

    /// <summary>Shows an entry of the landlord's inventory.</summary>
    public void Init(InventoryWindow window, InventoryItemBase entry)
    {
        m_Window = window;
        Bind(entry, window.Toggles);
        UpdatePrice();
        ShowPrice(window.SaleMode);
    }
}
