using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Menus.Poster;

/// <summary>
/// A layered picture that covers its rectangle whole: the frame (a child sized to the pictures' own pixels) is scaled
/// to cover, a little more so that no edge shows when the layers move, and the pointer's offset from the middle is
/// eased for the layers' parallax.
/// </summary>
public sealed class Poster : Component, IStep
{
    /// <summary>The child that holds the layers, sized to the pictures' frame and anchored in the middle.</summary>
    public required UiRect Frame { get; init; }

    /// <summary>How much larger than covering the frame is drawn.</summary>
    public float Overscan { get; init; } = 1.03f;

    /// <summary>The largest parallax shift, in the pictures' pixels, of a layer whose parallax is 1.</summary>
    public float Reach { get; init; } = 24;

    /// <summary>Roughly how long, in seconds, the layers take to follow the pointer.</summary>
    public float Ease { get; init; } = 0.5f;

    private UiRect? m_Rect;
    private Vector2 m_Offset;

    /// <summary>The eased pointer offset, -1 to 1 on each axis, that the layers multiply by their parallax.</summary>
    public Vector2 Pointer => m_Offset;

    /// <summary>The shift of a layer with the given parallax, in the pictures' pixels (y up).</summary>
    public Vector2 Shift(float parallax) => -m_Offset * (Reach * parallax);

    protected override void Awake() => m_Rect = GetComponent<UiRect>();

    public void Step()
    {
        if (m_Rect is null)
        {
            return;
        }

        var size = m_Rect.Rect;
        var frame = Frame.SizeDelta;
        if (size.Width > 0 && size.Height > 0 && frame.X > 0 && frame.Y > 0)
        {
            var cover = MathF.Max(size.Width / frame.X, size.Height / frame.Y) * Overscan;
            Frame.Object.LocalScale = new Vector3(cover, cover, 1);
        }

        var dt = World.Time.UnscaledDeltaTime;
        var target = PointerTarget(size.Width, size.Height);
        // Three time constants make up the ease, so the layers have all but arrived after it.
        var follow = Ease > 0 ? 1 - MathF.Exp(-3 * dt / Ease) : 1;
        m_Offset += (target - m_Offset) * follow;
    }

    private Vector2 PointerTarget(float width, float height)
    {
        var mouse = World.Input.MousePosition;
        // Before the pointer has been anywhere the poster stays at rest.
        if (mouse == Vector2.Zero || m_Rect is null || width <= 0 || height <= 0)
        {
            return Vector2.Zero;
        }

        var local = m_Rect.ScreenToLocal(mouse);
        var rect = m_Rect.Rect;
        var x = ((local.X - rect.X) / width * 2) - 1;
        var y = ((local.Y - rect.Y) / height * 2) - 1;
        return new Vector2(Math.Clamp(x, -1, 1), Math.Clamp(y, -1, 1));
    }
}
