namespace Tarnwick.Engine.Animation;

/// <summary>
/// A way from one state to another, taken once all its conditions hold and its exit time has come. A transition with
/// neither waits for the end of its state's clip.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>The state it leads to.</summary>
    public required string To { get; set; }

    /// <summary>
    /// Conditions on parameters, all of which must hold: <c>visible</c> (a switch or trigger that is on), <c>not visible</c>,
    /// or a comparison such as <c>state == 2</c>, <c>speed &gt; 0.1</c> (operators ==, !=, &lt;, &lt;=, &gt;, &gt;=).
    /// </summary>
    public List<string> When { get; set; } = new();

    /// <summary>The part of the state's clip (1 = one pass) that must have played first.</summary>
    public float? ExitTime { get; set; }

    /// <summary>
    /// Seconds the change takes. Keyed fields switch at once to the new state; the old state is left, and its exit
    /// hooks run, once the duration is over, and no other transition is taken meanwhile.
    /// </summary>
    public float Duration { get; set; }

    /// <summary>For a transition from any state: whether it may also be taken from the state it leads to.</summary>
    public bool ToSelf { get; set; }
}
