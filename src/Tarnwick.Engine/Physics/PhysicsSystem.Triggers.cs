/*
 * Finds trigger contacts after each fixed step and reports them as enter, stay and exit.
 * StepTriggers measures motion, takes candidate pairs from the broad phase, judges them, and lets
 * Compare turn the held pairs into events. A pair lives in m_Pairs and in the Pairs list of both
 * its colliders, and these must change together. Handlers run last, from the event list, when the
 * pairs and the last-step records are already up to date.
 */
namespace Tarnwick.Engine.Physics;

public sealed partial class PhysicsSystem
{
    private readonly SweepAndPrune m_BroadPhase = new();
    /// <summary>
    /// This list and m_StepMotion run parallel to m_Colliders, and Judge reads the motion by Slot,
    /// so a collider's Slot must be its index there.
    /// </summary>
    private readonly List<Bounds> m_StepBoxes = new();
    private readonly List<Vector3> m_StepMotion = new();
    private readonly List<(Collider A, Collider B)> m_Candidates = new();
    private readonly List<TriggerPair> m_Pairs = new();
    /// <summary>
    /// Spent pairs wait here for Rent, so contacts that come and go need not allocate a new pair
    /// each time.
    /// </summary>
    private readonly Stack<TriggerPair> m_FreePairs = new();
    private readonly List<TriggerEvent> m_Events = new();
    private bool m_MembershipChanged;
    /// <summary>
    /// Stamped into a pair's SeenStep when its overlap is confirmed; a pair with an older stamp has
    /// ended.
    /// </summary>
    private int m_Step;

    /// <summary>The number of trigger contacts held now.</summary>
    public int ContactCount => m_Pairs.Count;

    protected internal override void AfterFixedStep() => StepTriggers();

    /// <summary>
    /// Compares what overlaps now with the last step and tells both parties of each contact. A collider that moved far
    /// in the step is swept, so that it cannot jump over a thin volume: that gives an enter and an exit together.
    /// </summary>
    internal void StepTriggers()
    {
        m_Step++;
        if (m_MembershipChanged)
        {
            m_BroadPhase.Rebuild(m_Colliders);
            m_MembershipChanged = false;
        }

        // Must come before the candidates are judged: reading Shape here refreshes ShapeStamp, on
        // which StillSinceLastStep depends.
        MeasureMotion();
        m_BroadPhase.FindPairs(m_StepBoxes, m_Candidates);
        m_Events.Clear();
        for (var i = 0; i < m_Candidates.Count; i++)
        {
            var (a, b) = m_Candidates[i];
            // Two shapes of one object are one thing and never meet.
            if (!(a.IsTrigger || b.IsTrigger) || ReferenceEquals(a.Object, b.Object))
            {
                continue;
            }

            // Two shapes that both stand as they stood meet as they met: most of a building stands still.
            if (a.StillSinceLastStep && b.StillSinceLastStep)
            {
                // A held pair still needs this step's stamp, or Compare would take it for ended.
                // If none is held, the two were apart and still are.
                if (Find(a, b) is { } held)
                {
                    held.SeenStep = m_Step;
                }

                continue;
            }

            Judge(a, b);
        }

        Compare();
        // Recorded before the handlers run, so that a move made by a handler counts as motion in
        // the next step. Shape is read first because that may raise ShapeStamp.
        for (var i = 0; i < m_Colliders.Count; i++)
        {
            var collider = m_Colliders[i];
            collider.LastStepCenter = collider.Shape.Center;
            collider.LastStepStamp = collider.ShapeStamp;
            collider.HasLastStep = true;
            collider.Teleported = false;
        }

        Dispatch();
    }

    private void MeasureMotion()
    {
        m_StepBoxes.Clear();
        m_StepMotion.Clear();
        for (var i = 0; i < m_Colliders.Count; i++)
        {
            var collider = m_Colliders[i];
            ref readonly var shape = ref collider.Shape;
            // A collider on its first step or just teleported has no path to sweep; it is judged
            // only where it stands.
            var motion = collider.HasLastStep && !collider.Teleported ? shape.Center - collider.LastStepCenter : Vector3.Zero;
            if (motion.LengthSquared() > MaxSweepDistance * MaxSweepDistance)
            {
                motion = Vector3.Zero;
            }

            m_StepMotion.Add(motion);
            // Covers both the old and the new place, so the broad phase also offers what lies
            // between. A box of half size 0.5 moved from x = 0 to x = 5 spans -0.5 to 5.5.
            m_StepBoxes.Add(shape.Bounds.Union(shape.Bounds.Translated(-motion)));
        }
    }

