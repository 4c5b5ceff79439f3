using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>
/// What is being dragged of one element type, and the ghosts that show it, kept with the running game so that a new
/// game starts with nothing in hand.
/// </summary>
/// <typeparam name="T">The element type.</typeparam>
internal sealed class DragState<T>
    where T : class
{
    /// <summary>The element in hand, or null.</summary>
    public T? Item;

    /// <summary>Every ghost made and not yet destroyed.</summary>
    public readonly List<SceneObject> Ghosts = new();

    /// <summary>The state of the current game, or null outside a game.</summary>
    public static DragState<T>? Current => World.Current is { } world ? Of(world) : null;

    public static DragState<T> Of(World world)
    {
        var slots = PerGame.Of(world);
        var state = slots.Get<DragState<T>>();
        if (state is null)
        {
            state = new DragState<T>();
            slots.Set(state);
        }

        return state;
    }
}
