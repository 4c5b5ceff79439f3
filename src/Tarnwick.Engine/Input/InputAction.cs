namespace Tarnwick.Engine.Input;

/// <summary>
/// A named thing the player does, bound to any number of controls. It is pressed while any of them is; a press and
/// a release inside one frame still make it both pressed and released that frame.
/// </summary>
public sealed class InputAction
{
    private readonly List<InputBinding> m_Bindings;
    private readonly InputBinding[] m_Defaults;

    internal InputAction(ActionSet set, string name, InputBinding[] defaults)
    {
        Set = set;
        Name = name;
        m_Defaults = defaults;
        m_Bindings = new List<InputBinding>(defaults);
    }

    public string Name { get; }

    public ActionSet Set { get; }

    public IReadOnlyList<InputBinding> Bindings => m_Bindings;

    /// <summary>The bindings it was made with, which <see cref="ResetBindings"/> brings back.</summary>
    public IReadOnlyList<InputBinding> DefaultBindings => m_Defaults;

    /// <summary>Held now.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Went down during this frame.</summary>
    public bool WasPressed { get; private set; }

    /// <summary>Went up during this frame.</summary>
    public bool WasReleased { get; private set; }

    /// <summary>How far it is driven at the end of the frame, from 0 to 1: 1 for a held key, the push of an axis.</summary>
    public float Value { get; private set; }

    public bool HasBinding(InputBinding binding) => m_Bindings.Contains(binding);

    public void AddBinding(InputBinding binding)
    {
        if (binding.Kind != BindingKind.None && !m_Bindings.Contains(binding))
        {
            m_Bindings.Add(binding);
        }
    }

    public bool RemoveBinding(InputBinding binding) => m_Bindings.Remove(binding);

    public void ClearBindings() => m_Bindings.Clear();

    public void ResetBindings()
    {
        m_Bindings.Clear();
        m_Bindings.AddRange(m_Defaults);
    }

    internal void ReplaceBinding(InputBinding old, InputBinding replacement)
    {
        var index = m_Bindings.IndexOf(old);
        if (index < 0)
        {
            m_Bindings.Add(replacement);
        }
        else
        {
            m_Bindings[index] = replacement;
        }
    }

    internal void BeginFrame()
    {
        WasPressed = false;
        WasReleased = false;
    }

    internal void Refresh(ControlState controls, float deadZone, float threshold)
    {
        var value = 0f;
        var pressed = false;
        for (var i = 0; i < m_Bindings.Count; i++)
        {
            var binding = m_Bindings[i];
            var push = controls.Push(binding);
            if (binding.Kind is BindingKind.PadAxisPositive or BindingKind.PadAxisNegative)
            {
                // A resting stick never reads exactly 0, so an axis counts from the dead zone and reaches 1 at its end.
                value = MathF.Max(value, push <= deadZone ? 0 : (push - deadZone) / (1 - deadZone));
                pressed |= push >= threshold;
            }
            else
            {
                value = MathF.Max(value, push);
                pressed |= push > 0;
            }
        }

        if (pressed && !IsPressed)
        {
            WasPressed = true;
        }
        else if (!pressed && IsPressed)
        {
            WasReleased = true;
        }

        IsPressed = pressed;
        Value = value;
    }
}
