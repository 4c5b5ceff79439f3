using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Game.Residents.Presentation;

namespace Tarnwick.Game.Residents.Tenants;

/// <summary>
/// Keeps a person cheap: off screen its figure stops posing, and while the game clock is paused the figure stops and
/// the person's step does nothing, until the clock runs again.
/// </summary>
public sealed class NpcOptimization
{
    // The point of the figure tested against the screen: about its middle.
    private static readonly Vector3 FigureMiddle = new(0, 1, 0);

    private readonly Npc m_Npc;
    private SkeletonAnimation? m_SkeletonAnimation;
    private bool m_Held;
    private bool m_Visible = true;

    public NpcOptimization(Npc npc)
    {
        m_Npc = npc;
        OnEnable();
    }

    /// <summary>False while the game clock is paused.</summary>
    public bool m_UpdateActive { get; private set; } = true;

    /// <summary>Whether the person was on screen at the last step.</summary>
    public bool IsVisible => m_Visible;

    /// <summary>Looks the figure up again, for a person enabled anew; it counts as seen until the next step.</summary>
    public void OnEnable()
    {
        var skeleton = m_Npc.Object.GetComponentInChildren<SkeletonAnimation>();
        if (!ReferenceEquals(skeleton, m_SkeletonAnimation))
        {
            if (!m_Visible)
            {
                m_SkeletonAnimation?.ResumeRenderer();
            }

            if (m_Held)
            {
                m_SkeletonAnimation?.Resume();
                skeleton?.Pause();
            }

            m_SkeletonAnimation = skeleton;
            m_Visible = true;
        }
    }

    /// <summary>Whether the middle of the person's figure is on the screen now.</summary>
    public static bool OnScreen(Npc npc) => ScreenView.Of(npc.World).Shows(npc.World, npc.Object.Position + FigureMiddle);

    /// <summary>Once a frame while the clock runs: a figure that leaves the screen stops posing until it comes back.</summary>
    public void Update()
    {
        var visible = OnScreen(m_Npc);
        if (visible == m_Visible || m_SkeletonAnimation is not { } skeleton)
        {
            return;
        }

        m_Visible = visible;
        if (visible)
        {
            skeleton.ResumeRenderer();
        }
        else
        {
            skeleton.PauseRenderer();
        }
    }

    /// <summary>The game clock was paused (true) or runs again (false).</summary>
    public void OnTimePaused(bool paused)
    {
        m_UpdateActive = !paused;
        if (m_Npc.Object.GetComponentInChildren<AnimationProxy>(includeInactive: true) is { } proxy)
        {
            proxy.Enabled = !paused;
        }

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
