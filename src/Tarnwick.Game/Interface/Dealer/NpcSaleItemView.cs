using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Interface.Inventory;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Directives;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Interface.Dealer;

/// <summary>
/// One row of a dealer's stock: icon, name, count and the price asked, fixed while the row exists. Selected, it shows
/// its own buy button; the pointer over it describes it briefly while nothing is selected.
/// </summary>
public sealed class NpcSaleItemView : Component, IStep, IPointerEnterHandler, IPointerExitHandler
{
    private InventoryItemBase? m_Item;
    private Npc? m_Npc;
    private NpcShopWindow? m_Window;
    private bool m_Selected;
    private int m_Price;
    private int m_ShownCount = -1;

    public required UiImage m_Icon { get; init; }

    /// <summary>The icon shown on the selected slot.</summary>
    public UiImage? m_ToggleIcon { get; init; }

    /// <summary>Every text that shows the price.</summary>
    public UiText[] m_PriceText { get; init; } = [];

    public required Button m_BuyButton { get; init; }

    public required Toggle m_Toggle { get; init; }

    public UiText? m_NameText { get; init; }

    public UiText? m_CountText { get; init; }

    /// <summary>The count's badge, shown above one unit.</summary>
    public SceneObject? m_CountImage { get; init; }

    /// <summary>The dealer's entry shown.</summary>
    public InventoryItemBase? Item => m_Item;

    /// <summary>The dealer's price of one unit.</summary>
    public int Price => m_Price;

    public bool Selected => m_Selected;

    /// <summary>Shows one of the dealer's entries; the price is taken now and kept while the row lives.</summary>
    public void Init(InventoryItemBase item, Npc dealer)
    {
        m_Price = DealerPrices.Asked(item, Directives.instance?.IsItemForbidden(item) == true, GameSettings.instance);
        m_Icon.Picture = item.icon;
        if (m_ToggleIcon is not null)
        {
            m_ToggleIcon.Picture = item.icon;
        }

        WritePrice();
        m_Item = item;
        m_Npc = dealer;
        m_Toggle.Group = InventoryWindow.instance?.Toggles;
        m_Toggle.OnValueChanged.AddListener(OnSelect);
        if (m_NameText is not null)
        {
            InterfaceText.Show(m_NameText, item.Title);
        }

        m_Window = Object.GetComponentInParent<NpcShopWindow>();
        m_BuyButton.Object.SetActive(false);
        m_ShownCount = -1;
        DrawCount();
    }

    /// <summary>The toggle's new state: selects the row into the window, or deselects it.</summary>
    public void OnSelect(bool on)
    {
        if (on && m_Selected)
        {
            Deselect();
            return;
        }

        m_Selected = on;
        m_Window?.OnSelect(on ? m_Item : null, brief: false);
        m_Window?.SetNpcSaleItemView(on ? this : null);
        WritePrice();
        m_BuyButton.Object.SetActive(on);
    }

    public void OnPointerEnter(PointerEventData data)
    {
        if (m_Window is { HasSelectedItem: false } window)
        {
            window.OnSelect(m_Item, brief: true);
        }
    }

    public void OnPointerExit(PointerEventData data)
    {
        if (m_Window is { HasSelectedItem: false } window)
        {
            window.OnSelect(null, brief: false);
        }
    }

    // Counts drop in place without events when a unit of a stack is bought, so the badge is read every frame.
    public void Step() => DrawCount();

    /// <summary>Buys one unit: the landlord pays the price and the dealer's stock goes down by one.</summary>
    public void OnBuyClick()
    {
        if (m_Item is not { } item || m_Npc is not { } dealer)
        {
            return;
        }

        var funds = Funds.instance;
        if (funds is null || funds.money < m_Price)
        {
            MessageBox.Show("$574");
            return;
        }

        // The landlord's own inventory, whether or not his panel is open beside the window.
        if (World.FindObjectOfType<IInventoryHolder>() is not { } landlord)
        {
            return;
        }

        landlord.inventory.Add(item, 1);
        funds.AddNpcSaleMoney(-m_Price);
        InventoryWindow.instance?.ShowPrice();
        dealer.OnSaleItem(item);
        QuestManager.InvokeCondition<GetItemFromDealerCondition, InventoryItemBase>(item);
        if (item.count >= 2)
        {
            // In place and untold, as the stock's listeners expect only whole entries to come and go.
            item.count--;
        }
        else
        {
            m_Selected = false;
            m_Window?.SetNpcSaleItemView(null);
            m_Window?.OnSelect(null, brief: false);
            dealer.SaleItems.Remove(item, invokeCallback: false);
        }
    }

    private void Deselect()
    {
        m_Selected = false;
        m_Toggle.SetIsOnWithoutNotify(false);
        if (m_Toggle.Group is { } group)
        {
            ItemToggles.AllOff(group);
        }

        m_Window?.OnSelect(null, brief: false);
        m_Window?.SetNpcSaleItemView(null);
        m_BuyButton.Object.SetActive(false);
    }

    private void WritePrice()
    {
        var text = Misc.Amount(m_Price);
        for (var i = 0; i < m_PriceText.Length; i++)
        {
            m_PriceText[i].Text = text;
        }
    }

    private void DrawCount()
    {
        var count = m_Item?.count ?? 0;
        if (count == m_ShownCount)
        {
            return;
        }

        m_ShownCount = count;
        if (m_CountText is not null)
        {
            m_CountText.Text = count.ToString(CultureInfo.InvariantCulture);
        }

        m_CountImage?.SetActive(count > 1);
    }
}
