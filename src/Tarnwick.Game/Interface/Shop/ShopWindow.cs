using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Trade;
using Tarnwick.Game.Controls.Gamepad;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Inventory;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Game.Interface.Shop;

/// <summary>
/// The shop: a cell per item of the catalogue and a description with one buy button, with the inventory panel open
/// beside it. Items are paid in crowns or state points and go into the landlord's inventory; furniture is delivered
/// only while a tenant lives in the block. The component stays active; its <see cref="Panel"/> shows and hides.
/// </summary>
public sealed partial class ShopWindow : Component
{
    private readonly List<ShopCell> m_Cells = new();
    private Funds? m_Funds;

    /// <summary>What the shop sells, in the order of its grid.</summary>
    public required ShopItems Catalogue { get; init; }

    public required SceneObject Panel { get; init; }

    /// <summary>The grid that parents the cells; its item template is the cell.</summary>
    public required ListView ItemsList { get; init; }

    /// <summary>The large picture of the item described.</summary>
    public UiImage? Preview { get; init; }

    /// <summary>The slot the picture stands in: shown with it, so no empty frame waits while nothing is described.</summary>
    public SceneObject? PreviewSlot { get; init; }

    public required UiText NameText { get; init; }

    public required UiText DescriptionText { get; init; }

    public SceneObject? PriceMoneyContainer { get; init; }

    public UiText? PriceMoneyText { get; init; }

    public SceneObject? PriceStateContainer { get; init; }

    public UiText? PriceStateText { get; init; }

    public required Button BuyButton { get; init; }

    /// <summary>Stands in for the buy button when the funds fall short, and says so when pressed.</summary>
    public Button? NotEnoughMoneyButton { get; init; }

    /// <summary>The head-up display's toggle that opens the shop, kept lit exactly while it is open.</summary>
    public Toggle? OpenToggle { get; set; }

    /// <summary>The window's outline for the pad's middle pane.</summary>
    public WindowOutline? Outline { get; init; }

    public bool Shown { get; private set; }

    /// <summary>A description is shown because a cell was selected, not hovered.</summary>
    public bool HasSelectedItem { get; private set; }

    /// <summary>The cell described, selected or hovered, or null.</summary>
    public ShopCell? SelectedCell { get; private set; }

    public IReadOnlyList<ShopCell> Cells => m_Cells;

    /// <summary>Opens the shop with the inventory panel beside it.</summary>
    public void ShowAll()
    {
        if (Shown)
        {
            return;
        }

        Show();
        if (Shown)
        {
            InventoryWindow.instance?.ShowWithAnotherWindow(Close);
        }
    }

    /// <summary>The head-up display's toggle changed: opens the shop when lit, closes it when not.</summary>
    public void OnOpenToggle(bool on)
    {
        if (on != Shown)
        {
            (on ? (Action)ShowAll : Close)();
        }

        OpenToggle?.SetIsOnWithoutNotify(Shown);
    }

    /// <summary>Opens the shop alone; waits while the pad's middle pane holds another window.</summary>
    public void Show()
    {
        if (Shown || (GuiManager.instance is { } pads && !pads.IsClear(GuiManager.FocusState.Middle)))
        {
            return;
        }

        HideDescription();
        Panel.SetActive(true);
        if (m_Cells.Count == 0)
        {
            FillGrid();
        }

        for (var i = 0; i < m_Cells.Count; i++)
        {
            m_Cells[i].UpdateState(this);
        }

        GetComponent<CloseableWindow>()?.AddToStack();
        Shown = true;
        OpenToggle?.SetIsOnWithoutNotify(true);
        GuiManager.instance?.FocusCenter(Outline, inc: true, selectNearest: false);
    }

    /// <summary>Closes the shop and the inventory panel beside it.</summary>
    public void Close()
    {
        if (!Shown)
        {
            return;
        }

        if (InventoryWindow.instance is { CurrentPropsWindow: null } inventory)
        {
            inventory.Show(false);
        }

        GetComponent<CloseableWindow>()?.RemoveFromStack();
        HideDescription();
        Panel.SetActive(false);
        Shown = false;
        OpenToggle?.SetIsOnWithoutNotify(false);
        if (GuiManager.instance is { } pads && !pads.IsClear(GuiManager.FocusState.Middle))
        {
            pads.CloseMiddle();
        }
    }

    /// <summary>Opened by a furniture cell's shop button.</summary>
    public void ShowFCell(FurnitureCell cell) => ShowAll();

    public void CloseFCell(ShopItem item) => Close();

    /// <summary>The buy button: buys the described item.</summary>
    public void BuyItem() => SelectedCell?.OnBuyButtonClick();

    /// <summary>The button behind a buy button that cannot be pressed.</summary>
    public void NotEnoughMoney() => MessageBox.Show("$574");

    /// <summary>Describes an item; an empty description and no cell hide it.</summary>
    public void ShowDescription(Picture? sprite, string name, string description, bool brief, ShopCell? cell)
    {
        if (Preview is not null)
        {
            Preview.Picture = sprite;
            Preview.Object.SetActive(sprite is not null);
        }

        PreviewSlot?.SetActive(sprite is not null);

        NameText.Object.SetActive(!string.IsNullOrEmpty(name));
        InterfaceText.Show(NameText, name);
        DescriptionText.Object.SetActive(!string.IsNullOrEmpty(description));
        InterfaceText.Show(DescriptionText, description);
        HasSelectedItem = !string.IsNullOrEmpty(description) && !brief;
        SelectedCell = cell;
        UpdateBuyButtonState();
    }

    public void HideDescription() => ShowDescription(null, "", "", brief: false, cell: null);

    /// <summary>The buy button for the described item: shown with its price, pressable when the funds cover it.</summary>
    public void UpdateBuyButtonState()
    {
        var item = SelectedCell?.Item;
        BuyButton.Object.SetActive(item is not null);
        NotEnoughMoneyButton?.Object.SetActive(false);
        ShopCell.ShowPrice(item, PriceMoneyContainer, PriceMoneyText, PriceStateContainer, PriceStateText);
        if (item is null)
        {
            return;
        }

        // Furniture waits for a tenant to furnish for: its buy button stays dull, and only a real shortfall of money
        // offers the message that says so.
        var affordable = Funds.instance is { } funds && funds.CanBuy(item.ShopPrice, item.Currency);
        BuyButton.Interactable = affordable && SelectedCell!.Available;
        if (NotEnoughMoneyButton is not null)
        {
            NotEnoughMoneyButton.Object.SetActive(!affordable);
            NotEnoughMoneyButton.Interactable = !affordable;
        }
    }

    protected override void Awake() => Panel.SetActive(false);

    protected override void Start()
    {
        m_Funds = Funds.instance;
        if (m_Funds is not null)
        {
            m_Funds.ChangeMoneyEvent += OnFundsChanged;
            m_Funds.ChangeStatePointsEvent += OnFundsChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (m_Funds is not null)
        {
            m_Funds.ChangeMoneyEvent -= OnFundsChanged;
            m_Funds.ChangeStatePointsEvent -= OnFundsChanged;
        }
    }

    private void OnFundsChanged(int change)
    {
        UpdateBuyButtonState();
        for (var i = 0; i < m_Cells.Count; i++)
        {
            m_Cells[i].UpdateBuyButtonState();
        }
    }

    private void FillGrid()
    {
        foreach (var item in Catalogue.Items)
        {
            if (ItemsList.CreateItem<ShopCell>() is { } cell)
            {
                cell.Init(this, item);
                m_Cells.Add(cell);
            }
        }
    }
}
