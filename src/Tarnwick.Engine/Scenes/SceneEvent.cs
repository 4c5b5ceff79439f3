namespace Tarnwick.Engine.Scenes;

/// <summary>
/// An event that content binds calls to (a button's click, a slider's change) and code can listen to.
/// Bound calls run first, in their authored order, then listeners added by code.
/// </summary>
public sealed class SceneEvent
{
    private readonly List<Action> m_Bound = new();
    private readonly List<Action> m_Listeners = new();

    /// <summary>How many authored calls are bound.</summary>
    public int BoundCount => m_Bound.Count;

    /// <summary>Binds an authored call; used by the content loader.</summary>
    public void Bind(Action call) => m_Bound.Add(call);

    public void AddListener(Action listener) => m_Listeners.Add(listener);

    public void RemoveListener(Action listener) => m_Listeners.Remove(listener);

    public void RemoveAllListeners() => m_Listeners.Clear();

    public void Invoke()
    {
        for (var i = 0; i < m_Bound.Count; i++)
        {
            m_Bound[i]();
        }

        for (var i = 0; i < m_Listeners.Count; i++)
        {
            m_Listeners[i]();
        }
    }
}

/// <summary>An event with a value (a slider's new value, a toggle's state). An authored call may take the value or fixed arguments.</summary>
public sealed class SceneEvent<T>
{
    private readonly List<Action<T>> m_Bound = new();
    private readonly List<Action<T>> m_Listeners = new();

    public int BoundCount => m_Bound.Count;

    public void Bind(Action<T> call) => m_Bound.Add(call);

    public void AddListener(Action<T> listener) => m_Listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => m_Listeners.Remove(listener);

    public void RemoveAllListeners() => m_Listeners.Clear();

    public void Invoke(T value)
    {
        for (var i = 0; i < m_Bound.Count; i++)
        {
            m_Bound[i](value);
        }

        for (var i = 0; i < m_Listeners.Count; i++)
        {
            m_Listeners[i](value);
        }
    }
}
