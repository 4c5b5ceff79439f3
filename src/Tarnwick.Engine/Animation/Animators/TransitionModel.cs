namespace Tarnwick.Engine.Animation;

/// <summary>A transition with its target and parameters looked up.</summary>
internal sealed class TransitionModel(AnimatorTransition source, int to, Condition[] conditions)
{
    public AnimatorTransition Source { get; } = source;

    public int To { get; } = to;

    public Condition[] Conditions { get; } = conditions;

    /// <summary>With neither conditions nor an exit time, a transition waits for its state's end.</summary>
    public float? ExitTime { get; } = source.ExitTime ?? (conditions.Length == 0 ? 1f : null);
}
