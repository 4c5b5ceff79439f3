using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Lists;

public sealed partial class ObservableList<T>
{
    // A failing subscriber ends the report; the change itself stays made. Both lists of subscribers are taken before
    // anyone is called, so that one who joins during the report first hears the next.
    private void Report(ObservableCollectionEvent kind, T[] items)
    {
        var untyped = ChangedEvent;
        ChangedEventT?.Invoke(kind, items);
        if (untyped is null)
        {
            return;
        }

        var boxed = new object?[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            boxed[i] = items[i];
        }

        foreach (var subscriber in untyped.GetInvocationList())
        {
            if (IsLive(subscriber.Target))
            {
                ((Action<ObservableCollectionEvent, object?[]>)subscriber)(kind, boxed);
            }
        }
    }

    private static bool IsLive(object? receiver) => receiver switch
    {
        Component component => component.IsAlive,
        SceneObject obj => obj.IsAlive,
        Asset => true,
        _ => false,
    };
}
