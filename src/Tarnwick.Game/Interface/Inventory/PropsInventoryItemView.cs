using Tarnwick.Game.Building.Items;

namespace Tarnwick.Game.Interface.Inventory;

/// <summary>A slot of a searched piece of furniture's contents.</summary>
public sealed class PropsInventoryItemView : ItemRowView
{
    private PropsInventoryWindow? m_Window;

    protected override ItemPane? Pane => m_Window?.Description;

    /// <summary>Shows an entry of the furniture's inventory.</summary>
    public void Init(PropsInventoryWindow window, InventoryItemBase entry)
    {
        m_Window = window;
        Bind(entry, InventoryWindow.instance?.Toggles);
    }
}
