using System.Collections;

namespace Tarnwick.Engine.Scenes;

/// <summary>
/// A running routine of a component. It ends by itself, when stopped, or when its object is deactivated or destroyed;
/// disabling only the component does not end it.
/// </summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    public Component Owner { get; }

    public bool IsDone { get; internal set; }

    internal bool AtEndOfFrame;
    internal double WakeAt = double.NegativeInfinity;
    internal bool WakeOnRealTime;
    internal long WaitedInFrame = -1;
    internal Func<bool>? WaitCondition;
    internal Routine? WaitFor;

    /// <summary>Ends the routine.</summary>
    public void Stop() => IsDone = true;
}
