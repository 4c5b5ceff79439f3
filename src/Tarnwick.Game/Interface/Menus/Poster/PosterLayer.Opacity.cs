/*
 * Multiplies a smooth fade by a stepped flicker, both timed by m_Time, into the alpha Step gives
 * the layer's group.
 */
namespace Tarnwick.Game.Interface.Menus.Poster;

public sealed partial class PosterLayer
{
    private readonly Random m_Flicker = new(1984);
    private float m_FlickerAlpha = 1;
    private float m_NextFlicker;

    private float Opacity()
    {
        var alpha = 1f;
        if (FadeTo < 1)
        {
            // With FadeTo 0.4, waves of -1, 0 and 1 give 0.4, 0.7 and 1.
            alpha = FadeTo + ((1 - FadeTo) * 0.5f * (1 + Wave(FadePeriod, 0)));
        }

        if (FlickerTo < 1)
        {
            if (m_Time >= m_NextFlicker)
            {
                m_FlickerAlpha = FlickerTo + ((1 - FlickerTo) * (float)m_Flicker.NextDouble());
                m_NextFlicker = m_Time + 0.1f + (0.3f * (float)m_Flicker.NextDouble());
            }

            // With both on, opacity can drop below either limit: 0.5 times 0.5 is 0.25.
            alpha *= m_FlickerAlpha;
        }

        return alpha;
    }
}
