using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Residents.Records;

/// <summary>A person's job: the daily timetable and, for a dealer, the stock for sale. The log names it by its asset name.</summary>
public sealed class Job : BalanceObject
{
    /// <summary>The string-table key of the job's name on cards and in the dossier.</summary>
    public string SreId { get; set; } = "";

    /// <summary>Offered to the person whenever its queue is empty, unless the landlord is in the flat it stands in.</summary>
    public NPCAction?[] Timetable { get; set; } = [];

    public InventoryItem[] Items { get; set; } = [];

    public float RentKoefficient { get; set; } = 1;

    public int Level { get; set; }

    /// <summary>What a dealer sells, with how many of each; copied into the person's stock at set-up.</summary>
    public Dictionary<InventoryItem, int> SaleItems { get; set; } = new();
}
