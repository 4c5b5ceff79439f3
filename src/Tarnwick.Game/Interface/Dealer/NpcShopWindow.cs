using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Controls.Gamepad;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Inventory;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Interface.Dealer;

/// <summary>
/// A dealer tenant's stock, opened from a conversation: a row per item it sells with its price, bought one unit at a
/// time. The inventory panel stands beside it in sale mode, where every slot shows what the dealer pays for it. The
/// window's object is active only while it shows; switched off, it lets the dealer go on.
/// </summary>
public sealed class NpcShopWindow : Component
{
    private Npc? m_Npc;
    private NpcSaleItemView? m_CurrentItemView;
    private bool m_Hiding;

    /// <summary>The rows, bound to the dealer's stock.</summary>
    public required ListView m_Items { get; init; }

    /// <summary>The dealer's name.</summary>
    public required UiText m_Title { get; init; }

    /// <summary>The selected (or hovered) item's name.</summary>
    public required UiText m_NameText { get; init; }

    /// <summary>The selected (or hovered) item's description.</summary>
    public required UiText m_Descr { get; init; }

    /// <summary>The dealer's portrait, when the window shows one.</summary>
    public UiImage? m_Portrait { get; init; }

    public required ToggleAnimationController m_AnimationController { get; init; }

    /// <summary>The window's outline for the pad's middle pane.</summary>
    public WindowOutline? m_WindowOutline { get; init; }

    /// <summary>The dealer whose stock is shown.</summary>
    public Npc? npc => m_Npc;

    /// <summary>The texts show a selected item, not a hovered one.</summary>
    public bool HasSelectedItem { get; private set; }

    /// <summary>The row selected, or none.</summary>
    public NpcSaleItemView? CurrentItemView => m_CurrentItemView;

    /// <summary>The rows shown.</summary>
    public List<NpcSaleItemView> Rows => m_Items.Object.GetComponentsInChildren<NpcSaleItemView>();

    /// <summary>Opens the window on a dealer's stock, with the inventory panel beside it in sale mode.</summary>
    public void Show(Npc dealer)
    {
        m_Title.Text = dealer.GetName();
        m_NameText.Text = "";
        m_Descr.Text = "";
        m_Npc = dealer;
        m_CurrentItemView = null;
        HasSelectedItem = false;
        m_Hiding = false;
        if (m_Portrait is not null)
        {
            m_Portrait.Picture = dealer.Data?.Photo;
            m_Portrait.Object.SetActive(m_Portrait.Picture is not null);
        }

        GuiManager.instance?.FocusCenter(m_WindowOutline, inc: true, selectNearest: false);
        Object.SetActive(true);
        m_Items.Clear();
        m_Items.SetDataSource<NpcSaleItemView, InventoryItemBase>(dealer.SaleItems.sourceList, (view, item) => view.Init(item, dealer), grouped: false);
        m_AnimationController.Show(true);
    }

    /// <summary>Starts closing: the window slides away and takes the inventory panel with it.</summary>
    public void Close()
    {
        if (m_Hiding || !Object.ActiveSelf)
        {
            return;
        }

        m_Hiding = true;
        m_AnimationController.Show(false);
        if (Object.ActiveSelf)
        {
            GuiManager.instance?.CloseMiddle();
        }
    }

    /// <summary>The window's buy button: buys one unit of the selected row.</summary>
    public void OnBuyButtonClick() => m_CurrentItemView?.OnBuyClick();

    /// <summary>
    /// Describes an item, or clears the texts for none; a spy device leaves them as they are. A brief description
    /// (the pointer over a row) does not count as a selection.
    /// </summary>
    public void OnSelect(InventoryItemBase? item, bool brief)
    {
        if (item is null)
        {
            m_NameText.Text = "";
            m_Descr.Text = "";
        }
        else if (item is not InventoryItemSpyDevice)
        {
            InterfaceText.Show(m_NameText, item.Title);
            InterfaceText.Show(m_Descr, item.Description);
        }

        HasSelectedItem = item is not null && !brief;
    }

    public void SetNpcSaleItemView(NpcSaleItemView? view) => m_CurrentItemView = view;

    protected override void Awake()
    {
        m_AnimationController.OnStartShow.AddListener(OnShowStarted);
        m_AnimationController.OnStartHide.AddListener(OnHideStarted);
        m_AnimationController.OnHidden.AddListener(OnHidden);
    }

    // The dealer waited while the landlord looked over its stock.
    protected override void OnDisable() => m_Npc?.Resume();

    private void OnShowStarted()
    {
        if (InventoryWindow.instance is { } inventory)
        {
            inventory.ShowWithAnotherWindow(Close);
            inventory.ShowPrice();
        }

        GetComponent<CloseableWindow>()?.AddToStack();
    }

    private void OnHideStarted()
    {
        GetComponent<CloseableWindow>()?.RemoveFromStack();
        if (InventoryWindow.instance is { } inventory)
        {
            inventory.HidePrice();
            inventory.Show(false);
        }
    }

    // The animation starts hidden whenever the window is switched on and says so; only the end of a close counts.
    private void OnHidden()
    {
        if (!m_Hiding)
        {
            return;
        }

        m_Hiding = false;
        m_Items.Clear();
        m_CurrentItemView = null;
        Object.SetActive(false);
    }
}
