using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Interface.Controls;

public sealed partial class ListView
{
    /// <summary>The element a view was made for.</summary>
    public sealed class ListViewItemMetadata : Component
    {
        public object? metadata { get; set; }
    }
}
