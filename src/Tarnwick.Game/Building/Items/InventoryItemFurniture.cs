using Tarnwick.Engine.Content;

namespace Tarnwick.Game.Building.Items;

/// <summary>An item that is placed in the scene when it is hung or installed: a poster, a wireless set.</summary>
public sealed class InventoryItemFurniture : InventoryItem
{
    /// <summary>The object made in the scene for the item.</summary>
    public Template? Prefab { get; set; }

    public override InventoryItemBase Clone()
    {
        var copy = CopyItemTo(new InventoryItemFurniture());
        copy.Prefab = Prefab;
        return copy;
    }
}
