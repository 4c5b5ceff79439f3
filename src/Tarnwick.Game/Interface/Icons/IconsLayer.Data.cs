using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Icons;

public sealed partial class IconsLayer
{
    /// <summary>One element on the layer: its rectangle, the scene object it follows and the world offset from it.</summary>
    public sealed record Data(UiRect Transform, SceneObject Anchor, Vector3 Delta);
}
