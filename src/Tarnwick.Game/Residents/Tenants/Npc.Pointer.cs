using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Engine.UI;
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

    /// <summary>Whether a click on the bubble may record the current action: it is one the person's interests name.</summary>
    public bool CanClickBubble(Vector3 pos)
    {
        if (CurrentAction is not { } current || Data is not { } data)
        {
            return false;
        }

        foreach (var interest in data.Interests)
        {
            foreach (var action in interest.Actions)
            {
                if (action is not null && action.Name == current.Name)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The landlord clicks the person's bubble; true when the click counted.</summary>
    public bool OnClickBubble(Vector3 pos, bool click_interests) => CanClickBubble(pos);
}
