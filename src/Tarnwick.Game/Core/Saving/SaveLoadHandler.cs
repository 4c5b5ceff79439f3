namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// A component whose state goes into a save. It writes one record, an ordered queue of typed values, and takes the
/// values back in the same order when a save is loaded.
/// </summary>
public interface SaveLoadHandler
{
    /// <summary>Appends this component's values to the given empty queue.</summary>
    void OnSave(RecordQueue queue);

    /// <summary>Takes the values off the queue in the order <see cref="OnSave"/> appended them, and applies them.</summary>
    void OnLoad(RecordQueue queue);

    /// <summary>The record key: normally <see cref="SaveLoadManager.GetUID"/> of the component's object.</summary>
    string HandlerID();
}
