using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Interface.Controls;

namespace Tarnwick.Game.Interface.Inventory;

/// <summary>
/// The inventory windows as drop targets for items: a dragged item lights the window's highlight when none of its
/// rows shows that item already. Nothing drags inventory items yet, so only <see cref="DropHandler{T}.Drop"/> reaches
/// them.
/// </summary>
public abstract class InventoryDropHandler : DropHandler<InventoryItemBase>
{
    /// <summary>The highlight of the drop area.</summary>
    public SceneObject? m_SelectEffect { get; set; }

    /// <summary>The rows of the window's items.</summary>
    protected abstract ListView Rows { get; }

    public override void OnDragEnter()
    {
        if (draggingItem is { } dragged && !ShowsItem(dragged))
        {
            m_SelectEffect?.SetActive(true);
        }
    }

    public override void OnDragExit() => m_SelectEffect?.SetActive(false);

    private bool ShowsItem(InventoryItemBase item)
    {
        var rows = Rows.Object.Children;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].GetComponent<ListView.ListViewItemMetadata>()?.metadata is InventoryItemBase shown && shown.Name == item.Name)
            {
                return true;
            }
        }

        return false;
    }
}
