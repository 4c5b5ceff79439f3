/*
 * Runs the state machine of the animator: Advance moves the clip, fires events, calls step hooks,
 * then counts down a running transition or looks for a new one. Play and Take both change state
 * through Enter, which leaves the old state, starts the new clip and calls the enter hooks. Hooks
 * and events may call Play in the middle of all this, so callers remember m_Generation and stop as
 * soon as it differs.
 */
namespace Tarnwick.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// Index into the model's states, m_Clips and m_Behaviours alike; -1 when no state has been
    /// entered.
    /// </summary>
    private int m_Current = -1;
    private Playhead m_Playhead;
    /// <summary>
    /// The state being left while a transition's duration runs, with its exit hooks still to come;
    /// -1 when there is none.
    /// </summary>
    private int m_TransitionFrom = -1;
    private float m_TransitionLeft;

    // Counts state changes, so that a hook or event that changes the state stops the rest of the step it ran in.
    private int m_Generation;

    /// <summary>Switches to a state at once, without a transition, at a part of its clip (0 = its start).</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        if (!EnsureBound())
        {
            Report($"cannot play '{state}' without a controller");
            return;
        }

        if (!m_Model!.StateIndex.TryGetValue(state, out var index))
        {
            Report($"there is no state '{state}'");
            return;
        }

        Enter(index, normalizedTime, 0);
    }

    /// <summary>
    /// Steps the animator once now, outside the frame's animate stage: parameters just set take their transitions and
    /// the resulting pose is applied this frame. A step of 0 moves no clip forward. Does nothing while the animator is
    /// not running (disabled, or on an inactive object).
    /// </summary>
    public void Step(float deltaTime = 0)
    {
        if (IsActiveAndEnabled)
        {
            Advance(deltaTime);
        }
    }

    internal void Advance(float deltaTime)
    {
        if (!EnsureBound() || m_Current < 0)
        {
            return;
        }

        // Read after EnsureBound, which may enter the default state and so raise the count itself.
        var generation = m_Generation;
        // A negative result becomes 0, so time never runs backwards. State speed is left out
        // because transitions count down in delta: with Speed 2, state speed 0.5 and a step of
        // 0.1, the clip moves 0.1 but the transition loses 0.2.
        var delta = Math.Max(0, deltaTime * Speed);
        var state = m_Model!.States[m_Current];
        m_Playhead.Advance(delta * SpeedOf(state));
        var clip = m_Clips[m_Current];
        if (clip is not null)
        {
            clip.Apply((float)m_Playhead.Time);
            if (!FireEvents(clip.Clip, generation))
            {
                return;
            }
        }

        foreach (var behaviour in m_Behaviours[m_Current])
        {
            Hook(behaviour, StateHook.Step);
            if (generation != m_Generation)
            {
                return;
            }
        }

        if (m_TransitionFrom >= 0)
        {
            m_TransitionLeft -= delta;
            if (m_TransitionLeft > 0)
            {
                return;
            }

            FinishTransition();
            if (generation != m_Generation)
            {
                return;
            }
        }

        // Reached in the same step in which a transition ends, so the next one need not wait a
        // frame.
        TryTransitions();
    }

    private float SpeedOf(StateModel state)
    {
        var speed = state.Source.Speed * (state.SpeedParameter >= 0 ? m_Values[state.SpeedParameter] : 1);
        return speed > 0 ? speed : 0;
    }

    private void TryTransitions()
    {
        foreach (var t in m_Model!.AnyState)
        {
            // Without the ToSelf check, a transition whose conditions keep holding would enter its
            // own state again on every step.
            if ((t.To != m_Current || t.Source.ToSelf) && CanTake(t))
            {
                Take(t);
                return;
            }
        }

        foreach (var t in m_Model.States[m_Current].Transitions)
        {
            if (CanTake(t))
            {
                Take(t);
                return;
            }
        }
    }

    private bool CanTake(TransitionModel t)
    {
        if (t.ExitTime is { } exit && m_Playhead.NormalizedTime < exit)
        {
            return false;
        }

        foreach (var c in t.Conditions)
        {
            if (!c.Holds(m_Values))
            {
                return false;
            }
        }

        return true;
    }

    private void Take(TransitionModel t)
    {
        // Only the transition taken uses up its triggers. They are cleared before Enter, so a
        // trigger set again by a hook stays set.
        foreach (var c in t.Conditions)
        {
            if (m_Model!.Kinds[c.Parameter] == AnimatorParameterKind.Trigger)
            {
                m_Values[c.Parameter] = 0;
            }
        }

        Enter(t.To, 0, t.Source.Duration);
    }

    /// <summary>
    /// Raises the generation first, then runs exit hooks, the switch and enter hooks in that order.
    /// If a hook enters another state, the nested call has done the work and this one must return
    /// without overwriting it.
    /// </summary>
    private void Enter(int index, float normalizedTime, float duration)
    {
        var generation = ++m_Generation;
        // Happens when Play interrupts a transition: the state still being left gets its exit
        // hooks before anything else changes.
        if (m_TransitionFrom >= 0)
        {
            FinishTransition();
            if (generation != m_Generation)
            {
                return;
            }
        }

        // Binding resets m_Current to -1, so the first entry after it runs no exit hooks.
        if (m_Current >= 0)
        {
            if (duration > 0)
            {
                m_TransitionFrom = m_Current;
                m_TransitionLeft = duration;
            }
            else
            {
                Exit(m_Current);
                if (generation != m_Generation)
                {
                    return;
                }
            }
        }

        m_Current = index;
        var state = m_Model!.States[index];
        var clip = m_Clips[index];
        var length = clip?.Clip.Duration ?? 0;
        // A start of 0.5 in a clip of 2 seconds begins at 1 second; a state without a clip has
        // length 0.
        m_Playhead.Start(length, state.Source.Loop, normalizedTime * length);
        clip?.Apply((float)m_Playhead.Time);
        foreach (var behaviour in m_Behaviours[index])
        {
            Hook(behaviour, StateHook.Enter);
            if (generation != m_Generation)
            {
                return;
            }
        }
    }

    private void FinishTransition()
    {
        var from = m_TransitionFrom;
        // Cleared before the exit hooks run, so a hook that calls Play does not finish the same
        // transition again.
        m_TransitionFrom = -1;
        Exit(from);
    }

    private void Exit(int index)
    {
        var generation = m_Generation;
        foreach (var behaviour in m_Behaviours[index])
        {
            Hook(behaviour, StateHook.Exit);
            if (generation != m_Generation)
            {
                return;
            }
        }
    }

    private void Hook(StateBehaviour behaviour, StateHook hook)
    {
        try
        {
            switch (hook)
            {
                case StateHook.Enter:
                    behaviour.OnStateEnter(this);
                    break;
                case StateHook.Step:
                    behaviour.OnStateStep(this);
                    break;
                default:
                    behaviour.OnStateExit(this);
                    break;
            }
        }
        catch (Exception e)
        {
            // Logged and not thrown on, so the remaining hooks and the rest of the step still run.
            World.Log.Error($"{Object.Path}: {behaviour.GetType().Name} failed in state '{CurrentState}': {e.Message}", e);
        }
    }
}
