using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Controls.Gamepad;
using Tarnwick.Game.Core.Lists;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Game.Interface.Inventory;

/// <summary>
/// The contents of one searched piece of furniture, open beside the inventory panel: the player takes an item or
/// all of them, or puts an item of the inventory in. Closing it closes the panel too. The component stays active;
/// its <see cref="Panel"/> shows and hides.
/// </summary>
public sealed class PropsInventoryWindow : InventoryDropHandler
{
    private Building.Items.Inventory? m_Contents;

    public required SceneObject Panel { get; init; }

    /// <summary>The slots, one per entry of the furniture's inventory.</summary>
    public required ListView ItemsList { get; init; }

    public required PropsItemDescription Description { get; init; }

    /// <summary>The furniture's name.</summary>
    public UiText? Title { get; init; }

    /// <summary>The window's outline for the pad's middle pane.</summary>
    public WindowOutline? Outline { get; init; }

    /// <summary>Whether the window is open on some furniture.</summary>
    public bool Shown => m_Contents is not null;

    /// <summary>What the open furniture holds, or null.</summary>
    public Building.Items.Inventory? Contents => m_Contents;

    /// <summary>The searched piece of furniture shown, or null when the window shows other contents or none.</summary>
    public SearchableProps? Props { get; private set; }

    /// <summary>The tenants of the searched furniture's flat, or none outside the flats.</summary>
    public Residents.Tenants.Npc[]? npcs => Props?.Apartment?.roomers;

    /// <summary>Opens on a searched piece of furniture.</summary>
    public void Show(SearchableProps props)
    {
        Show(props.Inventory, props.GetName(), props);
    }

    /// <summary>Opens on a piece of furniture's contents, titled with its name (a string-table key).</summary>
    public void Show(Building.Items.Inventory contents, string title) => Show(contents, title, null);

    private void Show(Building.Items.Inventory contents, string title, SearchableProps? props)
    {
        if (m_Contents is not null)
        {
            Close();
        }

        ItemsList.Clear();
        Props = null;
        var panel = InventoryWindow.instance;
        panel?.ShowWithAnotherWindow(Close);
        if (panel is not null)
        {
            panel.CurrentPropsWindow = this;
        }

        m_Contents = contents;
        Props = props;
        contents.sourceList.ChangedEventT += OnContentsChanged;
        Panel.SetActive(true);
        GetComponent<CloseableWindow>()?.AddToStack();
        ItemsList.SetDataSource<PropsInventoryItemView, InventoryItemBase>(contents.sourceList, (view, entry) => view.Init(this, entry), grouped: false);
        Description.Init(contents);
        if (Title is not null)
        {
            InterfaceText.Show(Title, title);
        }

        GuiManager.instance?.FocusCenter(Outline, inc: true, selectNearest: false);
    }

    /// <summary>Closes the window and the inventory panel beside it.</summary>
    public void Close()
    {
        var panel = InventoryWindow.instance;
        if (panel?.CurrentPropsWindow == this && GuiManager.instance is { } pads && !pads.IsClear(GuiManager.FocusState.Middle))
        {
            pads.CloseMiddle();
        }

        if (m_Contents is not { } contents)
        {
            return;
        }

        contents.sourceList.ChangedEventT -= OnContentsChanged;
        m_Contents = null;
        Props = null;
        Description.Clear();
        if (panel is not null)
        {
            panel.CurrentPropsWindow = null;
            panel.Show(false);
        }

        GetComponent<CloseableWindow>()?.RemoveFromStack();
        ItemsList.Clear();
        Panel.SetActive(false);
    }

    /// <summary>Takes every unit of every item, where the landlord may take all.</summary>
    public void TakeAll()
    {
        if (m_Contents is not { } contents || InventoryWindow.instance is not { } panel || panel.CurrentHolder is not { } holder || !holder.CanTakeAll())
        {
            return;
        }

        var entries = new List<InventoryItemBase>(contents.sourceList.Count);
        foreach (var entry in contents)
        {
            entries.Add(entry);
        }

        foreach (var entry in entries)
        {
            // Each unit moves on its own, telling its own take; a unit that does not move ends the loop.
            while (entry.count > 0)
            {
                var before = entry.count;
                panel.DropItem(entry);
                if (entry.count >= before)
                {
                    break;
                }
            }
        }

        Description.UpdateTakeAllButton();
    }

    protected override ListView Rows => ItemsList;

    /// <summary>Any item dropped on the contents is put in (an empty one never reaches here).</summary>
    public override bool CanDrop(InventoryItemBase item) => true;

    public override void OnDrop(InventoryItemBase item) => DropItem(item);

    /// <summary>Puts one unit of an inventory entry into the furniture.</summary>
    public void DropItem(InventoryItemBase item)
    {
        if (m_Contents is not { } contents || item.count <= 0)
        {
            return;
        }

        item.RemCount(1);
        contents.Add(item, 1);
        InventoryWindow.instance?.TellPut(item, Props);
        Description.UpdateTakeAllButton();
    }

    protected override void Awake() => Panel.SetActive(false);

    protected override void OnDestroy()
    {
        if (m_Contents is { } contents)
        {
            contents.sourceList.ChangedEventT -= OnContentsChanged;
        }
    }

    private void OnContentsChanged(ObservableCollectionEvent change, InventoryItemBase[] items) => Description.UpdateTakeAllButton();
}
