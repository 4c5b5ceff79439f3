namespace Tarnwick.Engine.UI;

/// <summary>A direction was pressed (arrow keys, the pad's cross) while the object is selected. Found on the object the event is for, or on the nearest parent that has one.</summary>
public interface IMoveHandler
{
    void OnMove(MoveEventData data);
}
