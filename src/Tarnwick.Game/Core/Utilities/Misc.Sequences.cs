using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Utilities;

public static partial class Misc
{
    public static void Modify<T>(IEnumerable<T> items, Action<T> action)
    {
        foreach (var item in items)
        {
            action(item);
        }
    }

    /// <summary>Calls the action with each element and its index, counted from 0.</summary>
    public static void ModifyIndexed<T>(IEnumerable<T> items, Action<T, int> action)
    {
        var index = 0;
        foreach (var item in items)
        {
            action(item, index++);
        }
    }

    /// <summary>The sequence followed by one more element, read lazily.</summary>
    public static IEnumerable<T> Append<T>(IEnumerable<T> items, T item)
    {
        foreach (var each in items)
        {
            yield return each;
        }

        yield return item;
    }

    /// <summary>A uniformly chosen element, from the game's random source; default when there is none.</summary>
    public static T? RandomElement<T>(IEnumerable<T>? items) => items is null ? default : RandomElement(items.ToArray());

    public static T? RandomElement<T>(IReadOnlyList<T>? items) =>
        items is null || items.Count == 0 ? default : items[Random.Range(0, items.Count)];

    public static T? RandomElement<T>(List<T>? items) => RandomElement((IReadOnlyList<T>?)items);

    public static T? RandomElement<T>(T[]? items) => RandomElement((IReadOnlyList<T>?)items);

    /// <summary>Every component of the type in the loaded scenes, inactive ones included.</summary>
    public static List<T> GetAllObjectsInScene<T>()
        where T : class => CurrentWorld.FindObjectsOfType<T>(includeInactive: true);

    private static RandomSource Random => CurrentWorld.Random;

    private static World CurrentWorld => World.Current ?? throw new InvalidOperationException("Misc: no game is running.");
}
