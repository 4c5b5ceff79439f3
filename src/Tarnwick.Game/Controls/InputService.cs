using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Controls;

/// <summary>
/// Answers every question about the kind of input in use and hands out the game's action set. This build plays with
/// pointer and keyboard: the input type stays <see cref="InputTypes.Default"/> whatever is connected, so every
/// pad-only branch of the interface stays off, while the action set is still polled and acts on pad input.
/// </summary>
public static partial class InputService
{
    /// <summary>The input type in use: <see cref="InputTypes.Default"/> in this build.</summary>
    public static InputTypes inputType => InputTypes.Default;

    /// <summary>The game's action set, made with its default bindings on first use in each game.</summary>
    public static Controller.PlayerActions action =>
        World.Current is { } world ? Of(world) : throw new InvalidOperationException("InputService: no game is running.");

    /// <summary>Whether a pad drives the interface: false in this build.</summary>
    public static bool IsGamepad() => inputType != InputTypes.Default;

    /// <summary>Whether the pointer and keyboard drive the interface: true in this build.</summary>
    public static bool IsMouse() => !IsGamepad();

    /// <summary>The action set of a game, made on first use.</summary>
    public static Controller.PlayerActions Of(World world) =>
        world.Service(static w => Controller.PlayerActions.CreateWithDefaultBindings(InputMap.Of(w), w.Log));
}
