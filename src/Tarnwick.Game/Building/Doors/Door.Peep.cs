using Tarnwick.Game.Building.DarkZones;

namespace Tarnwick.Game.Building.Doors;

public sealed partial class Door
{
    // The cone starts as a sliver and grows to its full size.
    private const float StartScale = 0.1f;

    /// <summary>
    /// Shows the peephole's view cone growing from a sliver. Whoever opens the closed door ends the peep, and
    /// <paramref name="onHide"/> hears of it.
    /// </summary>
    public void ShowPeep(Action? onHide)
    {
        if (PeepCone is null)
        {
            return;
        }

        PeepCone.SetActive(true);
        RefreshDarkness();
        m_PeepConeDump = m_PeepConeScale;
        PeepCone.LocalScale = new Vector3(m_PeepConeScale.X, StartScale, StartScale);
        m_CancelCallback = onHide;
    }

    /// <summary>Hides the cone, leaving it at full size for the next peep, and forgets the callback.</summary>
    public void HidePeep()
    {
        if (PeepCone is null)
        {
            return;
        }

        PeepCone.SetActive(false);
        RefreshDarkness();
        m_PeepConeDump = m_PeepConeScale;
        PeepCone.LocalScale = m_PeepConeScale;
        m_CancelCallback = null;
    }

    /// <summary>Whether a peep through this door is showing its cone.</summary>
    public bool IsPeeping => PeepCone is { ActiveSelf: true };

    private static void RefreshDarkness()
    {
        if (DarkZoneRenderer.instance is { } darkness)
        {
            darkness.NeedRefresh = true;
        }
    }

    // One step of a critically damped approach started from rest: the cone eases in without overshooting.
    private void GrowPeepCone(float dt)
    {
        var k = 2 * dt / MathF.Max(PeepSpeed, 0.0001f);
        var factor = (1 + k) / (1 + k + (0.48f * k * k) + (0.235f * k * k * k));
        PeepCone!.LocalScale = m_PeepConeDump + ((PeepCone.LocalScale - m_PeepConeDump) * factor);
    }
}
