/*
 * Eases the game into and out of a conversation's standstill. StartSlowMotion and StopSlowMotion
 * only set a target level; a single routine moves the current level towards it, darkens the
 * vignette to match, pauses the clock at the top and releases it at the bottom. The figures' time
 * settings are saved at the start and put back when the level is down again, or, for a partner, as
 * soon as another conversation begins.
 */
using System.Collections;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    private const float SlowMotionSeconds = 0.5f;
    private const float SlowIntensity = 5;

    private Routine? m_SlowMotion;
    /// <summary>
    /// Runs from 1 (normal) to SlowIntensity and survives between routines, so a reversal continues
    /// from where it stands.
    /// </summary>
    private float m_SlowLevel = 1;
    private float m_SlowTarget = 1;
    private bool m_ClockHeld;
    /// <summary>
    /// Negative until the scene's own vignette has been read.
    /// </summary>
    private float m_BaseVignette = -1;
    private Npc? m_SlowNpc;
    private SkeletonAnimation? m_SlowNpcSkeleton;
    private Animator? m_SlowNpcAnimator;
    private AnimatorUpdateMode m_NpcUpdateModeTmp;
    private AnimatorUpdateMode m_PlayerUpdateModeTmp;
    private bool m_PlayerRealTime;

    /// <summary>Whether a conversation holds the game clock now.</summary>
    public bool DialogueHoldsClock => m_ClockHeld;

    // The two figures go on in real time while the game slows under them, and the clock stops once it has.
    private void StartSlowMotion(Npc npc)
    {
        // A previous partner may still be in real time if the wind-down has not finished; it is
        // restored before its fields are overwritten.
        RestoreNpcTime();
        m_SlowNpc = npc;
        npc.UnscaleBubblesTime(true);
        m_SlowNpcSkeleton = npc.Object.GetComponentInChildren<SkeletonAnimation>();
        m_SlowNpcAnimator = npc.Object.GetComponentInChildren<Animator>();
        if (m_SlowNpcSkeleton is not null)
        {
            m_SlowNpcSkeleton.UseRealTime = true;
        }

        if (m_SlowNpcAnimator is not null)
        {
            m_NpcUpdateModeTmp = m_SlowNpcAnimator.UpdateMode;
            m_SlowNpcAnimator.UpdateMode = AnimatorUpdateMode.RealTime;
        }

        // Skipped while the avatar is still in real time; saving the mode again would store
        // RealTime as the one to go back to.
        if (!m_PlayerRealTime)
        {
            m_PlayerRealTime = true;
            if (m_Skeleton is not null)
            {
                m_Skeleton.UseRealTime = true;
            }

            if (m_Animator is not null)
            {
                m_PlayerUpdateModeTmp = m_Animator.UpdateMode;
                m_Animator.UpdateMode = AnimatorUpdateMode.RealTime;
            }
        }

        MoveSlowMotion(SlowIntensity);
    }

    // The partner's bubbles keep to the game's time again at once; its figure once the clock runs.
    private void StopSlowMotion()
    {
        if (m_SlowNpc is { IsAlive: true } npc)
        {
            npc.UnscaleBubblesTime(false);
        }

        MoveSlowMotion(1);
    }

    private void MoveSlowMotion(float target)
    {
        m_SlowTarget = target;
        // A running routine picks up the new target by itself. On an inactive object only the
        // target changes.
        if (m_SlowMotion is not { IsDone: false } && Object.ActiveInHierarchy)
        {
            m_SlowMotion = StartRoutine(SlowMotion());
        }
    }

    private IEnumerator SlowMotion()
    {
        var effects = World.FindObjectOfType<ScreenEffects>();
        if (effects is not null && m_BaseVignette < 0)
        {
            m_BaseVignette = effects.Vignette;
        }

        // (5 - 1) / 0.5 gives 8 levels a second. Unscaled time is used because the level must
        // still fall while the clock is paused.
        var step = (SlowIntensity - 1) / SlowMotionSeconds;
        while (true)
        {
            var delta = step * World.Time.UnscaledDeltaTime;
            m_SlowLevel = m_SlowTarget > m_SlowLevel
                ? MathF.Min(m_SlowTarget, m_SlowLevel + delta)
                : MathF.Max(m_SlowTarget, m_SlowLevel - delta);
            if (effects is not null)
            {
                // The vignette grows by a quarter of its base per level: 1.5 times at level 3,
                // double at level 5.
                effects.Vignette = m_BaseVignette * (1 + ((m_SlowLevel - 1) * 0.25f));
            }

            // The flag pairs each pause with one release. A talk ended at level 3 never paused the
            // clock, so nothing is released below.
            if (m_SlowLevel >= SlowIntensity && !m_ClockHeld)
            {
                m_ClockHeld = true;
                m_Clock?.Pause(true);
            }

            // The target is checked too, since a first frame with no elapsed time leaves the level
            // at 1 on the way up. At the top the routine keeps waiting for the target to drop.
            if (m_SlowLevel <= 1 && m_SlowTarget <= 1)
            {
                if (m_ClockHeld)
                {
                    m_ClockHeld = false;
                    m_Clock?.Pause(false);
                }

                RestoreNpcTime();
                RestorePlayerTime();
                yield break;
            }

            yield return null;
        }
    }

    private void RestoreNpcTime()
    {
        // The partner may have been destroyed during the talk, so each part is checked before it
        // is touched.
        if (m_SlowNpcSkeleton is { IsAlive: true } skeleton)
        {
            skeleton.UseRealTime = false;
        }

        if (m_SlowNpcAnimator is { IsAlive: true } animator)
        {
            animator.UpdateMode = m_NpcUpdateModeTmp;
        }

        if (m_SlowNpc is { IsAlive: true } npc)
        {
            npc.UnscaleBubblesTime(false);
        }

        m_SlowNpc = null;
        m_SlowNpcSkeleton = null;
        m_SlowNpcAnimator = null;
    }

    private void RestorePlayerTime()
    {
        if (!m_PlayerRealTime)
        {
            return;
        }

        m_PlayerRealTime = false;
        if (m_Skeleton is not null)
        {
            m_Skeleton.UseRealTime = false;
        }

        if (m_Animator is not null)
        {
            m_Animator.UpdateMode = m_PlayerUpdateModeTmp;
        }
    }
}
