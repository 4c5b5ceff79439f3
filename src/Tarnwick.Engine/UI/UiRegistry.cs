using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>The canvases and selectable controls of one game that are running now.</summary>
internal sealed class UiRegistry
{
    public List<Canvas> Canvases { get; } = new();

    public List<Selectable> Selectables { get; } = new();

    public static UiRegistry Of(World world) => world.Service(static _ => new UiRegistry());
}
