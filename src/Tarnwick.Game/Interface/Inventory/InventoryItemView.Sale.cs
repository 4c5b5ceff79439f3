using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Interface.Dealer;
using Tarnwick.Game.Story.Directives;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Interface.Inventory;

// The slot's sale mode, while a dealer's stock stands beside the panel: the price the dealer pays, and the button
// that sells it one unit.
public sealed partial class InventoryItemView
{
    private int m_Price;

    /// <summary>Holds the price and the sell button; shown in sale mode only.</summary>
    public SceneObject? m_PriceContainer { get; init; }

    /// <summary>Sells one unit to the dealer.</summary>
    public Button? m_BuyButton { get; init; }

    /// <summary>Every text that shows what the dealer pays.</summary>
    public UiText[] PriceText { get; init; } = [];

    /// <summary>The dealer window; the scene's when not given.</summary>
    public NpcShopWindow? ShopWindow { get; set; }

    /// <summary>What the dealer pays for one unit.</summary>
    public int SalePrice => m_Price;

    /// <summary>Takes the sale price again, dearer while a directive forbids the item.</summary>
    public void UpdatePrice() => UpdatePrice(Directives.instance?.IsItemForbidden(item) == true);

    /// <summary>Takes the sale price with the given forbidden state and writes it.</summary>
    public void UpdatePrice(bool forbidden)
    {
        if (item is null)
        {
            return;
        }

        m_Price = DealerPrices.Paid(item, forbidden, GameSettings.instance);
        var text = Misc.Amount(m_Price);
        for (var i = 0; i < PriceText.Length; i++)
        {
            PriceText[i].Text = text;
        }
    }

    /// <summary>Shows or hides the price and the sell button.</summary>
    public void ShowPrice(bool show)
    {
        m_PriceContainer?.SetActive(show);
        m_BuyButton?.Object.SetActive(show);
    }

    /// <summary>Sells one unit to the dealer of the open dealer window; the dealer always buys.</summary>
    public void OnBuyClick()
    {
        var window = ShopWindow ??= World.FindObjectOfType<NpcShopWindow>(includeInactive: true);
        if (item is not { } entry || window?.npc is not { } dealer || m_Window?.CurrentHolder is not { } landlord)
        {
            return;
        }

        if (entry.count >= 2)
        {
            // In place and untold: the slot's frame step shows the new count.
            entry.count--;
        }
        else
        {
            OnClick(false);
            landlord.inventory.Remove(entry, invokeCallback: false);
            m_Window.Description.Clear();
        }

        Funds.instance?.AddNpcSaleMoney(m_Price);
        dealer.SaleItems.Add(entry, 1);
        QuestManager.InvokeCondition<SellItemToDealer, InventoryItemBase>(entry);
    }
}
