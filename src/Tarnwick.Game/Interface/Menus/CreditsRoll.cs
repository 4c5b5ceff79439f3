using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Menus;

/// <summary>
/// Credits that scroll up through their window (its object, which masks them) as if typed out at its bottom edge:
/// each text fades out over the last <see cref="Fade"/> pixels at the top, and once the last has gone the roll
/// starts again from below.
/// </summary>
public sealed class CreditsRoll : Component, IStep
{
    /// <summary>The column of texts, anchored at the top with its pivot at its top edge.</summary>
    public required UiRect Content { get; init; }

    /// <summary>Pixels a second, in the window's own units.</summary>
    public float Speed { get; init; } = 40;

    /// <summary>The height at the top of the window over which a text fades out.</summary>
    public float Fade { get; init; } = 80;

    private readonly List<UiText> m_Texts = new();
    private UiRect? m_Window;
    private float m_Risen;

    /// <summary>How far the column has risen since it last started below the window.</summary>
    public float Risen => m_Risen;

    // At start, since the column's lines are built after the window wakes.
    protected override void Start()
    {
        m_Window = GetComponent<UiRect>();
        Content.Object.GetComponentsInChildren(m_Texts);
    }

    public void Step()
    {
        if (m_Window is null)
        {
            return;
        }

        var height = m_Window.Rect.Height;
        m_Risen += Speed * World.Time.UnscaledDeltaTime;
        if (m_Risen > height + Content.Rect.Height)
        {
            m_Risen = 0;
        }

        // The column's top starts at the window's bottom edge, one window's height below its anchor.
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, m_Risen - height);
        var top = m_Window.CanvasBounds.YMax;
        var fade = Fade * (m_Window.CanvasBounds.Height / MathF.Max(1, height));
        for (var i = 0; i < m_Texts.Count; i++)
        {
            var text = m_Texts[i];
            var below = top - text.Rect.CanvasBounds.Center.Y;
            var alpha = fade > 0 ? Math.Clamp(below / fade, 0, 1) : 1;
            var color = text.Color;
            text.Color = color with { A = alpha };
        }
    }
}
