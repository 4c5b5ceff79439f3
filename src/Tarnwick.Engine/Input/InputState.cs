namespace Tarnwick.Engine.Input;

/// <summary>
/// The input of the current frame: what is held, what went down or up during it, and the frame's events in order.
/// A press and release inside one frame counts as both down and up, so no quick click is lost.
/// </summary>
public sealed class InputState
{
    private readonly List<InputEvent> m_Events = new();
    private readonly HashSet<Key> m_Held = new();
    private readonly HashSet<Key> m_Down = new();
    private readonly HashSet<Key> m_Up = new();
    private readonly bool[] m_ButtonHeld = new bool[3];
    private readonly bool[] m_ButtonDown = new bool[3];
    private readonly bool[] m_ButtonUp = new bool[3];
    private readonly Dictionary<long, Touch> m_Touches = new();
    private readonly HashSet<(long Pad, PadButton Button)> m_PadHeld = new();
    private readonly HashSet<(long Pad, PadButton Button)> m_PadDown = new();
    private readonly Dictionary<(long Pad, PadAxis Axis), float> m_PadAxes = new();
    private readonly List<long> m_Pads = new();
    private readonly Dictionary<long, string> m_PadNames = new();
    private readonly List<long> m_TouchIds = new();
    private readonly List<(long Pad, PadButton Button)> m_PadButtons = new();

    /// <summary>This frame's events, oldest first.</summary>
    public IReadOnlyList<InputEvent> Events => m_Events;

    public Vector2 MousePosition { get; private set; }

    /// <summary>How far the pointer moved this frame.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel movement this frame; positive y is away from the user.</summary>
    public Vector2 Wheel { get; private set; }

    public IReadOnlyCollection<Touch> Touches => m_Touches.Values;

    public IReadOnlyList<long> Pads => m_Pads;

    public string TextTyped { get; private set; } = "";

    /// <summary>
    /// Raised at the end of <see cref="BeginFrame"/>, before any step of the frame, for code that follows input event
    /// by event (action sets).
    /// </summary>
    public event Action<InputState>? FrameBegun;

    /// <summary>True in a frame whose events asked the game to close.</summary>
    public bool QuitRequested { get; private set; }

    public bool WindowMinimized { get; private set; }

    /// <summary>
    /// Whether the pointer is over the window: not before the platform has told of it, nor once it has gone out, when
    /// <see cref="MousePosition"/> is only where it was last seen, often at an edge or the corner.
    /// </summary>
    public bool PointerInWindow { get; private set; }

    public bool Key(Key key) => m_Held.Contains(key);

    public bool KeyDown(Key key) => m_Down.Contains(key);

    public bool KeyUp(Key key) => m_Up.Contains(key);

    public bool AnyKeyDown => m_Down.Count > 0 || m_ButtonDown[0] || m_ButtonDown[1] || m_ButtonDown[2];

    /// <summary>Whether any key or mouse button is held now.</summary>
    public bool AnyHeld => m_Held.Count > 0 || m_ButtonHeld[0] || m_ButtonHeld[1] || m_ButtonHeld[2];

    public bool Button(MouseButton button) => m_ButtonHeld[(int)button];

    public bool ButtonDown(MouseButton button) => m_ButtonDown[(int)button];

    public bool ButtonUp(MouseButton button) => m_ButtonUp[(int)button];

    public bool PadButton(long pad, PadButton button) => m_PadHeld.Contains((pad, button));

    public bool PadButtonDown(long pad, PadButton button) => m_PadDown.Contains((pad, button));

    /// <summary>The name the system gives a connected pad, or "" when it gave none.</summary>
    public string PadName(long pad) => m_PadNames.TryGetValue(pad, out var name) ? name : "";

    public float PadAxisValue(long pad, PadAxis axis) => m_PadAxes.TryGetValue((pad, axis), out var v) ? v : 0;

    /// <summary>Starts a frame with the events that arrived since the last one.</summary>
    public void BeginFrame(List<InputEvent> events)
    {
        m_Events.Clear();
        m_Down.Clear();
        m_Up.Clear();
        m_PadDown.Clear();
        Array.Clear(m_ButtonDown);
        Array.Clear(m_ButtonUp);
        Wheel = Vector2.Zero;
        TextTyped = "";
        QuitRequested = false;
        var before = MousePosition;
        RemoveEndedTouches();

        foreach (var e in events)
        {
            m_Events.Add(e);
            Apply(e);
        }

        MouseDelta = MousePosition - before;
        FrameBegun?.Invoke(this);
    }

