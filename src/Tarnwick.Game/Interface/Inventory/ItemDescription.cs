using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Interface.Inventory;

/// <summary>
/// The inventory panel's description: the selected or hovered item's name and description, with the button that puts
/// the selected item into the furniture being searched.
/// </summary>
public sealed partial class ItemDescription : ItemPane, IStep
{
    /// <summary>Puts one unit of the selected item into the open search window's furniture.</summary>
    public SceneObject? TakeButton { get; init; }

    /// <summary>The panel above the pane.</summary>
    public required InventoryWindow Window { get; init; }

    /// <summary>A search window is open and the row was selected, not hovered.</summary>
    public bool IsButtonActive => Window.CurrentPropsWindow is not null && HasSelectedItem;

    /// <summary>The put button follows the search window opening and closing.</summary>
    public void Step()
    {
        ShowButton();
        ShowSellButton();
    }

    /// <summary>The put button: one unit of the selected item into the furniture.</summary>
    public void OnTakeClick()
    {
        if (Window.CurrentPropsWindow is not { } props || !HasSelectedItem || ItemView?.item is not { } item)
        {
            return;
        }

        var view = ItemView;
        props.DropItem(item);
        if (item.count <= 0)
        {
            view.Deselect();
        }
    }

    protected override void OnShown()
    {
        ShowButton();
        OnShownForSale();
    }

    private void ShowButton()
    {
        if (TakeButton is not null && TakeButton.ActiveSelf != IsButtonActive)
        {
            TakeButton.SetActive(IsButtonActive);
        }
    }
}
