using Tarnwick.Engine.Content;
using Tarnwick.Game.Residents.Tenants;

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

    /// <summary>Hands the piece to the tenant, who has no use for it.</summary>
    public override void Present(Npc npc) => npc.PresentFurniture(this);

    public override int GetPresentReaction(Npc npc) => ReactionNone;
}
