using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>
    /// Looks through a door's peephole: its view cone cuts into the flat's darkness until the landlord does something
    /// else or the door opens.
    /// </summary>
    public sealed class PeepDoor : PlayerActionCallback
    {
        public override bool Available(Player player, SceneObject? target, PlayerAction action) =>
            DoorOf(target) is { PeepCone: not null, IsPeeping: false } door && IsShut(door) && !player.InApartment
            && door.DarkZone is { IsActiveAndEnabled: true };

        public override void Run(Player player, SceneObject? target, PlayerAction action)
        {
            var door = DoorOf(target);
            player.ApplyAction(target, action, () => TryApplyAction(player, target, action, () => Apply(player, target, action)),
                door is null ? null : door.HidePeep);
        }

        protected override void Apply(Player player, SceneObject? target, PlayerAction action) =>
            DoorOf(target)?.ShowPeep(player.CancelAction);
    }
}
