using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls.Gestures;
using Tarnwick.Game.Core.Time;

namespace Tarnwick.Game.Interface.Hud;

public sealed partial class SceneGui
{
    private bool? m_SpeedAfterPause;

    /// <summary>
    /// Switches the speed toggle off and brings the normal speed back. The game stops the clock this way by itself (the
    /// morning, the post, an errand), so a click the player is making on the block meanwhile is left to him.
    /// </summary>
    public void AccelerationOff()
    {
        if (AccelerationButton is { IsOn: true } speed)
        {
            speed.SetIsOnWithoutNotify(false);
            SetSpeed(false);
        }
    }

    // The player's own click on the toggle (or his pad's shortcut) is not also a click on the block behind it.
    private void OnAccelerationChanged(bool on)
    {
        ExtendedInput.ResetActions();
        World.GetSystem<EventSystem>()?.SetSelectedObject(null);
        SetSpeed(on);
    }

    private void SetSpeed(bool on)
    {
        if (TimeManager.instance is not { } clock)
        {
            return;
        }

        // The clock refuses a change of speed while it is paused; the toggle keeps the player's choice and the
        // clock takes it when the pause ends, so that what the toggle shows is what the game does.
        if (clock.paused)
        {
            m_SpeedAfterPause = on;
            return;
        }

        m_SpeedAfterPause = null;
        clock.SpeedUp(on);
    }

    private void OnPauseChanged(bool paused)
    {
        if (paused || m_SpeedAfterPause is not { } on || TimeManager.instance is not { } clock)
        {
            return;
        }

        m_SpeedAfterPause = null;
        clock.SpeedUp(on);
    }

    // Whatever else changes the speed (a pad shortcut, a cutscene) shows on the toggle too.
    private void SyncSpeed(TimeManager clock)
    {
        if (AccelerationButton is { } speed && !clock.paused && speed.IsOn != clock.speedUp)
        {
            speed.SetIsOnWithoutNotify(clock.speedUp);
        }
    }
}
