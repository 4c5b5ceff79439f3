/*
 * Repairs broken furniture at the cost of one unit of the action's item, and does nothing when
 * either is missing.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Props;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>Mends a broken piece of furniture, using up one unit of the item the action needs.</summary>
    public sealed class Repair : PlayerActionCallback
    {
        /// <summary>
        /// Looks only at the furniture, so Apply has to check for the item itself.
        /// </summary>
        public override bool Available(Player player, SceneObject? target, PlayerAction action) =>
            target?.GetComponent<SearchableProps>() is { Broke: true };

        protected override void Apply(Player player, SceneObject? target, PlayerAction action)
        {
            if (player.inventory.Find(action.Item) is not { } tool || target?.GetComponent<SearchableProps>() is not { } prop)
            {
                return;
            }

            // The last unit removes the whole entry, so no stack of zero is left: 3 becomes 2, but
            // 1 leaves the inventory.
            if (tool.count > 1)
            {
                tool.count--;
            }
            else
            {
                player.inventory.Remove(tool, invokeCallback: false);
            }

            prop.Repair();
        }
    }
}
