using System.Collections;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>
/// Rumbles the active pad. Timed rumbles count game time, so a paused clock holds them: the motors are asked to run
/// until stopped and this component stops them once the time has passed.
/// </summary>
public sealed class GamepadVibration : Component
{
    private Routine? m_Timed;

    /// <summary>The strength of <see cref="Vibrate"/> and <see cref="VibrateDuration"/>, 0 to 1.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>Rumbles at <see cref="Intensity"/> until stopped.</summary>
    public void Vibrate() => VibrateIntensity(Intensity);

    /// <summary>Rumbles at a strength until stopped.</summary>
    public void VibrateIntensity(float intensity) => InputMap.Of(World).Vibrate(intensity);

    /// <summary>Rumbles at <see cref="Intensity"/> for a time of the game clock, then stops.</summary>
    public void VibrateDuration(float seconds)
    {
        m_Timed?.Stop();
        m_Timed = StartRoutine(Timed(seconds));
    }

    public void StopVibration()
    {
        m_Timed?.Stop();
        m_Timed = null;
        InputMap.Of(World).StopVibration();
    }

    private IEnumerator Timed(float seconds)
    {
        Vibrate();
        yield return Wait.Seconds(seconds);
        m_Timed = null;
        InputMap.Of(World).StopVibration();
    }
}
