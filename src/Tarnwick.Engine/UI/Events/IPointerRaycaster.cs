namespace Tarnwick.Engine.UI;

/// <summary>
/// Finds scene objects under a screen point, for the event system: colliders seen through the camera.
/// Register one with <see cref="EventSystem.AddRaycaster"/>; interface graphics are always hit before its objects.
/// </summary>
public interface IPointerRaycaster
{
    /// <summary>Adds the hits under a screen point (pixels, y up), nearest first.</summary>
    void Raycast(Vector2 screenPosition, List<PointerHit> hits);
}
