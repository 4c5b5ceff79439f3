namespace Tarnwick.Engine.Scenes;

/// <summary>
/// A part of the engine that works on many components at fixed points of the frame: physics triggers, pointer events,
/// agents, animators, drawing. Each hook runs once a frame (the fixed one once per fixed step) in the frame order.
/// </summary>
public abstract class EngineSystem
{
    private World? m_World;

    public World World => m_World ?? throw new InvalidOperationException($"{GetType().Name} is not added to a world.");

    internal void Attach(World world)
    {
        m_World = world;
        OnAttached();
    }

    protected virtual void OnAttached()
    {
    }

    /// <summary>After the components' fixed steps: triggers.</summary>
    protected internal virtual void AfterFixedStep()
    {
    }

    /// <summary>After the fixed steps: pointer events.</summary>
    protected internal virtual void PointerEvents()
    {
    }

    /// <summary>After routines: agents move.</summary>
    protected internal virtual void MoveAgents()
    {
    }

    /// <summary>After agents: animators and skeletons.</summary>
    protected internal virtual void Animate()
    {
    }

    /// <summary>After late steps.</summary>
    protected internal virtual void Draw()
    {
    }

    /// <summary>When the world shuts down.</summary>
    protected internal virtual void Shutdown()
    {
    }
}
