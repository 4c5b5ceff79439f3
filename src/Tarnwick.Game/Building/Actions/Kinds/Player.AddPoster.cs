/*
 * Moves one unit of a carried poster into a wall slot; Available and Apply each look up both the
 * item and the slot.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>Hangs a carried poster in a wall slot; one hanging there before is torn down and thrown away.</summary>
    public sealed class AddPoster : PlayerActionCallback
    {
        public override bool Available(Player player, SceneObject? target, PlayerAction action) =>
            player.inventory.Find(action.Item) is InventoryItemFurniture && target?.GetComponent<PosterController>() is not null;

        protected override void Apply(Player player, SceneObject? target, PlayerAction action)
        {
            if (player.inventory.Find(action.Item) is not InventoryItemFurniture poster
                || target?.GetComponent<PosterController>() is not { } slot)
            {
                return;
            }

            // The slot gets a clone with a count of its own, because the carried stack stays
            // behind: of three posters, one hangs and two remain.
            var hung = (InventoryItemFurniture)poster.Clone();
            hung.count = 1;
            poster.RemCount(1);
            if (!slot.IsEmpty())
            {
                // The returned poster is dropped, which is what throws it away; RemovePoster keeps
                // it.
                slot.TakePoster();
            }

            slot.AddPoster(hung);
            TellPoster(hung, -1);
        }
    }
}
