using System.Diagnostics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Utilities;

public static partial class Misc
{
    /// <summary>Whether the object is a <typeparamref name="T"/>.</summary>
    public static bool Is<T>(object? obj) => obj is T;

    /// <summary>Whether the object is no <typeparamref name="T"/>.</summary>
    public static bool IsNot<T>(object? obj) => obj is not T;

    /// <summary>The names of the component's object and its parents, from the root down, joined by "/".</summary>
    public static string GetFullName(Component component) => component.Object.Path;

    /// <summary>Runs the action and logs, as an error so that it stands out, how many milliseconds it took.</summary>
    public static void MeasureTime(Action action, string message)
    {
        var watch = Stopwatch.StartNew();
        action();
        World.Current?.Log.Error($"{message} Execution time: {watch.ElapsedMilliseconds} ms");
    }
}
