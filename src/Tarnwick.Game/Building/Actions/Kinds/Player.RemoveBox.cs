/*
 * Empties the box's inventory, if it has one, and switches its object off.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Props;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>Carries a box away: what was in it goes with it.</summary>
    public sealed class RemoveBox : PlayerActionCallback
    {
        public override bool Available(Player player, SceneObject? target, PlayerAction action) => true;

        protected override void Apply(Player player, SceneObject? target, PlayerAction action)
        {
            if (target is null)
            {
                return;
            }

            // Cleared explicitly because SetActive only deactivates the object; the contents would
            // otherwise stay in its inventory.
            target.GetComponent<SearchableProps>()?.Inventory.Clear();
            target.SetActive(false);
        }
    }
}
