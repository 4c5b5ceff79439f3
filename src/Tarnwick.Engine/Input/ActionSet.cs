namespace Tarnwick.Engine.Input;

/// <summary>
/// A named group of actions with their default bindings, and axes and vectors read from them. The game makes its
/// sets through <see cref="InputMap.AddSet"/>; every set of the map follows the input of each frame.
/// </summary>
public sealed class ActionSet
{
    private readonly List<InputAction> m_Actions = new();
    private readonly List<InputAxis> m_Axes = new();
    private readonly List<InputVector> m_Vectors = new();

    internal ActionSet(string name) => Name = name;

    public string Name { get; }

    /// <summary>How far an axis must be pushed before it drives an action at all.</summary>
    public float DeadZone { get; set; } = 0.2f;

    /// <summary>How far an axis must be pushed for its action to count as pressed.</summary>
    public float PressThreshold { get; set; } = 0.5f;

    public IReadOnlyList<InputAction> Actions => m_Actions;

    public IReadOnlyList<InputAxis> Axes => m_Axes;

    public IReadOnlyList<InputVector> Vectors => m_Vectors;

    public InputAction this[string name] =>
        Find(name) ?? throw new KeyNotFoundException($"The action set {Name} has no action {name}.");

    public InputAction Add(string name, params InputBinding[] defaults)
    {
        if (Find(name) is not null)
        {
            throw new ArgumentException($"The action set {Name} already has an action {name}.", nameof(name));
        }

        var action = new InputAction(this, name, defaults);
        m_Actions.Add(action);
        return action;
    }

    /// <summary>An axis from -1 (the negative action) to 1 (the positive one).</summary>
    public InputAxis AddAxis(string name, InputAction negative, InputAction positive)
    {
        var axis = new InputAxis(name, Own(negative), Own(positive));
        m_Axes.Add(axis);
        return axis;
    }

    public InputVector AddVector(string name, InputAction left, InputAction right, InputAction down, InputAction up)
    {
        var vector = new InputVector(name, Own(left), Own(right), Own(down), Own(up));
        m_Vectors.Add(vector);
        return vector;
    }

    public InputAction? Find(string name)
    {
        foreach (var action in m_Actions)
        {
            if (action.Name == name)
            {
                return action;
            }
        }

        return null;
    }

    public InputAxis? FindAxis(string name)
    {
        foreach (var axis in m_Axes)
        {
            if (axis.Name == name)
            {
                return axis;
            }
        }

        return null;
    }

    public InputVector? FindVector(string name)
    {
        foreach (var vector in m_Vectors)
        {
            if (vector.Name == name)
            {
                return vector;
            }
        }

        return null;
    }

    /// <summary>The first action of the set, other than <paramref name="except"/>, that the control is bound to.</summary>
    public InputAction? HolderOf(InputBinding binding, InputAction? except = null)
    {
        foreach (var action in m_Actions)
        {
            if (action != except && action.HasBinding(binding))
            {
                return action;
            }
        }

        return null;
    }

    /// <summary>
    /// Puts <paramref name="replacement"/> in the place of <paramref name="old"/> among an action's bindings (or adds it
    /// when the action lacks the old one). Refused, changing nothing, while another action of the set holds the
    /// replacement, so one key never does two things.
    /// </summary>
    public bool TryRebind(InputAction action, InputBinding old, InputBinding replacement)
    {
        Own(action);
        if (replacement.Kind == BindingKind.None || HolderOf(replacement, action) is not null)
        {
            return false;
        }

        if (old != replacement && action.HasBinding(replacement))
        {
            action.RemoveBinding(old);
        }
        else
        {
            action.ReplaceBinding(old, replacement);
        }

        return true;
    }

    public void ResetBindings()
    {
        foreach (var action in m_Actions)
        {
            action.ResetBindings();
        }
    }

    internal void BeginFrame()
    {
        for (var i = 0; i < m_Actions.Count; i++)
        {
            m_Actions[i].BeginFrame();
        }
    }

    internal void Refresh(ControlState controls)
    {
        for (var i = 0; i < m_Actions.Count; i++)
        {
            m_Actions[i].Refresh(controls, DeadZone, PressThreshold);
        }
    }

    private InputAction Own(InputAction action) =>
        action.Set == this ? action : throw new ArgumentException($"{action.Name} belongs to the action set {action.Set.Name}, not {Name}.");
}
