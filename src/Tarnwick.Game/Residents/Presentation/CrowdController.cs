using System.Collections;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Residents.Presentation;

/// <summary>A crowd scene's holder: the objects it may clear away, and a full collection a frame after it is asked.</summary>
public sealed class CrowdController : Component
{
    /// <summary>Objects of the crowd; clearing them is left to the scene's own events.</summary>
    public SceneObject[] objectsToDestroy { get; init; } = [];

    /// <summary>Kept for scene events; the crowd is cleared by the objects' own events.</summary>
    public void DestroyCrowd()
    {
    }

    /// <summary>Waits a frame, then collects all garbage.</summary>
    public IEnumerator CallGC()
    {
        yield return null;
        GC.Collect();
    }
}
