using Tarnwick.Engine.Content;

namespace Tarnwick.Game.Building.Items;

/// <summary>Money in a form that can be found or handed over; it turns into crowns in the player's inventory.</summary>
public sealed class InventoryItemMoney : InventoryItem
{
    /// <summary>The crowns one unit is worth.</summary>
    public int Nominal { get; set; }

    public override InventoryItemBase Clone()
    {
        var copy = CopyItemTo(new InventoryItemMoney());
        copy.Nominal = Nominal;
        return copy;
    }

    public override void Check(CheckReport report)
    {
        base.Check(report);
        if (Nominal <= 0)
        {
            report.Error(nameof(Nominal), "money is worth at least 1 crown");
        }
    }
}
