/*
 * Drives routines as stacks of enumerators: Start runs the first step at once, and later passes
 * resume those whose wait is over. Advance runs a routine until it yields a wait and records that
 * wait in the routine's own fields, which IsReady reads on a later pass. Stopping just sets
 * IsDone; finished routines leave the list at the end of a pass. BeginFrame must come before a
 * frame's passes, or routines waiting for the next frame stay held.
 */
using System.Collections;

namespace Tarnwick.Engine.Scenes;

/// <summary>Runs the routines of every component, once a frame after the frame steps and once at the end of the frame.</summary>
public sealed class RoutineScheduler
{
    private readonly World m_World;
    private readonly List<Routine> m_Routines = new();
    private bool m_Running;
    private long m_Frame;

    internal RoutineScheduler(World world) => m_World = world;

    public int Count => m_Routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsAlive || owner.ObjectOrNull is not { ActiveInHierarchy: true })
        {
            m_World.Log.Warning($"{owner}: a routine cannot start on an inactive object.");
            routine.IsDone = true;
            return routine;
        }

        // Listed before its first step, so that a StopAll called from within that step finds it.
        m_Routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        // Marks without removing, since a routine may call this while Step is walking the list by
        // index.
        foreach (var routine in m_Routines)
        {
            if (routine.Owner == owner)
            {
                routine.IsDone = true;
            }
        }
    }

    internal void StopAllOn(SceneObject obj)
    {
        foreach (var routine in m_Routines)
        {
            if (routine.Owner.ObjectOrNull == obj)
            {
                routine.IsDone = true;
            }
        }
    }

    /// <summary>Marks the start of a frame: a routine that waited for a frame before this point may go on in it.</summary>
    internal void BeginFrame() => m_Frame++;

    internal void StepFrame() => Step(false);

    internal void StepEndOfFrame() => Step(true);

    private void Step(bool endOfFrame)
    {
        // A routine's code could call back into a pass; a nested one would remove entries and
        // shift the indexes of the outer walk.
        if (m_Running)
        {
            return;
        }

        m_Running = true;
        var time = m_World.Time;

        // Routines started during this pass wait for the next one: they have already run their first step.
        var count = m_Routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = m_Routines[i];
            // A routine waiting for the end of the frame is passed over by StepFrame, and one with
            // any other wait by StepEndOfFrame.
            if (routine.IsDone || routine.AtEndOfFrame != endOfFrame || !IsReady(routine, time))
            {
                continue;
            }

            Advance(routine);
        }

        m_Routines.RemoveAll(static r => r.IsDone);
        m_Running = false;
    }

    private bool IsReady(Routine routine, GameTime time)
    {
        // Waiting for a frame means the next one, also when the routine waited earlier in this frame.
        if (routine.WaitedInFrame == m_Frame)
        {
            return false;
        }

        if (routine.WaitFor is { IsDone: false })
        {
            return false;
        }

        if (routine.WaitCondition is not null)
        {
            if (!routine.WaitCondition())
            {
                return false;
            }

            routine.WaitCondition = null;
        }

        // With no timed wait, WakeAt is negative infinity and passes on either clock. A scaled
        // wait of 0.5 s begun at 2.0 is ready once Time reaches 2.5, and holds while the time
        // scale is 0.
        var now = routine.WakeOnRealTime ? time.RealTime : time.Time;
        return now >= routine.WakeAt;
    }

    private void Advance(Routine routine)
    {
        routine.AtEndOfFrame = false;
        routine.WaitFor = null;
        routine.WakeAt = double.NegativeInfinity;
        routine.WaitedInFrame = -1;
        while (!routine.IsDone)
        {
            var frame = routine.Frames.Peek();
            bool more;
            try
            {
                more = frame.MoveNext();
            }
            catch (Exception e)
            {
                // One failure ends the whole routine, outer enumerators included, and the pass
                // goes on with the others.
                m_World.Log.Error($"{routine.Owner.Object.Path}: a routine of {routine.Owner.GetType().Name} failed: {e.Message}", e);
                routine.IsDone = true;
                return;
            }

            if (!more)
            {
                routine.Frames.Pop();
                if (routine.Frames.Count == 0)
                {
                    routine.IsDone = true;
                }

                // The outer enumerator goes on in this same call, so a nested one costs no extra
                // frame when it ends.
                continue;
            }

            switch (frame.Current)
            {
                case null:
                    routine.WaitedInFrame = m_Frame;
                    return;
                case Wait.EndOfFrameWait:
                    routine.AtEndOfFrame = true;
                    return;
                case Wait.SecondsWait seconds:
                    routine.WakeOnRealTime = seconds.Real;
                    routine.WakeAt = (seconds.Real ? m_World.Time.RealTime : m_World.Time.Time) + seconds.Duration;
                    return;
                case Wait.UntilWait until:
                    routine.WaitCondition = until.Condition;
                    return;
                case Routine other:
                    routine.WaitFor = other;
                    return;
                case IEnumerator nested:
                    routine.Frames.Push(nested);
                    continue;
                default:
                    // Any other yielded value, such as a number, waits one frame just as null
                    // does.
                    routine.WaitedInFrame = m_Frame;
                    return;
            }
        }
    }
}
