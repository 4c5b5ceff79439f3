using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Interface.Hud;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>Sits down at the office desk, where the blank papers are written.</summary>
    public sealed class OpenDesk : PlayerActionCallback
    {
        public override bool Available(Player player, SceneObject? target, PlayerAction action) => SceneGui.instance?.m_Worktable is not null;

        protected override void Apply(Player player, SceneObject? target, PlayerAction action) => SceneGui.instance?.ShowWorktable();
    }
}
