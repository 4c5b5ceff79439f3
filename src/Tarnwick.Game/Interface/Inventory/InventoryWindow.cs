using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Controls.Gamepad;
using Tarnwick.Game.Controls.Gestures;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Interface.Inventory;

/// <summary>
/// The landlord's inventory panel: a slot per item carried, with a description pane. It opens alone from the head-up
/// display or beside the search, shop and dealer windows, which then close it with themselves. The game clock stands
/// still while it is shown (its <see cref="CloseableWindow"/> pauses the game). The component stays active; its
/// <see cref="Panel"/> shows and hides.
/// </summary>
public sealed partial class InventoryWindow : InventoryDropHandler
{
    private bool m_Initiated;
    private bool m_WithAnother;
    private Action? m_CloseBoth;

    /// <summary>What shows while the panel is open.</summary>
    public required SceneObject Panel { get; init; }

    /// <summary>The slots, one per entry of the landlord's inventory.</summary>
    public required ListView ItemsList { get; init; }

    public required ItemDescription Description { get; init; }

    /// <summary>The group of every item list's selection toggles, so one row is selected across the open windows.</summary>
    public ToggleGroup? Toggles { get; init; }

    /// <summary>Hidden while the panel stands beside another window, which closes both.</summary>
    public SceneObject? CloseButton { get; init; }

    /// <summary>Dims the scene behind the panel.</summary>
    public SceneObject? Blackout { get; init; }

    /// <summary>The head-up display's button that opens the panel, hidden while it is open.</summary>
    public SceneObject? OpenButton { get; init; }

    /// <summary>Scrolls the slots to an item that a conversation gave.</summary>
    public MoveableScrollRect? Scroll { get; init; }

    /// <summary>Plays as the panel opens or closes.</summary>
    public AudioSource? OpenSound { get; init; }

    /// <summary>The head-up display's toggle that opens the panel, kept lit exactly while the panel is open.</summary>
    public Toggle? OpenToggle { get; set; }

    /// <summary>The panel's outline for the pad's left pane.</summary>
    public WindowOutline? Outline { get; init; }

    /// <summary>The one whose items are shown; found in the scene when not given.</summary>
    public IInventoryHolder? Holder { get; set; }

    /// <summary>The scene's inventory panel.</summary>
    public static InventoryWindow? instance => World.Current?.FindObjectOfType<InventoryWindow>(includeInactive: true);

    public bool Shown { get; private set; }

    /// <summary>The search window open beside the panel, or null.</summary>
    public PropsInventoryWindow? CurrentPropsWindow { get; set; }

    private Player? m_Receiver;

    /// <summary>
    /// A unit moved between the landlord and a piece of furniture: −1 taken into the inventory, +1 put into the
    /// furniture. Told only when a unit really moved, for the story's take condition.
    /// </summary>
    public event Action<InventoryItemBase, int>? ItemMovedEvent;

    /// <summary>The holder in force: the given one, or the scene's.</summary>
    public IInventoryHolder? CurrentHolder => Holder ?? World.FindObjectOfType<IInventoryHolder>();

    /// <summary>The slot views under the panel.</summary>
    public List<InventoryItemView> InventoryItems => ItemsList.Object.GetComponentsInChildren<InventoryItemView>();

    /// <summary>Opens the panel on its own.</summary>
    public void Open() => Show(true);

    /// <summary>Closes the panel, and the window beside it.</summary>
    public void Close()
    {
        if (CurrentPropsWindow is { } props)
        {
            props.Close();
            return;
        }

        if (m_WithAnother && m_CloseBoth is { } closeBoth)
        {
            closeBoth();
            return;
        }

        Show(false);
    }

    /// <summary>Opens or closes the panel from the head-up display's button.</summary>
    public void OpenOrClose() => (Shown ? (Action)Close : Open)();

    /// <summary>The head-up display's toggle changed: opens the panel when lit, closes it when not.</summary>
    public void OnOpenToggle(bool on)
    {
        if (on != Shown)
        {
            (on ? (Action)Open : Close)();
        }

        OpenToggle?.SetIsOnWithoutNotify(Shown);
    }

    /// <summary>
    /// Opens beside another window, without a close button of its own; closing the panel (Escape) then runs
    /// <paramref name="closeBoth"/>, the other window's close, which closes the panel with it.
    /// </summary>
    public void ShowWithAnotherWindow(Action? closeBoth = null)
    {
        Show(true, withAnother: true);
        m_CloseBoth = closeBoth;
        CloseButton?.SetActive(false);
    }

