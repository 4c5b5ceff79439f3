namespace Tarnwick.Engine.Animation;

/// <summary>A state with its transitions and speed parameter looked up.</summary>
internal sealed class StateModel(AnimatorState source, int speedParameter, TransitionModel[] transitions)
{
    public AnimatorState Source { get; } = source;

    public string Name => Source.Name;

    /// <summary>The float parameter the speed is multiplied by, or -1.</summary>
    public int SpeedParameter { get; } = speedParameter;

    public TransitionModel[] Transitions { get; } = transitions;
}
