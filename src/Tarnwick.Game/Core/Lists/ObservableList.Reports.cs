using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Lists;

public sealed partial class ObservableList<T>
{
    // A failing subscriber ends the report; the change itself stays made.
    private void Report(ObservableCollectionEvent kind, T[] items)
    {
        ChangedEventT?.Invoke(kind, items);
        if (ChangedEvent is not { } untyped)
        {
            return;
        }

        var boxed = new object?[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            boxed[i] = items[i];
        }

        // The invocation list is a snapshot: a subscriber added now first hears the next report.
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
