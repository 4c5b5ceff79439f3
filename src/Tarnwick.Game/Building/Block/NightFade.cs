using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building.Block;

/// <summary>
/// A picture or a quad on the same object whose strength follows the hour (<see cref="DayCycle"/>): its authored
/// opacity times <see cref="Day"/> by day and <see cref="Night"/> by night. A lamp's light is 0 by day; fog thins at night.
/// </summary>
public sealed class NightFade : Component
{
    private PictureRenderer? m_Picture;
    private QuadRenderer? m_Quad;
    private Color m_Authored;

    /// <summary>The share of the authored opacity shown by day.</summary>
    public float Day { get; set; } = 1;

    /// <summary>The share of the authored opacity shown by night.</summary>
    public float Night { get; set; } = 1;

    /// <summary>The share of the authored opacity shown now.</summary>
    public float Strength { get; private set; } = 1;

    protected override void Awake()
    {
        m_Picture = GetComponent<PictureRenderer>();
        m_Quad = GetComponent<QuadRenderer>();
        m_Authored = m_Picture?.Tint ?? m_Quad?.Color ?? Color.White;
        if (m_Picture is null && m_Quad is null)
        {
            World.Log.Error($"NightFade ({Object.Path}): needs a PictureRenderer or a QuadRenderer on its object.");
        }
    }

    /// <summary>Shows the renderer as it is at this much night (0 to 1).</summary>
    public void Apply(float night)
    {
        Strength = Day + ((Night - Day) * Math.Clamp(night, 0, 1));
        var shown = m_Authored.WithAlpha(Math.Clamp(m_Authored.A * Strength, 0, 1));
        if (m_Picture is not null)
        {
            m_Picture.Tint = shown;
        }

        if (m_Quad is not null)
        {
            m_Quad.Color = shown;
        }
    }
}
