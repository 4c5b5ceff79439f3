using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// A soft outline of the image on the same object: the picture's shape grown by <see cref="Size"/>, softened by
/// <see cref="Softness"/> and tinted <see cref="Color"/>, drawn behind the picture. <see cref="Shown"/> switches it.
/// </summary>
public class UiOutline : Component
{
    private UiImage? m_Image;

    /// <summary>Whether the outline is drawn; a control switches it as it is selected.</summary>
    public bool Shown { get; set; } = true;

    /// <summary>How far the shape grows, in the rectangle's units.</summary>
    public float Size { get; set; } = 4;

    /// <summary>The blur of the grown shape's edge, in the rectangle's units; 0 for a hard edge.</summary>
    public float Softness { get; set; } = 2;

    public Color Color { get; set; } = new(1, 0.85f, 0.4f);

    /// <summary>The image the outline follows.</summary>
    public UiImage? Image => m_Image;

    protected internal override void Awake() => Bind();

    /// <summary>Makes the image on the same object draw this outline; an image added after the outline is found here.</summary>
    protected void Bind()
    {
        m_Image = Object.GetComponent<UiImage>();
        if (m_Image is not null)
        {
            m_Image.Outline = this;
        }
    }

    protected internal override void OnDestroy()
    {
        if (m_Image is not null && m_Image.Outline == this)
        {
            m_Image.Outline = null;
        }
    }

    /// <summary>Whether the outline draws this frame.</summary>
    internal bool Draws => Shown && Size + Softness > 0 && Color.A > 0 && IsActiveAndEnabled;
}
