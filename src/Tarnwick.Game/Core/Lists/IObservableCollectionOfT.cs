namespace Tarnwick.Game.Core.Lists;

/// <summary>A list that reports its changes, with its element type; read-only to whoever is given it.</summary>
public interface IObservableCollection<T> : IReadOnlyList<T>, IObservableCollection
{
    /// <summary>Each change with the elements concerned; every subscriber is called.</summary>
    event Action<ObservableCollectionEvent, T[]>? ChangedEventT;

    int IndexOf(T item);
}
