using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Interface.Inventory;

namespace Tarnwick.Game.Interface.Shop;

/// <summary>
/// One item of the shop: its icon and price. Selecting it describes it in the window; hovering describes it while
/// nothing is selected. Furniture looks disabled while no tenant lives in the block, yet can still be described.
/// </summary>
public sealed class ShopCell : Component, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>The tag of every person of the block.</summary>
    public const string PersonTag = "NPC";

    private ShopWindow? m_ShopWindow;
    private bool m_Selected;

    public required UiImage Texture { get; init; }

    public required Toggle SelectButton { get; init; }

    /// <summary>Laid over the cell while it is disabled.</summary>
    public SceneObject? DisableImage { get; init; }

    public SceneObject? PriceMoneyContainer { get; init; }

    public UiText? PriceMoneyText { get; init; }

    public SceneObject? PriceStateContainer { get; init; }

    public UiText? PriceStateText { get; init; }

    /// <summary>An optional buy button of the cell itself.</summary>
    public Button? BuyButton { get; init; }

    /// <summary>The catalogue item.</summary>
    public InventoryItemBase? Item { get; private set; }

    /// <summary>Whether the item can be chosen now: anything but furniture, and furniture while a tenant lives here.</summary>
    public bool Available { get; private set; } = true;

    /// <summary>Shows the container of the item's currency with its price and hides the other.</summary>
    public static void ShowPrice(InventoryItemBase? item, SceneObject? money, UiText? moneyText, SceneObject? state, UiText? stateText)
    {
        var inPoints = item?.Currency == CurrencyInShop.StatePoints;
        money?.SetActive(item is not null && !inPoints);
        state?.SetActive(item is not null && inPoints);
        if (item is null)
        {
            return;
        }

        var text = inPoints ? stateText : moneyText;
        if (text is not null)
        {
            text.Text = Misc.Amount(item.ShopPrice);
        }
    }

    public void Init(ShopWindow window, InventoryItemBase item)
    {
        m_ShopWindow = window;
        Item = item;
        SelectButton.Group = InventoryWindow.instance?.Toggles;
        SelectButton.OnValueChanged.AddListener(OnSelectButtonClick);
    }

    /// <summary>Draws price, icon and whether the item can be chosen now.</summary>
    public void UpdateState(ShopWindow window)
    {
        m_ShopWindow = window;
        ShowPrice(Item, PriceMoneyContainer, PriceMoneyText, PriceStateContainer, PriceStateText);
        Texture.Picture = Item?.icon;
        Available = Item is not InventoryItemFurniture || World.FindWithTag(PersonTag) is not null;
        DisableImage?.SetActive(!Available);
        UpdateBuyButtonState();
    }

    public void UpdateBuyButtonState()
    {
        if (BuyButton is not null && Item is not null)
        {
            BuyButton.Interactable = Funds.instance is { } funds && funds.CanBuy(Item.ShopPrice, Item.Currency);
        }
    }

    /// <summary>The selection toggle's new state; a second click on the selected cell deselects it.</summary>
    public void OnSelectButtonClick(bool on)
    {
        if (on && m_Selected)
        {
            m_Selected = false;
            SelectButton.SetIsOnWithoutNotify(false);
            if (SelectButton.Group is { } group)
            {
                ItemToggles.AllOff(group);
            }

            ShowDescription(show: false, brief: false);
            return;
        }

        m_Selected = on;
        if (on || m_ShopWindow?.SelectedCell == this)
        {
            ShowDescription(on, brief: false);
        }
    }

    public void ShowDescription(bool show, bool brief)
    {
        if (m_ShopWindow is not { } window)
        {
            return;
        }

        if (show && Item is { } item)
        {
            window.ShowDescription(item.PreviewOrIcon, item.Title, item.Description, brief, this);
        }
        else
        {
            window.ShowDescription(null, "", "", brief, null);
        }
    }

    /// <summary>Buys one unit of the item, in its currency.</summary>
    public void OnBuyButtonClick()
    {
        if (Item?.Currency == CurrencyInShop.StatePoints)
        {
            BuyForStatePoints();
        }
        else
        {
            Install();
        }
    }

    /// <summary>Buys for crowns; furniture only while it can be chosen.</summary>
    public void Install() => Buy(CurrencyInShop.Money);

    public void OnInstallButtonClick() => Install();

    public void BuyForStatePoints() => Buy(CurrencyInShop.StatePoints);

    public void OnPointerEnter(PointerEventData data)
    {
        if (m_ShopWindow is { HasSelectedItem: false })
        {
            ShowDescription(show: true, brief: true);
        }
    }

    public void OnPointerExit(PointerEventData data)
    {
        if (m_ShopWindow is { HasSelectedItem: false } window && window.SelectedCell == this)
        {
            ShowDescription(show: false, brief: false);
        }
    }

    protected override void OnDisable()
    {
        m_Selected = false;
        SelectButton.SetIsOnWithoutNotify(false);
    }

    private void Buy(CurrencyInShop currency)
    {
        if (Item is not { } item || !Available || m_ShopWindow is not { } window)
        {
            return;
        }

        var price = currency == CurrencyInShop.Money ? item.Price : item.StatePointsPrice;
        var holder = World.FindObjectOfType<IInventoryHolder>();
        if (holder is not null && Funds.instance is { } funds && funds.BuyFurniture(price, currency))
        {
            holder.inventory.Add(item, 1);
        }

        UpdateState(window);
        window.UpdateBuyButtonState();
    }
}
