using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Platform;

namespace Tarnwick.Engine.Scenes;

/// <summary>
/// One running game: its scenes, time, input, chance and engine systems. Everything of a game hangs off its world,
/// so a fresh world is a fresh game and nothing of the last one shows.
/// </summary>
public sealed partial class World
{
    private readonly List<EngineSystem> m_Systems = new();
    private readonly Dictionary<Type, object> m_Services = new();
    private readonly List<InputEvent> m_PendingEvents = new();
    private readonly IClock m_Clock;
    private readonly IInputSource m_InputSource;
    private double m_LastFrameAt;
    private double m_FixedAccumulator;

    [ThreadStatic]
    private static World? t_Current;

    public World(IClock clock, IInputSource input, int seed, Log? log = null)
    {
        t_Current = this;
        m_Clock = clock;
        m_InputSource = input;
        m_LastFrameAt = clock.Now;
        Log = log ?? new Log();
        Random = new RandomSource(seed);
        Routines = new RoutineScheduler(this);
        Kept = new Scene(this, "kept") { IsLoaded = true };
    }

    /// <summary>
    /// The world last made or run on this thread. Game code reaches its managers through static accessors, which look
    /// here; a world runs on one thread, so tests on other threads keep their own.
    /// </summary>
    public static World? Current => t_Current is { IsShutDown: false } world ? world : null;

    /// <summary>Makes this world the current one of the calling thread.</summary>
    public void MakeCurrent() => t_Current = this;

    public Log Log { get; }

    public GameTime Time { get; } = new();

    public InputState Input { get; } = new();

    public RandomSource Random { get; }

    public RoutineScheduler Routines { get; }

    internal ObjectIndex Index { get; } = new();

    /// <summary>True while the program is put aside: the window minimised, the app sent to the background.</summary>
    public bool IsApplicationPaused { get; private set; }

    /// <summary>Raised with true when the program is put aside and with false when it comes back.</summary>
    public event Action<bool>? ApplicationPauseChanged;

    public void SetApplicationPaused(bool paused)
    {
        if (IsApplicationPaused == paused)
        {
            return;
        }

        IsApplicationPaused = paused;
        ApplicationPauseChanged?.Invoke(paused);
    }

    /// <summary>Set once <see cref="Shutdown"/> has run.</summary>
    public bool IsShutDown { get; private set; }

    /// <summary>Adds an engine system; systems run in the order they were added.</summary>
    public T AddSystem<T>(T system)
        where T : EngineSystem
    {
        m_Systems.Add(system);
        system.Attach(this);
        return system;
    }

    public T? GetSystem<T>()
        where T : EngineSystem
    {
        foreach (var system in m_Systems)
        {
            if (system is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>Keeps one object of a kind for this game: a service, a cache, a manager that is not in a scene.</summary>
    public void SetService<T>(T service)
        where T : class => m_Services[typeof(T)] = service;

    public T? GetService<T>()
        where T : class => m_Services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The service of type T, made by <paramref name="create"/> on first use.</summary>
    public T Service<T>(Func<World, T> create)
        where T : class
    {
        if (!m_Services.TryGetValue(typeof(T), out var s))
        {
            m_Services[typeof(T)] = s = create(this);
        }

        return (T)s;
    }

    /// <summary>Ends the game: every scene is unloaded and every system told.</summary>
    public void Shutdown()
    {
        if (IsShutDown)
        {
            return;
        }

        foreach (var scene in m_Scenes.ToArray())
        {
            UnloadNow(scene);
        }

        UnloadNow(Kept);
        foreach (var system in m_Systems)
        {
            try
            {
                system.Shutdown();
            }
            catch (Exception e)
            {
                Log.Error($"{system.GetType().Name}: shutting down failed: {e.Message}", e);
            }
        }

        IsShutDown = true;
        if (t_Current == this)
        {
            t_Current = null;
        }
    }
}
