using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Navigation;

/// <summary>
/// A part the navigation mesh is built from: a walkable polygon, a link or an obstacle. The mesh is rebuilt when one
/// is enabled, disabled, moved or changed.
/// </summary>
public abstract class NavMeshSource : Component
{
    private int m_Version;
    private int m_SeenVersion = -1;
    private int m_SeenTransform = -1;

    internal NavigationSystem? System;

    // Set once a broken source has said so, so that rebuilding while a door swings does not repeat it.
    internal bool HasWarned;

    internal bool HasChanged => m_Version != m_SeenVersion || Object.TransformVersion != m_SeenTransform;

    internal void MarkSeen()
    {
        m_SeenVersion = m_Version;
        m_SeenTransform = Object.TransformVersion;
    }

    /// <summary>Tells the mesh that an authored value changed.</summary>
    protected void Changed() => m_Version++;

    protected internal override void OnEnable() => World.GetSystem<NavigationSystem>()?.AddSource(this);

    protected internal override void OnDisable() => System?.RemoveSource(this);
}
