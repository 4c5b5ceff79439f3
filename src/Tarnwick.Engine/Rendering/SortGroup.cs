using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Rendering;

/// <summary>
/// Makes every renderer below it sort as one thing, at the depth of this object's origin, and then among themselves
/// by their own <see cref="Renderer.Order"/>. A figure made of many pieces keeps its pieces together this way.
/// </summary>
public sealed class SortGroup : Component
{
    /// <summary>Breaks ties of depth with other renderers and groups.</summary>
    public int Order { get; set; }

    // Filled once per camera pass by the first piece that meets the group.
    internal int PassStamp = -1;
    internal int PassKey;
    internal float PassDepth;
}
