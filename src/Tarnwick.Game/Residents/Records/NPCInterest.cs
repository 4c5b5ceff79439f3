using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Residents.Records;

/// <summary>Something a person cares about, revealed by items and actions; the dossier shows its texts.</summary>
public sealed class NPCInterest : BalanceObject
{
    public string Comment { get; set; } = "";

    /// <summary>The description (the field's name is spelled so).</summary>
    public string Desription { get; set; } = "";

    /// <summary>Items that reveal the interest.</summary>
    public InventoryItem[] InventoryItems { get; set; } = [];

    /// <summary>Actions that reveal the interest.</summary>
    public NPCAction[] Actions { get; set; } = [];
}