    /// <summary>Opens or closes the panel; opening waits while the pad's left pane holds another window.</summary>
    public void Show(bool show, bool withAnother = false)
    {
        ExtendedInput.ResetActions();
        var pads = GuiManager.instance;
        if ((show && pads is not null && !pads.IsClear(GuiManager.FocusState.Left)) || Shown == show)
        {
            return;
        }

        Description.Clear();
        if (!m_Initiated && CurrentHolder is { } holder)
        {
            ItemsList.SetDataSource<InventoryItemView, InventoryItemBase>(holder.inventory.sourceList, (view, entry) => view.Init(this, entry), grouped: false);
            m_Initiated = true;
        }

        Shown = show;
        m_WithAnother = show && withAnother;
        m_CloseBoth = null;
        Blackout?.SetActive(show);
        if (Toggles is not null)
        {
            ItemToggles.AllOff(Toggles);
        }

        var window = GetComponent<CloseableWindow>();
        if (show)
        {
            Panel.SetActive(true);
            window?.AddToStack();
            pads?.FocusLeft(Outline, inc: true, selectNearest: false);
            CloseButton?.SetActive(true);
        }
        else
        {
            window?.RemoveFromStack();
            Panel.SetActive(false);
            if (pads is not null && !pads.IsClear(GuiManager.FocusState.Left))
            {
                pads.CloseLeft();
            }
        }

        OpenButton?.SetActive(!show);
        OpenToggle?.SetIsOnWithoutNotify(show && !withAnother);
        OpenSound?.Play();
    }

    protected override ListView Rows => ItemsList;

    /// <summary>Any item dropped on the panel is taken, by the theft rules.</summary>
    public override bool CanDrop(InventoryItemBase item) => true;

    public override void OnDrop(InventoryItemBase item) => DropItem(item);

    /// <summary>Whether the panel stands beside another window.</summary>
    public bool WithAnotherWindow => m_WithAnother;

    /// <summary>
    /// Takes one unit of a searched furniture's entry into the inventory through the holder's theft rules, and tells
    /// <see cref="ItemMovedEvent"/> only when a unit came.
    /// </summary>
    public void DropItem(InventoryItemBase item)
    {
        if (CurrentHolder is not { } holder)
        {
            World.Log.Error("InventoryWindow: nobody in the scene to take " + item.Name);
            return;
        }

        var before = holder.inventory.UnitsOf(item.Name);
        holder.TakeItem(item);
        if (holder.inventory.UnitsOf(item.Name) > before)
        {
            ItemMovedEvent?.Invoke(item, -1);
            QuestManager.InvokeCondition<TakeObjectCondition, InventoryItemBase, int>(item, -1);
        }
    }

    /// <summary>
    /// Tells that a unit was put from the inventory into furniture; when it is a flat's furniture and the landlord is
    /// in that flat, also that it was put into the flat.
    /// </summary>
    internal void TellPut(InventoryItemBase item, SearchableProps? props)
    {
        ItemMovedEvent?.Invoke(item, 1);
        QuestManager.InvokeCondition<TakeObjectCondition, InventoryItemBase, int>(item, 1);
        if (props is not null && Player.instance?.CurrentApartment is { } flat)
        {
            QuestManager.InvokeCondition<PutItemToApartment, Apartment, SearchableProps, InventoryItemBase>(flat, props, item);
        }
    }

    /// <summary>
    /// A conversation gave the landlord an item: the panel opens on its own, scrolls to the item's slot and pulses it,
    /// and the slot is selected when the pulse ends, so its description shows.
    /// </summary>
    public void ShowReceived(InventoryItemBase entry)
    {
        Show(true);

        // The conversation that gave it goes on: no blackout in front of its window to take the clicks that continue it.
        Blackout?.SetActive(false);
        CurrentPropsWindow = null;
        var views = InventoryItems;
        for (var i = 0; i < views.Count; i++)
        {
            if (views[i].item is { } shown && shown.Name == entry.Name)
            {
                var view = views[i];
                Scroll?.CenterOnItem(view);
                view.PulseImage(() => view.Select.IsOn = true);
                return;
            }
        }
    }

    protected override void Awake()
    {
        Panel.SetActive(false);
        Blackout?.SetActive(false);
    }

    protected override void Start()
    {
        m_Receiver = Player.instance;
        if (m_Receiver is not null)
        {
            m_Receiver.ItemReceived += ShowReceived;
        }
    }

    protected override void OnDestroy()
    {
        if (m_Receiver is not null)
        {
            m_Receiver.ItemReceived -= ShowReceived;
        }
    }
}
