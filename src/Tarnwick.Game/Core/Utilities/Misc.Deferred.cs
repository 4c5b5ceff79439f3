using System.Collections;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Utilities;

public static partial class Misc
{
    /// <summary>
    /// Calls the action after some seconds, as a routine of <paramref name="owner"/>, so it is dropped when the owner's
    /// object goes away first. Scaled seconds stand still while the game is paused and run faster while it is sped up;
    /// real seconds do neither, and zero or fewer of them call the action before this returns.
    /// </summary>
    public static Routine DelayedAction(Component owner, float seconds, Action action, bool realTime = false) =>
        owner.StartRoutine(realTime ? AfterRealSeconds(owner.World, seconds, action) : AfterSeconds(seconds, action));

    /// <summary>Calls the action once two more frames have ended, as a routine of <paramref name="owner"/>.</summary>
    public static Routine NextFrame(Component owner, Action action) => owner.StartRoutine(AfterTwoFrameEnds(action));

    private static IEnumerator AfterSeconds(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    // Polled rather than a timed wait, so that a span already over calls the action within the first step.
    private static IEnumerator AfterRealSeconds(World world, float seconds, Action action)
    {
        var until = world.Time.RealTime + seconds;
        while (world.Time.RealTime < until)
        {
            yield return null;
        }

        action();
    }

    private static IEnumerator AfterTwoFrameEnds(Action action)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        action();
    }
}
