using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>Rumbles the pad on each "vibration" event of the skeletal animation beside it.</summary>
public sealed class SkeletonVibrationProxy : Component
{
    /// <summary>The name of the animation event that rumbles.</summary>
    public const string EVENT_NAME = "vibration";

    private GamepadVibration? m_Vibro;
    private SkeletonAnimation? m_Animation;

    /// <summary>How long each rumble lasts, in seconds of game time.</summary>
    public float Duration { get; set; } = 0.3f;

    protected override void Start()
    {
        m_Vibro = GetComponent<GamepadVibration>();
        m_Animation = GetComponent<SkeletonAnimation>();
        if (m_Animation is not null)
        {
            m_Animation.EventRaised += OnEvent;
        }
    }

    protected override void OnDestroy()
    {
        if (m_Animation is not null)
        {
            m_Animation.EventRaised -= OnEvent;
        }
    }

    private void OnEvent(SkeletonEvent e)
    {
        if (e.Name == EVENT_NAME)
        {
            m_Vibro?.VibrateDuration(Duration);
        }
    }
}
