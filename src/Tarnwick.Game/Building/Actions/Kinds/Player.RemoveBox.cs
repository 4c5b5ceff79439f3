using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>Carries a box away, and whatever is in it.</summary>
    public sealed class RemoveBox : PlayerActionCallback
    {
        public override bool Available(Player player, SceneObject? target, PlayerAction action) => true;

        protected override void Apply(Player player, SceneObject? target, PlayerAction action)
        {
            target?.SetActive(false);
        }
    }
}
