using Tarnwick.Engine.Animation;

namespace Tarnwick.Game.Residents.Tenants;

/// <summary>
/// Keeps a person cheap while the game clock is paused: its figure stops, and the person's step does nothing, until
/// the clock runs again.
/// </summary>
public sealed class NpcOptimization
{
    private readonly Npc m_Npc;
    private SkeletonAnimation? m_SkeletonAnimation;
    private bool m_Held;

    public NpcOptimization(Npc npc)
    {
        m_Npc = npc;
        OnEnable();
    }

    /// <summary>False while the game clock is paused.</summary>
    public bool m_UpdateActive { get; private set; } = true;

    /// <summary>Looks the figure up again, for a person enabled anew.</summary>
    public void OnEnable() => m_SkeletonAnimation = m_Npc.Object.GetComponentInChildren<SkeletonAnimation>();

    /// <summary>The game clock was paused (true) or runs again (false).</summary>
    public void OnTimePaused(bool paused)
    {
        m_UpdateActive = !paused;
        if (paused == m_Held || m_SkeletonAnimation is not { } skeleton)
        {
            return;
        }

        m_Held = paused;
        if (paused)
        {
            skeleton.Pause();
        }
        else
        {
            skeleton.Resume();
        }
    }
}
