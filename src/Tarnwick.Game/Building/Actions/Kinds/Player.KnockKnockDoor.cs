/*
 * Offers a knock from outside on the shut door of a rented flat, and passes it on through the
 * door's KnockKnock flag.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>Knocks on a rented flat's door; a tenant inside comes to open.</summary>
    public sealed class KnockKnockDoor : PlayerActionCallback
    {
        public override bool Available(Player player, SceneObject? target, PlayerAction action) =>
            DoorOf(target) is { } door && IsShut(door) && ApartmentOf(target) is { rented: true } && !player.InApartment;

        protected override void Apply(Player player, SceneObject? target, PlayerAction action)
        {
            // Available does not look at Settlers, so a knock with none is allowed and ends here
            // without effect.
            if (DoorOf(target) is { IsAlive: true, Settlers: > 0 } door)
            {
                door.KnockKnock = true;
            }
        }
    }
}
