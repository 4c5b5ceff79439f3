namespace Tarnwick.Engine.UI;

/// <summary>The pointer came over the object or something below it. Found on the object the event is for, or on the nearest parent that has one.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);
}
