using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>Where an interface object is on the screen, for moving the pad's focus by direction and nearness.</summary>
internal static class ScreenPoint
{
    /// <summary>The centre of the object's laid-out rectangle, in screen pixels; its own position when it has none.</summary>
    public static Vector2 Of(SceneObject obj) =>
        obj.GetComponent<UiRect>() is { } rect ? rect.ScreenBounds.Center : new Vector2(obj.Position.X, obj.Position.Y);
}
