using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Block.Checks;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Building.Block;

/// <summary>
/// The light of the hour over the block: <see cref="Night"/> runs from 0 by day to 1 by night, over a twilight around
/// the tuning's sundown and dawn hours, from the game clock. Every <see cref="NightFade"/> of the scene follows it.
/// </summary>
[SceneLookup(typeof(TimeManager))]
public sealed class DayCycle : Component, IStep
{
    private readonly List<NightFade> m_Fades = new();
    private bool m_Applied;

    /// <summary>How many hours the light takes to change at dusk and at dawn, centred on the hour itself.</summary>
    public float TwilightHours { get; set; } = 1.5f;

    /// <summary>0 by day, 1 by night, between the two in twilight.</summary>
    public float Night { get; private set; }

    /// <summary>
    /// How dark it is at an hour of the day (0 to 24) with night falling at <paramref name="sundown"/> and lifting at
    /// <paramref name="dawn"/>, each over <paramref name="twilight"/> hours eased at both ends.
    /// </summary>
    public static float NightAt(float hour, float dawn, float sundown, float twilight)
    {
        twilight = Math.Clamp(twilight, 0.01f, 12f);
        var dark = Wrap(dawn - sundown);
        var since = Wrap(hour - (sundown - (twilight / 2)));
        var span = dark + twilight;
        float night;
        if (since < twilight)
        {
            night = since / twilight;
        }
        else if (since < span - twilight)
        {
            night = 1;
        }
        else if (since < span)
        {
            night = (span - since) / twilight;
        }
        else
        {
            night = 0;
        }

        return night * night * (3 - (2 * night));
    }

    protected override void Start()
    {
        World.FindObjectsOfType(m_Fades, includeInactive: true);
        Step();
    }

    public void Step()
    {
        if (TimeManager.instance is not { } clock)
        {
            return;
        }

        var settings = GameSettings.Get(World);
        var night = NightAt(clock.seconds / 3600f, settings.DawnHour, settings.SundownHour, TwilightHours);
        // Small changes wait until they add up, but full day and full night are always reached exactly.
        if (m_Applied && (night == Night || (MathF.Abs(night - Night) < 0.002f && night is > 0 and < 1)))
        {
            return;
        }

        m_Applied = true;
        Night = night;
        for (var i = 0; i < m_Fades.Count; i++)
        {
            if (m_Fades[i].IsAlive)
            {
                m_Fades[i].Apply(night);
            }
        }
    }

    private static float Wrap(float hours) => ((hours % 24) + 24) % 24;
}