    private void Judge(Collider a, Collider b)
    {
        ref readonly var shapeA = ref a.Shape;
        ref readonly var shapeB = ref b.Shape;
        if (ShapeTests.Overlap(shapeA, shapeB))
        {
            var pair = Find(a, b);
            if (pair is null)
            {
                pair = Rent(a, b);
                pair.IsNew = true;
                m_Pairs.Add(pair);
                // Rent has made sure that both lists exist.
                a.Pairs!.Add(pair);
                b.Pairs!.Add(pair);
            }

            pair.SeenStep = m_Step;
            return;
        }

        // The motion of a as seen from b: if a moved 3 and b moved 1 the same way, 2 is swept.
        var motion = m_StepMotion[a.Slot] - m_StepMotion[b.Slot];
        // A held pair that no longer overlaps gets its exit from Compare, so only a pair not held
        // can be a pass-through. It never enters m_Pairs and so never gets a stay.
        if (Find(a, b) is null && ShapeTests.Swept(shapeA, motion, shapeB))
        {
            m_Events.Add(new TriggerEvent(TriggerEventKind.Enter, a, b));
            m_Events.Add(new TriggerEvent(TriggerEventKind.Exit, a, b));
        }
    }

    private void Compare()
    {
        var kept = 0;
        for (var i = 0; i < m_Pairs.Count; i++)
        {
            var pair = m_Pairs[i];
            if (pair.SeenStep != m_Step)
            {
                // The event copies both colliders, and Unlink needs them too, so both steps come
                // before Free clears the pair.
                m_Events.Add(new TriggerEvent(TriggerEventKind.Exit, pair.A, pair.B));
                Unlink(pair);
                Free(pair);
                continue;
            }

            m_Events.Add(new TriggerEvent(pair.IsNew ? TriggerEventKind.Enter : TriggerEventKind.Stay, pair.A, pair.B));
            pair.IsNew = false;
            // Closes the gaps while walking: with the second of three pairs ended, the third moves
            // to index 1 and RemoveRange cuts one entry from index 2.
            m_Pairs[kept++] = pair;
        }

        m_Pairs.RemoveRange(kept, m_Pairs.Count - kept);
    }

    /// <summary>
    /// Searching one side is enough, as a pair is listed with both colliders, and Other makes the
    /// order of a and b irrelevant.
    /// </summary>
    private static TriggerPair? Find(Collider a, Collider b)
    {
        var pairs = a.Pairs;
        if (pairs is null)
        {
            return null;
        }

        for (var i = 0; i < pairs.Count; i++)
        {
            if (ReferenceEquals(pairs[i].Other(a), b))
            {
                return pairs[i];
            }
        }

        return null;
    }

    /// <summary>
    /// A reused pair still carries its old SeenStep, which the caller must set anew along with
    /// IsNew.
    /// </summary>
    private TriggerPair Rent(Collider a, Collider b)
    {
        var pair = m_FreePairs.Count > 0 ? m_FreePairs.Pop() : new TriggerPair();
        pair.A = a;
        pair.B = b;
        a.Pairs ??= new List<TriggerPair>(4);
        b.Pairs ??= new List<TriggerPair>(4);
        return pair;
    }

    // A pair kept for the next contact lets go of its colliders: otherwise the last two to part stay alive with all
    // they hold, a whole scene once it has been unloaded.
    private void Free(TriggerPair pair)
    {
        pair.A = null!;
        pair.B = null!;
        m_FreePairs.Push(pair);
    }

    private static void Unlink(TriggerPair pair)
    {
        pair.A.Pairs!.Remove(pair);
        pair.B.Pairs!.Remove(pair);
    }

    /// <summary>
    /// Ends the collider's contacts without queuing an exit. Its own list is cleared only after the
    /// loop, which is still walking it; the other party is read before Free clears the pair.
    /// </summary>
    private void DropPairs(Collider collider)
    {
        var pairs = collider.Pairs;
        if (pairs is null)
        {
            return;
        }

        for (var i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            pair.Other(collider).Pairs!.Remove(pair);
            m_Pairs.Remove(pair);
            Free(pair);
        }

        pairs.Clear();
    }

    private void Dispatch()
    {
        for (var i = 0; i < m_Events.Count; i++)
        {
            var e = m_Events[i];
            if (ReferenceEquals(e.A.System, this) && ReferenceEquals(e.B.System, this))
            {
                Tell(e.A, e.Kind, e.B);
            }

            // Asked again because the handlers just told may have removed either collider from the
            // system.
            if (ReferenceEquals(e.A.System, this) && ReferenceEquals(e.B.System, this))
            {
                Tell(e.B, e.Kind, e.A);
            }
        }

        m_Events.Clear();
    }

    // Every handler on the object hears it, disabled ones too: a switched-off rule still keeps count of who is inside.
    private void Tell(Collider collider, TriggerEventKind kind, Collider other)
    {
        var components = collider.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // An earlier handler may have destroyed this component during the same event.
            if (components[i] is not ITriggerHandler handler || !components[i].IsAlive)
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case TriggerEventKind.Enter:
                        handler.OnTriggerEnter(other);
                        break;
                    case TriggerEventKind.Stay:
                        handler.OnTriggerStay(other);
                        break;
                    default:
                        handler.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception e)
            {
                // Caught for each handler, so that one failure does not end the dispatch for the
                // others.
                World.Log.Error($"{collider.Object.Path}: {components[i].GetType().Name} failed in trigger {kind}: {e.Message}", e);
            }
        }
    }
}
