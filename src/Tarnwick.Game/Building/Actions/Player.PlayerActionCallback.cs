using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>
    /// What a player action does: whether it is possible on a target, and its effect at completion. Stored inside
    /// the action's asset, so one behaviour serves every use of that action.
    /// </summary>
    public abstract class PlayerActionCallback
    {
        /// <summary>How one performance of an action went; each performance reports one outcome.</summary>
        public enum State
        {
            Started = 0,
            Finished = 1,
            Cancelled = 2,
        }

        /// <summary>The listener of the performance being set up; a performance keeps the listener it started with.</summary>
        internal Action<State>? StateCallback { get; set; }

        /// <summary>Walks to the target and performs the action; the effect comes at completion if it is still possible.</summary>
        public virtual void Run(Player player, SceneObject? target, PlayerAction action) =>
            player.ApplyAction(target, action, () => TryApplyAction(player, target, action, () => Apply(player, target, action)), null);

        /// <summary>Whether the action can be done on the target now: tested when offered, on arrival and at completion.</summary>
        public abstract bool Available(Player player, SceneObject? target, PlayerAction action);

        /// <summary>The effect, once the activity's time is up and the action is still possible.</summary>
        protected abstract void Apply(Player player, SceneObject? target, PlayerAction action);

        /// <summary>Runs the action for a listener, or reports it cancelled at once when it is not possible.</summary>
        public void TryRun(Player player, SceneObject? target, PlayerAction action, Action<State>? listener)
        {
            StateCallback = listener;
            try
            {
                if (Available(player, target, action))
                {
                    Run(player, target, action);
                }
                else
                {
                    listener?.Invoke(State.Cancelled);
                }
            }
            finally
            {
                // The performance has taken its listener; the shared behaviour keeps no hold on it.
                StateCallback = null;
            }
        }

        /// <summary>Applies the effect when the action is still possible; otherwise cancels the avatar's action.</summary>
        public void TryApplyAction(Player player, SceneObject? target, PlayerAction action, Action effect)
        {
            if (Available(player, target, action))
            {
                effect();
            }
            else
            {
                player.CancelAction();
            }
        }
    }
}
