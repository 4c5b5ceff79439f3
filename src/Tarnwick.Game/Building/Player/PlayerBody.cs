using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building;

/// <summary>
/// Puts the avatar's figure in the pose its animator's state calls for: the states' clips name a skeleton animation
/// with the event "Pose". Walking poses keep the feet in step with the agent's speed, so the figure never slides.
/// </summary>
public sealed class PlayerBody : Component, ILateStep
{
    private SkeletonAnimation? m_Skeleton;
    private NavAgent? m_Agent;
    private bool m_Striding;
    private string? m_Held;
    private string? m_Requested;

    /// <summary>Seconds over which one pose blends into the next.</summary>
    public float Mix { get; set; } = 0.15f;

    /// <summary>The pose being shown.</summary>
    public string? CurrentPose { get; private set; }

    protected override void Start()
    {
        m_Skeleton = GetComponent<SkeletonAnimation>() ?? Object.GetComponentInChildren<SkeletonAnimation>();
        m_Agent = Object.GetComponentInParent<NavAgent>();
    }

    /// <summary>Shows a skeleton animation, looped unless the avatar's current action plays it once.</summary>
    public void Pose(string animation)
    {
        m_Requested = animation;
        if (m_Held is null)
        {
            Show(animation);
        }
    }

    /// <summary>Shows this animation whatever the animator asks, until <see cref="Release"/>.</summary>
    public void Hold(string animation)
    {
        m_Held = animation;
        Show(animation);
    }

    /// <summary>Gives the figure back to its animator's state.</summary>
    public void Release()
    {
        if (m_Held is null)
        {
            return;
        }

        m_Held = null;
        if (m_Requested is not null)
        {
            Show(m_Requested);
        }
    }

    /// <summary>Plays an animation once (taking a thing, putting it down), then goes back to the current pose.</summary>
    public void PlayOnce(string animation)
    {
        m_Skeleton ??= GetComponent<SkeletonAnimation>() ?? Object.GetComponentInChildren<SkeletonAnimation>();
        if (m_Skeleton is null || m_Held is not null)
        {
            return;
        }

        m_Skeleton.Play(animation, false, Mix);
        m_Skeleton.Queue(CurrentPose ?? animation, true, Mix);
        m_Striding = false;
    }

    private void Show(string animation)
    {
        m_Skeleton ??= GetComponent<SkeletonAnimation>() ?? Object.GetComponentInChildren<SkeletonAnimation>();
        if (m_Skeleton is null || animation == CurrentPose)
        {
            return;
        }

        CurrentPose = animation;
        m_Skeleton.Play(animation, m_Skeleton.Loop, Mix);
        m_Striding = m_Skeleton.Stride > 0;
        if (!m_Striding)
        {
            m_Skeleton.TimeScale = 1;
        }
    }

    public void LateStep()
    {
        if (m_Striding && m_Skeleton is not null && m_Agent is not null)
        {
            var speed = m_Agent.Velocity.Length();
            if (speed > 0.01f)
            {
                m_Skeleton.MatchSpeed(speed);
            }
        }
    }
}
