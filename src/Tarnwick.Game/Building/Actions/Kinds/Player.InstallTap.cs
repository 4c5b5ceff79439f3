using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>
    /// Offers to plant a listening device in a piece of furniture. Listening is not part of the game: the device is
    /// shown but nothing is planted.
    /// </summary>
    public sealed class InstallTap : PlayerActionCallback
    {
        public override bool Available(Player player, SceneObject? target, PlayerAction action) =>
            player.inventory.Find(action.Item) is InventoryItemSpyDevice && target?.GetComponent<SearchableProps>() is not null;

        protected override void Apply(Player player, SceneObject? target, PlayerAction action)
        {
        }
    }
}
