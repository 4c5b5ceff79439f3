using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>
/// What lies under the pointer, for the camera and the avatar to tell whether the interface covers the scene there.
/// One list per game is reused, valid until the next call.
/// </summary>
public sealed class RaycastCache
{
    private readonly List<PointerHit> m_Results = new();

    /// <summary>The interface and scene objects under the mouse, front first; the same list every call.</summary>
    public static List<PointerHit> RaycastFromMousePos()
    {
        var world = World.Current ?? throw new InvalidOperationException("RaycastCache: no game is running.");
        var cache = world.Service(static _ => new RaycastCache());
        cache.m_Results.Clear();
        world.GetSystem<EventSystem>()?.RaycastAll(world.Input.MousePosition, cache.m_Results);
        return cache.m_Results;
    }
}
