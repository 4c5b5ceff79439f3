using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Rendering;

/// <summary>
/// Something drawn in the world through the cameras. Renderers are drawn far to near by <see cref="SortDepth"/>;
/// equal depths go by <see cref="Order"/>, lower first.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>Breaks ties of depth; under a <see cref="SortGroup"/> it orders the pieces of the group.</summary>
    public int Order { get; set; }

    /// <summary>
    /// Drawn after the darkness of unwatched rooms, in its own depth order: for what stands in front of the rooms,
    /// such as the cut-away walls and floors, which the darkness over a room must not cover.
    /// </summary>
    public bool OverDarkness { get; set; }

    /// <summary>The view depth this renderer sorts by: by default its object's origin.</summary>
    protected internal virtual float SortDepth(in Projection projection) => projection.ToView(Object.Position).Z;

    /// <summary>Adds this renderer's commands, in screen space, to the frame's list.</summary>
    protected internal abstract void Draw(DrawList list, in Projection projection);
}
