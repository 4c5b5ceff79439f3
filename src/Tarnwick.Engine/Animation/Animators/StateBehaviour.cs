namespace Tarnwick.Engine.Animation;

/// <summary>
/// A hook on an animator state. The game derives its own kinds and authors them on states by class; each animator
/// gets its own copy of the authored ones, so a hook may keep fields of its own.
/// </summary>
public abstract class StateBehaviour
{
    /// <summary>Called when the animator enters the state (the default state included).</summary>
    public virtual void OnStateEnter(Animator animator)
    {
    }

    /// <summary>Called after each step of the animator while in the state.</summary>
    public virtual void OnStateStep(Animator animator)
    {
    }

    /// <summary>Called when the animator leaves the state.</summary>
    public virtual void OnStateExit(Animator animator)
    {
    }

    internal StateBehaviour Copy() => (StateBehaviour)MemberwiseClone();
}
