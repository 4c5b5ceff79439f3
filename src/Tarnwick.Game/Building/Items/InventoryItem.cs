namespace Tarnwick.Game.Building.Items;

/// <summary>An ordinary item; it may tell the dossier something about its owner's interests.</summary>
public class InventoryItem : InventoryItemBase
{
    /// <summary>Whether finding the item tells something about its owner's interests.</summary>
    public bool Info { get; set; }

    /// <summary>What the evidence says, a string-table key shown in the search window.</summary>
    public string InfoText { get; set; } = "";

    public override InventoryItemBase Clone() => CopyItemTo(new InventoryItem());

    /// <summary>The copy step of ordinary items and of the kinds built on them.</summary>
    protected T CopyItemTo<T>(T copy)
        where T : InventoryItem
    {
        CopyTo(copy);
        copy.Info = Info;
        copy.InfoText = InfoText;
        return copy;
    }
}