    private void Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.KeyDown:
                if (m_Held.Add(e.Key))
                {
                    m_Down.Add(e.Key);
                }

                break;
            case InputEventKind.KeyUp:
                m_Held.Remove(e.Key);
                m_Up.Add(e.Key);
                break;
            case InputEventKind.Text:
                TextTyped += e.Text;
                break;
            case InputEventKind.MouseMove:
                MousePosition = e.Position;
                PointerInWindow = true;
                break;
            case InputEventKind.PointerLeft:
                PointerInWindow = false;
                break;
            case InputEventKind.PointerEntered:
                PointerInWindow = true;
                break;
            case InputEventKind.MouseDown:
                MousePosition = e.Position;
                PointerInWindow = true;
                m_ButtonHeld[(int)e.Button] = true;
                m_ButtonDown[(int)e.Button] = true;
                break;
            case InputEventKind.MouseUp:
                MousePosition = e.Position;
                m_ButtonHeld[(int)e.Button] = false;
                m_ButtonUp[(int)e.Button] = true;
                break;
            case InputEventKind.Wheel:
                Wheel += e.Position;
                break;
            case InputEventKind.TouchDown:
                m_Touches[e.Id] = new Touch(e.Id, e.Position, e.Position, e.Value, TouchPhase.Began);
                break;
            case InputEventKind.TouchMove:
                if (m_Touches.TryGetValue(e.Id, out var moved))
                {
                    var phase = moved.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
                    m_Touches[e.Id] = moved with { Position = e.Position, Pressure = e.Value, Phase = phase };
                }

                break;
            case InputEventKind.TouchUp:
                if (m_Touches.TryGetValue(e.Id, out var ended))
                {
                    m_Touches[e.Id] = ended with { Position = e.Position, Phase = TouchPhase.Ended };
                }

                break;
            case InputEventKind.PadAdded:
                if (!m_Pads.Contains(e.Id))
                {
                    m_Pads.Add(e.Id);
                }

                m_PadNames[e.Id] = e.Text ?? "";

                break;
            case InputEventKind.PadRemoved:
                m_Pads.Remove(e.Id);
                m_PadNames.Remove(e.Id);
                ReleasePad(e.Id);
                break;
            case InputEventKind.PadDown:
                if (m_PadHeld.Add((e.Id, e.PadButton)))
                {
                    m_PadDown.Add((e.Id, e.PadButton));
                }

                break;
            case InputEventKind.PadUp:
                m_PadHeld.Remove((e.Id, e.PadButton));
                break;
            case InputEventKind.PadAxisMoved:
                m_PadAxes[(e.Id, e.PadAxis)] = e.Value;
                break;
            case InputEventKind.WindowMinimized:
                WindowMinimized = true;
                break;
            case InputEventKind.WindowRestored:
                WindowMinimized = false;
                break;
            case InputEventKind.WindowFocusLost:
                // Keys released while another window had the focus never send their release.
                m_Held.Clear();
                Array.Clear(m_ButtonHeld);
                break;
            case InputEventKind.Quit:
                QuitRequested = true;
                break;
        }
    }

    private void ReleasePad(long pad)
    {
        m_PadButtons.Clear();
        foreach (var held in m_PadHeld)
        {
            if (held.Pad == pad)
            {
                m_PadButtons.Add(held);
            }
        }

        foreach (var held in m_PadButtons)
        {
            m_PadHeld.Remove(held);
        }
    }

    // Touches that ended last frame go; the rest stand still until an event moves them.
    private void RemoveEndedTouches()
    {
        m_TouchIds.Clear();
        m_TouchIds.AddRange(m_Touches.Keys);
        foreach (var id in m_TouchIds)
        {
            var touch = m_Touches[id];
            if (touch.Phase == TouchPhase.Ended)
            {
                m_Touches.Remove(id);
            }
            else if (touch.Phase != TouchPhase.Stationary)
            {
                m_Touches[id] = touch with { Phase = TouchPhase.Stationary };
            }
        }
    }
}
