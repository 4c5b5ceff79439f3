namespace Tarnwick.Game.Building.Items;

public sealed partial class InventoryItemSpyDevice
{
    /// <summary>What a spy device does: listen through a wall or watch a room.</summary>
    public enum DeviceType
    {
        Tap = 0,
        Camera = 1,
    }
}
