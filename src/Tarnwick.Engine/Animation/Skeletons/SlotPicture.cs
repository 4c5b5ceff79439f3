using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Animation;

/// <summary>
/// What one slot of a skeleton shows, on the slot's own object below its bone. The skeleton writes it; drawing is
/// handed on from here, so this class is the one place that knows how pictures reach the screen.
/// </summary>
public sealed class SlotPicture : Component
{
    /// <summary>The picture shown, or null for an empty slot.</summary>
    public Picture? Picture { get; private set; }

    public Color Tint { get; private set; } = Color.White;

    /// <summary>The slot's place in the skeleton's draw order, back to front.</summary>
    public int Order { get; private set; }

    /// <summary>Puts the pieces of a figure into one sorting group, so the figure sorts as one thing.</summary>
    internal static void Group(SceneObject rig)
    {
        // Pieces are drawn once the picture renderer and its sort group are part of the engine.
        _ = rig;
    }

    internal void Setup(int order) => Order = order;

    internal void Show(Picture? picture, Color tint)
    {
        Picture = picture;
        Tint = tint;
    }
}
