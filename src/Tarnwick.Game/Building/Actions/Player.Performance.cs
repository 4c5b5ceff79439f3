using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>
    /// One performance of a player action. Whatever happens (completion, a cancel, a failed last test, a refused
    /// walk) it reports exactly one outcome and gives its movement lock back exactly once.
    /// </summary>
    private sealed class Performance
    {
        private readonly Player m_Player;
        private readonly PlayerAction m_Action;
        private readonly Action? m_Complete;
        private readonly Action<PlayerActionCallback.State>? m_Listener;
        private bool m_Locked;
        private bool m_Over;

        public Performance(Player player, PlayerAction action, Action? complete, Action<PlayerActionCallback.State>? listener)
        {
            m_Player = player;
            m_Action = action;
            m_Complete = complete;
            m_Listener = listener;
            OwnCancel = Cancel;
        }

        public Action OwnCancel { get; }

        public void Lock()
        {
            if (m_Action.BlockClicks)
            {
                m_Player.LockMovement();
                m_Locked = true;
            }
        }

        /// <summary>On arrival: the listener hears whether the action is still possible; the activity goes on anyway.</summary>
        public void Start(SceneObject? target)
        {
            if (m_Over || m_Action.Callback is not { } behaviour)
            {
                return;
            }

            m_Listener?.Invoke(behaviour.Available(m_Player, target, m_Action)
                ? PlayerActionCallback.State.Started
                : PlayerActionCallback.State.Cancelled);
        }

        /// <summary>At completion: the caller's completion (the effect) may still cancel; otherwise it is finished.</summary>
        public void Finish()
        {
            if (m_Over)
            {
                return;
            }

            m_Complete?.Invoke();
            if (m_Over)
            {
                return;
            }

            m_Over = true;
            Release();
            m_Player.RemoveCancelHook(OwnCancel);
            if (m_Action.Callback is not null)
            {
                m_Listener?.Invoke(PlayerActionCallback.State.Finished);
            }
        }

        public void Cancel()
        {
            if (m_Over)
            {
                return;
            }

            m_Over = true;
            Release();
            if (m_Action.Callback is not null)
            {
                m_Listener?.Invoke(PlayerActionCallback.State.Cancelled);
            }
        }

        private void Release()
        {
            if (m_Locked)
            {
                m_Locked = false;
                m_Player.UnlockMovement();
            }
        }
    }
}
