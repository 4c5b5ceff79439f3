/*
 * Takes the camera device out of a mount and adds it to the player's inventory, then reports the
 * gain.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.DarkZones;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>Takes the camera out of a mount and back into the landlord's pockets.</summary>
    public sealed class UninstallCamera : PlayerActionCallback
    {
        /// <summary>
        /// A level below zero means there is nothing to take out; InstallCamera makes the same test
        /// before it swaps devices.
        /// </summary>
        public override bool Available(Player player, SceneObject? target, PlayerAction action) =>
            target?.GetComponent<CameraDeviceController>() is { } mount && mount.CurrentLevel() >= 0;

        protected override void Apply(Player player, SceneObject? target, PlayerAction action)
        {
            if (target?.GetComponent<CameraDeviceController>()?.RemCamera() is { } device)
            {
                player.inventory.Add(device, 1);
                // The 1 marks a device gained, where InstallCamera passes -1 for one fitted.
                TellDevice(device, ApartmentOf(target), 1);
            }
        }
    }
}
