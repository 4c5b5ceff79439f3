using Tarnwick.Engine.Content;

namespace Tarnwick.Game.Building.Items;

/// <summary>A listening tap or a spy camera of some level.</summary>
public sealed partial class InventoryItemSpyDevice : InventoryItemBase
{
    public DeviceType Type { get; set; }

    /// <summary>Which level object a camera mount shows for the device, from 0.</summary>
    public int Level { get; set; }

    public override InventoryItemBase Clone()
    {
        var copy = CopyTo(new InventoryItemSpyDevice());
        copy.Type = Type;
        copy.Level = Level;
        return copy;
    }

    public override void Check(CheckReport report)
    {
        base.Check(report);
        if (Level < 0)
        {
            report.Error(nameof(Level), "a level is never below 0");
        }
    }
}
