using System.Collections;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>Plays a rumble pattern each time its object is enabled, on the <see cref="GamepadVibration"/> beside it.</summary>
public sealed class VibrateOnEnable : Component
{
    private GamepadVibration? m_Vibrate;
    private Routine? m_Playing;
    private int m_Current;

    /// <summary>The steps, played in order; an empty pattern only stops the rumble.</summary>
    public List<VibrateSettings> Settings { get; init; } = new();

    /// <summary>The step playing.</summary>
    public int Current => m_Current;

    protected override void OnEnable()
    {
        m_Vibrate ??= GetComponent<GamepadVibration>();
        m_Current = 0;
        m_Playing?.Stop();
        m_Playing = StartRoutine(Play());
    }

    protected override void OnDisable()
    {
        m_Playing?.Stop();
        m_Playing = null;
        m_Vibrate?.StopVibration();
    }

    private IEnumerator Play()
    {
        for (; m_Current < Settings.Count; m_Current++)
        {
            var step = Settings[m_Current];
            m_Vibrate?.VibrateIntensity(step.Intensity);
            yield return Wait.Seconds(step.Duration);
        }

        m_Playing = null;
        m_Vibrate?.StopVibration();
    }
}
