using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Icons;

namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>Puts a pad overlay, anchored at its canvas's lower-left corner, over a point of the world.</summary>
internal static class OnScreen
{
    /// <summary>
    /// Moves the overlay to the canvas point over <paramref name="world"/>, seen by <paramref name="camera"/> or, when
    /// none is given, by the camera of the icon layer; without either it stays where it is.
    /// </summary>
    public static void Place(SceneObject overlay, Vector3 world, Camera? camera)
    {
        if (overlay.GetComponent<UiRect>() is not { } rect)
        {
            return;
        }

        if (camera is { IsAlive: true })
        {
            var screen = camera.WorldToScreen(world);
            var point = new Vector2(screen.X, screen.Y);
            rect.AnchoredPosition = overlay.GetComponentInParent<Canvas>() is { RootCanvas: { } canvas } ? canvas.ScreenToCanvas(point) : point;
        }
        else if (IconsLayer.instance is { CameraObj: { IsAlive: true } } icons)
        {
            rect.AnchoredPosition = icons.ToCanvas(world, out _);
        }
    }
}
