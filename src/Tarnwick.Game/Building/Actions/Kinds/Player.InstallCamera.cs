using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.DarkZones;
using Tarnwick.Game.Building.Items;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>
    /// Fits a carried spy camera into a mount, taking out the one there before. Not while someone is at home in a
    /// flat that is not open to all: then the flat closes to the landlord and nothing is fitted.
    /// </summary>
    public sealed class InstallCamera : PlayerActionCallback
    {
        public override bool Available(Player player, SceneObject? target, PlayerAction action) =>
            player.inventory.Find(action.Item) is InventoryItemSpyDevice { Type: InventoryItemSpyDevice.DeviceType.Camera } device
            && target?.GetComponent<CameraDeviceController>() is { } mount && mount.CurrentLevel() != device.Level;

        protected override void Apply(Player player, SceneObject? target, PlayerAction action)
        {
            if (player.inventory.Find(action.Item) is not InventoryItemSpyDevice device
                || target?.GetComponent<CameraDeviceController>() is not { } mount)
            {
                return;
            }

            if (ApartmentOf(target) is { AlwaysOpen: false } flat && flat.GetBoundedNpcs().Count > 0)
            {
                flat.FullAccess = false;
                return;
            }

            if (mount.CurrentLevel() >= 0 && mount.RemCamera() is { } old)
            {
                player.inventory.Add(old, 1);
            }

            // The mount keeps a unit of its own; the carried stack loses one.
            var fitted = (InventoryItemSpyDevice)device.Clone();
            fitted.count = 1;
            if (mount.SetCamera(fitted))
            {
                device.RemCount(1);
                TellDevice(fitted, ApartmentOf(target), -1);
            }
        }
    }
}
