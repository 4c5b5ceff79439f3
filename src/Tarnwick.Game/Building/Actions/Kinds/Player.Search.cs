using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Props;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>Searches a piece of furniture; what is in it opens beside the inventory panel.</summary>
    public sealed class Search : PlayerActionCallback
    {
        public override bool Available(Player player, SceneObject? target, PlayerAction action) =>
            target?.GetComponent<SearchableProps>() is { Broke: false };

        protected override void Apply(Player player, SceneObject? target, PlayerAction action) =>
            target?.GetComponent<SearchableProps>()?.Search();
    }
}
