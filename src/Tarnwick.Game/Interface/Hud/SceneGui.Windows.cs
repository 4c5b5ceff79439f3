using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Interface.Inventory;
using Tarnwick.Game.Interface.Shop;

namespace Tarnwick.Game.Interface.Hud;

public sealed partial class SceneGui
{
    /// <summary>The window of a searched piece of furniture's contents.</summary>
    public PropsInventoryWindow? m_PropsInventoryWindow { get; init; }

    /// <summary>The shop, which the pad's shortcuts open and close.</summary>
    public ShopWindow? m_ShopWindow { get; init; }

    /// <summary>Opens the contents of a piece of furniture beside the inventory, at normal speed.</summary>
    public void ShowPropsInventoty(SearchableProps props)
    {
        AccelerationOff();
        m_PropsInventoryWindow?.Show(props);
    }

    public void ClosePropsInventory() => m_PropsInventoryWindow?.Close();
}
