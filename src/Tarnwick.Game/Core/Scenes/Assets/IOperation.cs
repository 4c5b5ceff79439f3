using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Scenes.Assets;

/// <summary>One load of the asset manager's queue: started once, then stepped each frame until done.</summary>
public interface IOperation
{
    bool IsDone { get; }

    /// <summary>From 0 to 1.</summary>
    float Progress { get; }

    void Start();

    void Step();

    /// <summary>The engine's load behind it, or none.</summary>
    SceneLoad? GetAsyncOperation();

    /// <summary>What it loaded that the current scene depends on, or none.</summary>
    DependencyItem? GetDependency();

    /// <summary>A line for the log.</summary>
    string Print();
}
