using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>One pointer (the mouse, or one finger): where it is, what it is over, and each of its buttons.</summary>
internal sealed class PointerRecord
{
    public PointerRecord(EventSystem eventSystem, long id)
    {
        Id = id;
        Buttons = new PointerEventData[3];
        for (var i = 0; i < Buttons.Length; i++)
        {
            Buttons[i] = new PointerEventData(eventSystem) { PointerId = id, Button = (MouseButton)i };
        }
    }

    public long Id { get; }

    public Vector2 Position { get; set; }

    public PointerHit? Hit { get; set; }

    public SceneObject? Hovered { get; set; }

    public PointerEventData[] Buttons { get; }

    /// <summary>False until the pointer has been seen, so that a mouse never moved hovers nothing.</summary>
    public bool Seen { get; set; }
}
