using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc : IStep
{
    // What the person notices and how it reacts, once a frame before it goes on with its actions.
    partial void Perceive();

    /// <summary>The real seconds of this frame that the person's timers count (scaled: they stop while paused).</summary>
    private float FrameTime => World.Time.DeltaTime;

    public void Step()
    {
        if (SaveLoadManager.IsLoadInProgress || m_Optimization is { m_UpdateActive: false })
        {
            return;
        }

        m_Optimization?.Update();
        if (!Settler)
        {
            return;
        }

        UpdateAnimatorSpeed();
        if (m_Paused >= 1)
        {
            return;
        }

        Perceive();
        MarkForbidden();
        var delta = FrameTime;
        foreach (var entry in m_CountdownActions)
        {
            if (entry.Countdown > 0)
            {
                entry.Countdown -= delta;
            }
        }

        h_FindNextActionTimer = MathF.Max(0, h_FindNextActionTimer - delta);
        if (m_Busy)
        {
            BusyStep(delta);
        }
        else
        {
            nullActionTimer = 0;
            h_walkStateTimer = 0;
            FindNextAction();
        }
    }

    private void UpdateAnimatorSpeed()
    {
        if (m_Animator is null)
        {
            return;
        }

        var velocity = m_NavAgent?.Velocity ?? Vector3.Zero;
        var speed = velocity.Length();
        m_Animator.SetFloat("speed", speed);
        m_Animator.SetFloat("z_normal", speed < 0.00001f ? 0 : velocity.Z / speed);
    }
}
