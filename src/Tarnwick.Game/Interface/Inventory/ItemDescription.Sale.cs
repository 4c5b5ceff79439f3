using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Utilities;

namespace Tarnwick.Game.Interface.Inventory;

// The pane's sell button, shown in sale mode for the selected slot, with what the dealer pays.
public sealed partial class ItemDescription
{
    /// <summary>Sells one unit of the selected slot to the dealer.</summary>
    public SceneObject? SellButton { get; init; }

    /// <summary>Shows what the dealer pays for the selected slot.</summary>
    public UiText? SellPriceText { get; init; }

    /// <summary>The panel is in sale mode and a slot was selected, not hovered.</summary>
    public bool IsSellActive => Window.SaleMode && HasSelectedItem && ItemView is InventoryItemView;

    /// <summary>The sell button: one unit of the selected slot to the dealer.</summary>
    public void OnBuyClick()
    {
        if (IsSellActive && ItemView is InventoryItemView view)
        {
            view.OnBuyClick();
        }
    }

    /// <summary>The sale mode changed: the button and its price follow.</summary>
    public void RefreshSale() => OnShownForSale();

    private void OnShownForSale()
    {
        if (ItemView is InventoryItemView view)
        {
            view.UpdatePrice();
            if (SellPriceText is not null)
            {
                SellPriceText.Text = Misc.Amount(view.SalePrice);
            }
        }

        ShowSellButton();
    }

    private void ShowSellButton()
    {
        if (SellButton is not null && SellButton.ActiveSelf != IsSellActive)
        {
            SellButton.SetActive(IsSellActive);
        }
    }
}
