/*
 * Lets tests compare the exact order of events an object receives. Pointer callbacks go through
 * Note, which stores the event data in Last and adds the text; selection and submit callbacks add
 * text and leave Last as it was. Since the component handles drags and scrolling too, putting it
 * on a parent makes that parent the receiver of such events from children that don't handle them.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Engine.Tests.UI;

/// <summary>Writes every pointer and selection event its object gets into a shared list, as "label.event".</summary>
internal sealed class Journal : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler, ISelectHandler,
    IDeselectHandler, ISubmitHandler
{
    /// <summary>
    /// Settable so that several journals can be given one list and their events be ordered against
    /// each other; otherwise a journal has its own.
    /// </summary>
    public List<string> Entries { get; set; } = new();

    public string Label { get; set; } = "j";

    /// <summary>
    /// Holds the very object passed to the handler, not a copy, and is null until the first pointer
    /// event.
    /// </summary>
    public PointerEventData? Last { get; private set; }

    public void OnPointerEnter(PointerEventData data) => Note("enter", data);

    public void OnPointerExit(PointerEventData data) => Note("exit", data);

    public void OnPointerDown(PointerEventData data) => Note("down", data);

    public void OnPointerUp(PointerEventData data) => Note("up", data);

    /// <summary>
    /// The click count is part of the entry, so the second of two quick clicks reads "j.click2".
    /// </summary>
    public void OnPointerClick(PointerEventData data) => Note($"click{data.ClickCount}", data);

    public void OnBeginDrag(PointerEventData data) => Note("begin", data);

    public void OnDrag(PointerEventData data) => Note("drag", data);

    public void OnEndDrag(PointerEventData data) => Note("end", data);

    public void OnDrop(PointerEventData data) => Note("drop", data);

    public void OnScroll(PointerEventData data) => Note("scroll", data);

    public void OnSelect(UiEventData data) => Entries.Add($"{Label}.select");

    public void OnDeselect(UiEventData data) => Entries.Add($"{Label}.deselect");

    public void OnSubmit(UiEventData data) => Entries.Add($"{Label}.submit");

    private void Note(string what, PointerEventData data)
    {
        Last = data;
        Entries.Add($"{Label}.{what}");
    }
}
