/*
 * Takes the poster out of a filled wall slot and adds it to the player's inventory, the reverse of
 * AddPoster.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Props;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>Takes a poster down from its slot and rolls it into the landlord's pockets.</summary>
    public sealed class RemovePoster : PlayerActionCallback
    {
        public override bool Available(Player player, SceneObject? target, PlayerAction action) =>
            target?.GetComponent<PosterController>() is { } slot && !slot.IsEmpty();

        protected override void Apply(Player player, SceneObject? target, PlayerAction action)
        {
            // A missing slot and a null poster both end here, so nothing is added or told without
            // a poster in hand.
            if (target?.GetComponent<PosterController>()?.TakePoster() is { } poster)
            {
                player.inventory.Add(poster, 1);
                TellPoster(poster, 1);
            }
        }
    }
}
