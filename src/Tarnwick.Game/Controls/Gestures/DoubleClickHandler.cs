using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Controls.Gestures;

/// <summary>An interface element that does something on a double click: on the second click, not the first or a third.</summary>
public sealed class DoubleClickHandler : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public SceneEvent OnDoubleClick { get; init; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.ClickCount == 2)
        {
            OnDoubleClick.Invoke();
        }
    }

    // The element must take the press and release itself for its clicks to be counted on it.
    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData)
    {
    }
}
