namespace Tarnwick.Game.Core.Lists;

/// <summary>The kind of change an observable list reports, with the elements concerned.</summary>
public enum ObservableCollectionEvent
{
    Added = 0,
    Removed = 1,
    Replaced = 2,
    Cleared = 3,
}
