using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Game.Interface.Inventory;

/// <summary>
/// One slot of an item list: the icon on its slot, the count on a badge when above 1, the name. Clicking selects it
/// into the list's description pane and clicking it again deselects it; hovering shows it briefly while nothing is
/// selected.
/// </summary>
public abstract class ItemRowView : Component, IStep, IPointerEnterHandler, IPointerExitHandler, IPulseImage
{
    private InventoryItemBase? m_Item;
    private int m_ShownCount = -1;

    public required UiImage Icon { get; init; }

    /// <summary>The toggle that selects the row; one toggle of a group is on at a time.</summary>
    public required Toggle Select { get; init; }

    public UiText? CountText { get; init; }

    /// <summary>Shown while the count is above 1.</summary>
    public SceneObject? CountBadge { get; init; }

    public UiText? NameText { get; init; }

    /// <summary>The shown entry: a private copy with its own count.</summary>
    public InventoryItemBase? item => m_Item;

    /// <summary>Whether the row is the one selected into the pane.</summary>
    public bool Selected { get; private set; }

    /// <summary>The pane that describes this row.</summary>
    protected abstract ItemPane? Pane { get; }

    /// <summary>Counts change without events (sales take one unit of a stack), so the badge is read every frame.</summary>
    public void Step() => DrawCount();

    /// <summary>The selection toggle's new state.</summary>
    public void OnClick(bool on)
    {
        if (on && Selected)
        {
            Deselect();
            return;
        }

        Selected = on;
        if (on)
        {
            Pane?.Show(this, brief: false);
        }
        else if (Pane is { } pane && pane.Shows(this))
        {
            pane.Clear();
        }
    }

    /// <summary>Deselects the row and every row of its group, and empties the pane.</summary>
    public void Deselect()
    {
        Selected = false;
        Select.SetIsOnWithoutNotify(false);
        if (Select.Group is { } group)
        {
            ItemToggles.AllOff(group);
        }

        Pane?.Clear();
    }

    public void OnPointerEnter(PointerEventData data)
    {
        if (Pane is { HasSelectedItem: false } pane)
        {
            pane.Show(this, brief: true);
        }
    }

    public void OnPointerExit(PointerEventData data)
    {
        if (Pane is { HasSelectedItem: false } pane && pane.Shows(this))
        {
            pane.Clear();
        }
    }

    public Component GetObject() => this;

    public UiGraphic GetImage() => Icon;

    /// <summary>Keeps the entry and draws it; the toggle joins <paramref name="toggles"/>.</summary>
    protected void Bind(InventoryItemBase entry, ToggleGroup? toggles)
    {
        m_Item = entry;
        Select.Group = toggles;
        Select.OnValueChanged.AddListener(OnClick);
        UpdateState();
    }

    /// <summary>Draws icon, name and count.</summary>
    public void UpdateState()
    {
        if (m_Item is null)
        {
            return;
        }

        Icon.Picture = m_Item.icon;
        if (NameText is not null)
        {
            InterfaceText.Show(NameText, m_Item.Title);
        }

        m_ShownCount = -1;
        DrawCount();
    }

    private void DrawCount()
    {
        var count = m_Item?.count ?? 0;
        if (count == m_ShownCount)
        {
            return;
        }

        m_ShownCount = count;
        if (CountText is not null)
        {
            CountText.Text = count.ToString(CultureInfo.InvariantCulture);
        }

        CountBadge?.SetActive(count > 1);
    }
}
