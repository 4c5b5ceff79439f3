using System.Collections;

namespace Tarnwick.Engine.Scenes;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. It wakes once, when its object is first active (even while the
/// component is disabled), is enabled right after, and starts once before its first step. Steps are opted into by
/// implementing <see cref="IFixedStep"/>, <see cref="IStep"/> or <see cref="ILateStep"/>.
/// </summary>
public abstract class Component
{
    private SceneObject? m_Object;
    private bool m_Enabled = true;

    internal bool IsAwake;
    internal bool IsStarted;
    internal bool IsRegistered;
    internal bool IsDestroyed;

    /// <summary>The object this component is on.</summary>
    public SceneObject Object => m_Object ?? throw new InvalidOperationException($"{GetType().Name} is not on an object.");

    /// <summary>The running game.</summary>
    public World World => Object.World;

    internal SceneObject? ObjectOrNull => m_Object;

    /// <summary>Whether this component wants to run. It runs when it is enabled and its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            if (m_Enabled == value)
            {
                return;
            }

            m_Enabled = value;
            m_Object?.World.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => m_Enabled && !IsDestroyed && m_Object is { ActiveInHierarchy: true };

    /// <summary>False once the component or its object is destroyed.</summary>
    public bool IsAlive => !IsDestroyed && m_Object is { IsAlive: true };

    internal void Attach(SceneObject obj) => m_Object = obj;

    /// <summary>Called once, when the object is first active. In a loading scene every component wakes before any starts.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Called when the component begins to run: after it wakes, and after each later enabling or activation.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Called when the component stops running: disabled, its object deactivated, or destroyed.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Called once, before the component's first step.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Called when the component or its object is destroyed, if it had woken.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Runs a routine owned by this component. Its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Finds a component of the given type on this component's object.</summary>
    public T? GetComponent<T>()
        where T : class => Object.GetComponent<T>();

    public override string ToString() => m_Object is null ? GetType().Name : $"{m_Object.Path} ({GetType().Name})";
}
