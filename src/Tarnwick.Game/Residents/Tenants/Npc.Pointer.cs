using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Interface.Cursors;

namespace Tarnwick.Game.Residents.Tenants;

// The pointer over a person, and clicks on its bubble.
public sealed partial class Npc : IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Pressing someone who does not live here (an officer, a visitor at the stop) holds the camera still.</summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!Settler && RTSCameraController.instance is { } camera)
        {
            camera.LockDrag = true;
        }
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (!Settler && RTSCameraController.instance is { } camera)
        {
            camera.LockDrag = false;
        }
    }

    /// <summary>A click selects the person for the interface.</summary>
    public override void OnClick(Vector3 worldPosition) => World.GetSystem<EventSystem>()?.SetSelectedObject(Object);

    public void OnPointerEnter(PointerEventData data) => GameCursors.instance?.SetCursor(GameCursors.Types.Dialogue);

    public void OnPointerExit(PointerEventData data) => GameCursors.instance?.SetCursor(GameCursors.Types.Default);
}
