/*
 * Moves the toast in and out, one frame per call from Step. Slide eases it to the target Show set,
 * then starts the visible timer. Fade ends in Hidden, where Step takes the next notice.
 */
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Windows;

public sealed partial class Popup
{
    private void Slide()
    {
        // Real time, so that a notice arriving while the game is paused still comes into view.
        var dt = World.Time.UnscaledDeltaTime;
        var position = m_Rect.AnchoredPosition;
        var y = SmoothDamp(position.Y, m_Target.Y, ref m_SlideSpeed, Speed, dt);
        // Damping only approaches the target; this snap lets the exact comparison below succeed.
        if (MathF.Abs(y - m_Target.Y) < 0.5f)
        {
            y = m_Target.Y;
        }

        m_Rect.AnchoredPosition = position with { Y = y };
        if (y == m_Target.Y)
        {
            m_State = State.Visible;
            m_Timer = VisibleTime;
            m_Active?.OnShown();
            if (m_HideOnArrival)
            {
                // Must follow the change to Visible: during Show, Hide would only set the flag
                // again.
                Hide();
            }
        }
    }

    private void Fade()
    {
        // Game time, as the notice's stay: a fade begun while the game is paused waits for it.
        m_Fade += World.Time.DeltaTime;
        m_Group.Alpha = 1 - Math.Clamp(m_Fade / FadeTime, 0, 1);
        if (m_Group.Alpha > 0)
        {
            return;
        }

        m_State = State.Hidden;
        // Show measures its target from the current position, so without this reset each notice
        // would land one height lower.
        m_Rect.AnchoredPosition = m_InitalPos;
        m_Group.Alpha = 1;
        if (m_Active is not null)
        {
            m_Active.Object.SetActive(false);
            m_Active = null;
        }
    }

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        // Approximates exp(-x): smoothTime 0.1 and dt 0.02 give x = 0.4 and about 0.67.
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * exp;
        var result = target + ((change + temp) * exp);
        // A step reaching or passing the target, from either side, ends on it.
        return (target - current > 0) == (result > target) ? target : result;
    }
}
