using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>Something an interface object shows in its rectangle, and that the pointer can hit.</summary>
public abstract class UiGraphic : Component
{
    private UiRect? m_Rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this graphic; off for decoration that should let clicks through.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A colour the graphic is multiplied by, set by the control it belongs to (hover, pressed, disabled).</summary>
    public Color Tint { get; internal set; } = Color.White;

    public UiRect Rect => m_Rect ??= Object.GetComponent<UiRect>() ?? Object.AddComponent<UiRect>();

    protected internal override void Awake() => _ = Rect;

    /// <summary>Adds the graphic's draw commands; the transform maps its rectangle's space to the screen.</summary>
    internal void Draw(DrawList list, in Matrix3 transform, float alpha)
    {
        var color = Color * Tint;
        color = color.WithAlpha(color.A * alpha);
        if (color.A > 0)
        {
            Populate(list, transform, color);
        }
    }

    protected abstract void Populate(DrawList list, in Matrix3 transform, Color color);

    /// <summary>Whether a point in the rectangle's space hits the graphic.</summary>
    internal virtual bool Hits(Vector2 local) => Rect.Rect.Contains(local);
}
