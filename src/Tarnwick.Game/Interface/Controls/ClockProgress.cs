using System.Collections;
using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>A radial countdown in game time: the dial fills and the time left shows as seconds and hundredths.</summary>
public sealed class ClockProgress : Component
{
    private Action? m_Complete;
    private Routine? m_Running;

    /// <summary>The dial, a picture with a radial fill.</summary>
    public required UiImage Progress { get; init; }

    public UiText? Text { get; init; }

    public bool IsRunning => m_Running is { IsDone: false };

    /// <summary>Counts <paramref name="time"/> seconds down; the object hides and the callback runs once it has run out.</summary>
    public void StartProgress(float time, Action? completeCallback)
    {
        Object.SetActive(true);
        m_Running?.Stop();
        m_Complete = completeCallback;
        m_Running = StartRoutine(Count(time));
    }

    /// <summary>Forgets the callback and hides the countdown.</summary>
    public void Cancel()
    {
        m_Complete = null;
        m_Running?.Stop();
        Object.SetActive(false);
    }

    /// <summary>
    /// Seconds and hundredths, two digits each, rounded up: 4.983 is "04:99", and "00:00" shows only once the time has
    /// run out.
    /// </summary>
    public static string Format(float seconds)
    {
        var c = (int)MathF.Ceiling((MathF.Max(seconds, 0) * 100) - 0.001f);
        return (c / 100).ToString("00", CultureInfo.InvariantCulture) + ":" + (c % 100).ToString("00", CultureInfo.InvariantCulture);
    }

    private IEnumerator Count(float time)
    {
        var i = 0f;
        while (i < 1)
        {
            i += time > 0 ? World.Time.DeltaTime / time : 1;

            // Frame times summed as floats fall a hair short of the whole: that hair is no frame more.
            if (i > 0.99999f)
            {
                i = 1;
            }

            Progress.Fill = i;
            if (Text is not null)
            {
                Text.Text = Format(time * (1 - i));
            }

            yield return null;
        }

        if (m_Complete is { } complete)
        {
            m_Complete = null;
            Object.SetActive(false);
            complete();
        }
    }
}
