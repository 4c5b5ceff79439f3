namespace Tarnwick.Engine.Animation;

/// <summary>A state of an animator: the clip it plays, how fast, and where it may go next.</summary>
public sealed class AnimatorState
{
    public required string Name { get; set; }

    /// <summary>The clip played while in this state; none keeps every field as it is.</summary>
    public AnimationClip? Clip { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>A float parameter that the speed is multiplied by.</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>Plays the clip over and over; otherwise it holds its last keys.</summary>
    public bool Loop { get; set; }

    /// <summary>Hooks called when the state is entered, each time it is stepped, and when it is left.</summary>
    public List<StateBehaviour> Behaviours { get; set; } = new();

    /// <summary>Tried in order after each step; the first that can be taken is.</summary>
    public List<AnimatorTransition> Transitions { get; set; } = new();
}
