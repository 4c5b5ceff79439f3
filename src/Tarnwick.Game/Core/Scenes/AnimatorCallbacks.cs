using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Scenes;

/// <summary>Tells the scene, by event, which named states the animator on its object enters and leaves.</summary>
public sealed class AnimatorCallbacks : Component
{
    /// <summary>Raised with the <see cref="AnimatorStateCallback.Id"/> of a state entered.</summary>
    public SceneEvent<string> StateEnterEvent { get; init; } = new();

    /// <summary>Raised with the <see cref="AnimatorStateCallback.Id"/> of a state left.</summary>
    public SceneEvent<string> StateExitEvent { get; init; } = new();
}
