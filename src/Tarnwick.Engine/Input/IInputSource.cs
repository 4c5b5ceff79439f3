namespace Tarnwick.Engine.Input;

/// <summary>Where input comes from: the window's event queue, or a test's script.</summary>
public interface IInputSource
{
    /// <summary>Appends every event that arrived since the last call, oldest first.</summary>
    void Poll(List<InputEvent> into);
}
