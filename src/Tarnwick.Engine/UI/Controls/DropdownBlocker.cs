using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>The invisible sheet under an open dropdown list: a press anywhere outside the list closes it, as does cancel.</summary>
internal sealed class DropdownBlocker : Component, IPointerDownHandler, ICancelHandler
{
    public Dropdown? Owner { get; set; }

    public void OnPointerDown(PointerEventData data) => Owner?.Hide();

    public void OnCancel(UiEventData data) => Owner?.Hide();
}
