using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Interface.Windows;

/// <summary>
/// Reads Escape and the pad's Start button each frame: a press closes the top window of the stack, and when there is
/// nothing to close <see cref="OnNothingToClose"/> runs (the in-game menu, the exit question).
/// </summary>
public sealed class EscapeCloser : Component, ILateStep
{
    public SceneEvent OnNothingToClose { get; init; } = new();

    /// <summary>Whether the pad's Start button counts as Escape.</summary>
    public bool PadStart { get; init; } = true;

    // A late step: whatever reads Escape in its own step (a drawer that Escape shuts) claims the press first.
    public void LateStep()
    {
        if (!Pressed())
        {
            return;
        }

        if (CloseableWindowsStack.instance is not { } stack || !stack.HandleEscape())
        {
            OnNothingToClose.Invoke();
        }
    }

    private bool Pressed() => EscapePress.Down(World.Input, PadStart);
}
