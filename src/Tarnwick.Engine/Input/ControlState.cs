/*
 * Keeps the held keys and buttons and the last value of each pad axis, as left by the events given
 * to Apply in order. Push reads that state for one binding and applies no dead zone or threshold
 * of its own. Pad input is stored under the pad's id whether or not the pad is listed, but Push
 * looks only at pads listed through AddPad.
 */
namespace Tarnwick.Engine.Input;

/// <summary>
/// What every control is doing, followed event by event through a frame so that actions see each press and
/// release in order, even several within one frame.
/// </summary>
internal sealed class ControlState
{
    private readonly HashSet<Key> m_Keys = new();
    private readonly bool[] m_Mouse = new bool[3];
    private readonly HashSet<(long Pad, PadButton Button)> m_PadButtons = new();
    private readonly Dictionary<(long Pad, PadAxis Axis), float> m_Axes = new();
    private readonly List<long> m_Pads = new();
    /// <summary>
    /// Scratch space for RemovePad: buttons are gathered here so that the set is not changed while
    /// it is walked.
    /// </summary>
    private readonly List<(long Pad, PadButton Button)> m_Released = new();

    public IReadOnlyList<long> Pads => m_Pads;

    /// <summary>Applies one event; true when it may have changed what a binding reads.</summary>
    public bool Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.KeyDown:
                // A repeated press, or a release of a key not held, gives false here, so it counts
                // as no change.
                return m_Keys.Add(e.Key);
            case InputEventKind.KeyUp:
                return m_Keys.Remove(e.Key);
            case InputEventKind.MouseDown:
                return SetMouse(e.Button, true);
            case InputEventKind.MouseUp:
                return SetMouse(e.Button, false);
            case InputEventKind.PadDown:
                return m_PadButtons.Add((e.Id, e.PadButton));
            case InputEventKind.PadUp:
                return m_PadButtons.Remove((e.Id, e.PadButton));
            case InputEventKind.PadAxisMoved:
                m_Axes[(e.Id, e.PadAxis)] = e.Value;
                return true;
            case InputEventKind.PadRemoved:
                RemovePad(e.Id);
                return true;
            case InputEventKind.WindowFocusLost:
                // Keys let go while another window had the focus never send their release.
                m_Keys.Clear();
                // Pad buttons and axes keep their state; only keyboard and mouse are cleared.
                Array.Clear(m_Mouse);
                return true;
            default:
                return false;
        }
    }

    public void AddPad(long pad)
    {
        // RemovePad takes out a single entry, so a pad listed twice would stay listed after its
        // removal.
        if (!m_Pads.Contains(pad))
        {
            m_Pads.Add(pad);
        }
    }

    /// <summary>How far a binding's control is pushed, from 0 to 1: 1 for a held key or button, the reach of an axis.</summary>
    public float Push(InputBinding binding)
    {
        switch (binding.Kind)
        {
            case BindingKind.Key:
                return m_Keys.Contains(binding.Key) ? 1 : 0;
            case BindingKind.Mouse:
                var button = (int)binding.Mouse;
                // The cast makes a negative index huge, so one comparison rejects both ends.
                return (uint)button < m_Mouse.Length && m_Mouse[button] ? 1 : 0;
            case BindingKind.PadButton:
                for (var i = 0; i < m_Pads.Count; i++)
                {
                    if (m_PadButtons.Contains((m_Pads[i], binding.PadButton)))
                    {
                        return 1;
                    }
                }

                return 0;
            case BindingKind.PadAxisPositive:
            case BindingKind.PadAxisNegative:
                var side = binding.Kind == BindingKind.PadAxisPositive ? 1f : -1f;
                // Starting at 0 hides a push to the other side: an axis at -0.8 gives 0.8 for the
                // negative binding and 0 for the positive. Among several pads the furthest push
                // wins.
                var most = 0f;
                for (var i = 0; i < m_Pads.Count; i++)
                {
                    if (m_Axes.TryGetValue((m_Pads[i], binding.PadAxis), out var v))
                    {
                        most = MathF.Max(most, v * side);
                    }
                }

                return MathF.Min(1, most);
            default:
                return 0;
        }
    }

    private bool SetMouse(MouseButton button, bool down)
    {
        var index = (int)button;
        if ((uint)index >= m_Mouse.Length || m_Mouse[index] == down)
        {
            return false;
        }

        m_Mouse[index] = down;
        return true;
    }

    private void RemovePad(long pad)
    {
        m_Pads.Remove(pad);
        m_Released.Clear();
        foreach (var held in m_PadButtons)
        {
            if (held.Pad == pad)
            {
                m_Released.Add(held);
            }
        }

        foreach (var held in m_Released)
        {
            m_PadButtons.Remove(held);
        }

        // Relies on the PadAxis values running without gaps from LeftX to RightTrigger; an axis
        // outside that range would keep its value after the removal.
        for (var axis = PadAxis.LeftX; axis <= PadAxis.RightTrigger; axis++)
        {
            m_Axes.Remove((pad, axis));
        }
    }
}
