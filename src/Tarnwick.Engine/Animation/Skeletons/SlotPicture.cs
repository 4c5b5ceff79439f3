using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Animation;

/// <summary>
/// What one slot of a skeleton shows, on the slot's own object below its bone. The skeleton writes it, and it hands
/// the picture to a <see cref="PictureRenderer"/> on the same object; the figure's pieces sort as one under the rig's
/// <see cref="SortGroup"/>, back to front by their slot order.
/// </summary>
public sealed class SlotPicture : Component
{
    private PictureRenderer? m_Renderer;

    /// <summary>The picture shown, or null for an empty slot.</summary>
    public Picture? Picture { get; private set; }

    public Color Tint { get; private set; } = Color.White;

    /// <summary>The slot's place in the skeleton's draw order, back to front.</summary>
    public int Order { get; private set; }

    /// <summary>The renderer that draws the slot.</summary>
    public PictureRenderer? Renderer => m_Renderer;

    internal static void Group(SceneObject rig) => rig.AddComponent<SortGroup>();

    internal void Setup(int order)
    {
        Order = order;
        m_Renderer = Object.AddComponent<PictureRenderer>();
        m_Renderer.Order = order;
    }

    internal void Show(Picture? picture, Color tint)
    {
        Picture = picture;
        Tint = tint;
        if (m_Renderer is not null)
        {
            m_Renderer.Picture = picture;
            m_Renderer.Tint = tint;
        }
    }
}
