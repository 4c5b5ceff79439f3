/*
 * Grants the player lasting permission on a door, swings it open and shut, and opens the flat
 * behind it to him, lifting its darkness for a while.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.DarkZones;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>Unlocks a flat's door with the landlord's key and lets him in.</summary>
    public sealed class UnlockDoor : PlayerActionCallback
    {
        /// <summary>
        /// A door with no flat above it passes the last test, since null does not match the
        /// pattern; only an empty flat that is not AlwaysRented is refused.
        /// </summary>
        public override bool Available(Player player, SceneObject? target, PlayerAction action) =>
            DoorOf(target) is { } door && !door.FullPermission && IsShut(door) && !player.InApartment
            && ApartmentOf(target) is not { IsEmpty: true, AlwaysRented: false };

        protected override void Apply(Player player, SceneObject? target, PlayerAction action)
        {
            if (DoorOf(target) is not { IsAlive: true } door)
            {
                return;
            }

            // From here on Available no longer offers this action for the door.
            door.FullPermission = true;
            door.Open(player.Object);
            door.Close();
            if (ApartmentOf(target) is { } flat)
            {
                flat.Access = true;
                flat.Target = player.Object;
                // The door's own dark zone comes first; the search through the flat is the
                // fallback.
                if ((door.DarkZone?.GetComponent<DarkZoneGameplay>() ?? DarkZoneOf(target)) is { } dark)
                {
                    dark.Hide();
                    dark.DelayedShow(door.CloseDelay, () => flat.Target = null);
                }
            }
        }
    }
}
