using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Menus.Poster;

/// <summary>
/// One layer of a <see cref="Poster"/>, stretched over its frame: it shifts with the pointer by its parallax and moves
/// on its own, slowly: a drift that wraps at the frame's size (the layer holds a second copy of its picture one frame
/// further on), a bob and a rock about its pivot, a sideways sway, a breath in height about its pivot, and a fade or
/// an irregular flicker in opacity. Every motion is off unless given.
/// </summary>
public sealed partial class PosterLayer : Component, IStep
{
    /// <summary>How far the layer follows the pointer: 0 stays, 1 moves the poster's whole reach.</summary>
    public float Parallax { get; init; }

    /// <summary>Steady motion in the pictures' pixels a second (y up), wrapped at the frame's size.</summary>
    public Vector2 Drift { get; init; }

    /// <summary>Up and down by this many pixels over <see cref="BobPeriod"/>.</summary>
    public float Bob { get; init; }

    /// <summary>Turns by up to this many degrees about the pivot, in step with the bob.</summary>
    public float Rock { get; init; }

    public float BobPeriod { get; init; } = 5;

    /// <summary>How far behind the start of its cycle the bob and rock run, as a share of a cycle.</summary>
    public float BobLag { get; init; }

    /// <summary>Sideways by this many pixels over <see cref="SwayPeriod"/>.</summary>
    public float Sway { get; init; }

    public float SwayPeriod { get; init; } = 3.2f;

    /// <summary>Grows in height by this share (0.006 is 0.6 %) about the pivot over <see cref="BreathePeriod"/>.</summary>
    public float Breathe { get; init; }

    public float BreathePeriod { get; init; } = 4;

    /// <summary>The lowest opacity of a smooth fade over <see cref="FadePeriod"/>; 1 is no fade.</summary>
    public float FadeTo { get; init; } = 1;

    public float FadePeriod { get; init; } = 3.2f;

    /// <summary>The lowest opacity of an irregular flicker, a step every 0.1 to 0.4 seconds; 1 is no flicker.</summary>
    public float FlickerTo { get; init; } = 1;

    private Poster? m_Poster;
    private UiRect? m_Rect;
    private CanvasGroup? m_Group;
    private Vector2 m_Rest;
    private float m_Time;

    /// <summary>How far the layer has moved from where it was authored, in the pictures' pixels.</summary>
    public Vector2 Moved => (m_Rect?.AnchoredPosition ?? m_Rest) - m_Rest;

    protected override void Awake()
    {
        m_Rect = GetComponent<UiRect>();
        m_Rest = m_Rect?.AnchoredPosition ?? Vector2.Zero;
        m_Poster = Object.GetComponentInParent<Poster>();
        if (FadeTo < 1 || FlickerTo < 1)
        {
            m_Group = GetComponent<CanvasGroup>() ?? Object.AddComponent<CanvasGroup>();
        }
    }

    public void Step()
    {
        if (m_Rect is null)
        {
            return;
        }

        m_Time += World.Time.UnscaledDeltaTime;
        var bob = Wave(BobPeriod, BobLag);
        var offset = (m_Poster?.Shift(Parallax) ?? Vector2.Zero) + DriftAt(m_Rect.Rect.Size);
        offset += new Vector2(Sway * Wave(SwayPeriod, 0), Bob * bob);
        m_Rect.AnchoredPosition = m_Rest + offset;
        if (Rock != 0 || Breathe != 0)
        {
            var height = 1 + (Breathe * 0.5f * (1 + Wave(BreathePeriod, 0)));
            Object.LocalScale = new Vector3(1, height, 1);
            Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Rock * bob * MathF.PI / 180);
        }

        if (m_Group is not null)
        {
            m_Group.Alpha = Opacity();
        }
    }

    private Vector2 DriftAt(Vector2 size) => new(Wrap(Drift.X * m_Time, size.X), Wrap(Drift.Y * m_Time, size.Y));

    /// <summary>A sine from -1 to 1 over the period, <paramref name="lag"/> of a cycle late.</summary>
    private float Wave(float period, float lag) =>
        period > 0 ? MathF.Sin(((m_Time / period) - lag) * 2 * MathF.PI) : 0;

    // The second copy lies one frame on against the direction of travel, so the offset never passes one frame.
    private static float Wrap(float value, float size) => size > 0 ? value % size : 0;
}
