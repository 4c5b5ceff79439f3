using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Menus;

/// <summary>
/// The load screen's drip into the pail, looped: the drop swells at the joint, falls, and where it meets the water
/// a ripple spreads and fades. The drop and the ripple are drawn at the pail's place and size; their pivots are the
/// joint and the water's middle.
/// </summary>
public sealed class DripLoop : Component, IStep
{
    public required UiRect Drop { get; init; }

    public required UiRect Ripple { get; init; }

    /// <summary>The length of one drip, in seconds.</summary>
    public float Period { get; init; } = 1.6f;

    /// <summary>How far the drop falls, in the pictures' pixels.</summary>
    public float Fall { get; init; } = 109;

    private CanvasGroup? m_RippleFade;
    private float m_Time;

    /// <summary>Where in the loop the drip is, from 0 to the period.</summary>
    public float Phase => m_Time;

    protected override void Awake() =>
        m_RippleFade = Ripple.GetComponent<CanvasGroup>() ?? Ripple.Object.AddComponent<CanvasGroup>();

    public void Step()
    {
        // Real time: a switch often starts from a paused game.
        m_Time = (m_Time + World.Time.UnscaledDeltaTime) % Period;
        var t = m_Time / Period * 1.6f;
        var falling = t >= 0.5f && t < 0.85f;
        Drop.Object.SetActive(t < 0.85f);
        var swell = t < 0.5f ? 0.6f + (0.4f * (t / 0.5f)) : 1;
        Drop.Object.LocalScale = new Vector3(swell, swell, 1);
        var drop = falling ? (t - 0.5f) / 0.35f : 0;
        Drop.AnchoredPosition = new Vector2(0, -Fall * drop * drop);

        var spreading = t >= 0.85f && t < 1.45f;
        Ripple.Object.SetActive(spreading);
        if (spreading && m_RippleFade is not null)
        {
            var k = (t - 0.85f) / 0.6f;
            var size = 0.3f + (0.9f * k);
            Ripple.Object.LocalScale = new Vector3(size, size, 1);
            m_RippleFade.Alpha = 1 - k;
        }
    }
}
