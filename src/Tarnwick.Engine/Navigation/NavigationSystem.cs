using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Navigation;

/// <summary>
/// Keeps the navigation mesh built from the enabled surfaces, links and obstacles (rebuilding it when one changes),
/// answers path, sample and ray queries on it, and moves the agents in the frame's agent stage, in scaled time.
/// </summary>
public sealed partial class NavigationSystem : EngineSystem
{
    private readonly List<NavSurface> m_Surfaces = new();
    private readonly List<NavObstacle> m_Obstacles = new();
    private readonly List<NavLink> m_Links = new();
    private readonly List<NavAgent> m_Agents = new();
    private NavMesh m_Mesh = NavMesh.Empty;
    private bool m_Dirty = true;
    private Log? m_Log;

    /// <summary>How far from the mesh a path's start or an agent may be and still be put on it.</summary>
    public float SampleDistance { get; set; } = 1;

    /// <summary>How far from the mesh a path's end may be; a point farther away gives an invalid path.</summary>
    public float EndDistance { get; set; } = 2;

    /// <summary>How far a link's end may lie from the mesh and still be joined to it.</summary>
    public float LinkSnapDistance { get; set; } = 0.5f;

    /// <summary>An obstacle cuts a floor when it reaches into the band from the floor up to this height.</summary>
    public float AgentHeight { get; set; } = 2;

    /// <summary>Counts the builds of the mesh, so that agents know when to find their way again.</summary>
    public int MeshVersion { get; private set; }

    /// <summary>The number of convex polygons the mesh was cut into.</summary>
    public int PolygonCount => Mesh.Polygons.Count;

    internal NavMesh Mesh
    {
        get
        {
            Refresh();
            return m_Mesh;
        }
    }

    protected override void OnAttached()
    {
        foreach (var source in World.FindObjectsOfType<NavMeshSource>())
        {
            if (source.IsActiveAndEnabled)
            {
                AddSource(source);
            }
        }

        foreach (var agent in World.FindObjectsOfType<NavAgent>())
        {
            if (agent.IsActiveAndEnabled)
            {
                AddAgent(agent);
            }
        }
    }

    /// <summary>
    /// A mesh of these sources alone, outside any world, for checking a scene that is built but not running: paths
    /// and samples can be asked of it, agents do not walk on it. What the build warns of goes to <paramref name="log"/>.
    /// </summary>
    public static NavigationSystem Detached(IEnumerable<NavMeshSource> sources, Log log)
    {
        // The sources are not claimed: a scene may be checked by several detached meshes, one after another.
        var system = new NavigationSystem { m_Log = log };
        foreach (var source in sources)
        {
            system.Keep(source);
        }

        return system;
    }

    /// <summary>Builds the mesh again before the next query, as if a source had changed.</summary>
    public void Invalidate() => m_Dirty = true;

    /// <summary>Rebuilds the mesh when a source was added, removed, moved or changed since the last build.</summary>
    public void Refresh()
    {
        if (!m_Dirty && !AnyChanged(m_Surfaces) && !AnyChanged(m_Obstacles) && !AnyChanged(m_Links))
        {
            return;
        }

        m_Dirty = false;
        MarkSeen(m_Surfaces);
        MarkSeen(m_Obstacles);
        MarkSeen(m_Links);
        var builder = new NavMeshBuilder { Log = m_Log ?? World.Log, LinkSnapDistance = LinkSnapDistance, AgentHeight = AgentHeight };
        m_Mesh = builder.Build(m_Surfaces, m_Obstacles, m_Links);
        MeshVersion++;
    }

    private static bool AnyChanged<T>(List<T> sources)
        where T : NavMeshSource
    {
        for (var i = 0; i < sources.Count; i++)
        {
            if (sources[i].HasChanged)
            {
                return true;
            }
        }

        return false;
    }

    private static void MarkSeen<T>(List<T> sources)
        where T : NavMeshSource
    {
        for (var i = 0; i < sources.Count; i++)
        {
            sources[i].MarkSeen();
        }
    }

    internal void AddSource(NavMeshSource source)
    {
        if (source.System is not null)
        {
            return;
        }

        source.System = this;
        Keep(source);
    }

    private void Keep(NavMeshSource source)
    {
        switch (source)
        {
            case NavSurface surface:
                m_Surfaces.Add(surface);
                break;
            case NavObstacle obstacle:
                m_Obstacles.Add(obstacle);
                break;
            case NavLink link:
                m_Links.Add(link);
                break;
        }

        m_Dirty = true;
    }

    internal void RemoveSource(NavMeshSource source)
    {
        if (!ReferenceEquals(source.System, this))
        {
            return;
        }

        source.System = null;
        switch (source)
        {
            case NavSurface surface:
                m_Surfaces.Remove(surface);
                break;
            case NavObstacle obstacle:
                m_Obstacles.Remove(obstacle);
                break;
            case NavLink link:
                m_Links.Remove(link);
                break;
        }

        m_Dirty = true;
    }

    internal void AddAgent(NavAgent agent)
    {
        if (agent.System is null)
        {
            agent.System = this;
            m_Agents.Add(agent);
        }
    }

    internal void RemoveAgent(NavAgent agent)
    {
        if (ReferenceEquals(agent.System, this))
        {
            agent.System = null;
            m_Agents.Remove(agent);
        }
    }

    protected internal override void MoveAgents()
    {
        Refresh();
        var deltaTime = World.Time.DeltaTime;
        for (var i = 0; i < m_Agents.Count; i++)
        {
            m_Agents[i].Advance(deltaTime);
        }
    }
}
