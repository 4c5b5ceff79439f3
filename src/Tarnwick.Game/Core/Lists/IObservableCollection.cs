using System.Collections;

namespace Tarnwick.Game.Core.Lists;

/// <summary>A list that reports its changes, seen without its element type (as a list view sees it).</summary>
public interface IObservableCollection : IEnumerable
{
    /// <summary>
    /// Each change with the elements concerned. Only subscribers that are methods of a live component, scene object or
    /// asset are called, so that a view destroyed without unsubscribing hears no more.
    /// </summary>
    event Action<ObservableCollectionEvent, object?[]>? ChangedEvent;

    /// <summary>The index of the first equal element, or -1; the argument must be an element or null.</summary>
    int IndexOf(object? item);
}
