using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Interface.Windows;

/// <summary>Keeps the window of its object on the stack exactly while the object is active.</summary>
public sealed class SimpleCloseableWindow : Component
{
    protected override void OnEnable() => GetComponent<CloseableWindow>()?.AddToStack();

    protected override void OnDisable() => GetComponent<CloseableWindow>()?.RemoveFromStack();
}
