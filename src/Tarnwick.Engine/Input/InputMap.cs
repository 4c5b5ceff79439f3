using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Input;

/// <summary>
/// The game's action sets, its pads and the kind of input last used, kept per world. It follows the world's input
/// event by event at the start of every frame, before any step runs.
/// </summary>
public sealed partial class InputMap
{
    /// <summary>The <see cref="InputEvent.Id"/> of mouse events that a finger made, which count as touch.</summary>
    public const long TouchMouseId = -1;

    /// <summary>How far an axis must move to make the pads the last kind of input.</summary>
    private const float PadActivity = 0.5f;

    private readonly List<ActionSet> m_Sets = new();
    private readonly ControlState m_Controls = new();

    public InputMap(InputState input)
    {
        foreach (var pad in input.Pads)
        {
            AddDevice(pad, input.PadName(pad));
        }

        m_ActiveAtFrameStart = ActiveDevice;
        input.FrameBegun += Follow;
    }

    /// <summary>The world's map, made on first use.</summary>
    public static InputMap Of(World world) => world.Service(static w => new InputMap(w.Input));

    public IReadOnlyList<ActionSet> Sets => m_Sets;

    /// <summary>The kind of input the player used last.</summary>
    public InputType LastInputType { get; private set; }

    /// <summary>Raised once in a frame whose input changed <see cref="LastInputType"/>, before any step runs.</summary>
    public event Action<InputType>? LastInputTypeChanged;

    public ActionSet AddSet(string name)
    {
        if (FindSet(name) is not null)
        {
            throw new ArgumentException($"There is already an action set {name}.", nameof(name));
        }

        var set = new ActionSet(name);
        m_Sets.Add(set);
        set.Refresh(m_Controls);
        return set;
    }

    public ActionSet? FindSet(string name)
    {
        foreach (var set in m_Sets)
        {
            if (set.Name == name)
            {
                return set;
            }
        }

        return null;
    }

    private void Follow(InputState input)
    {
        var typeBefore = LastInputType;
        m_ActiveAtFrameStart = ActiveDevice;
        m_DevicesChanged = false;
        for (var s = 0; s < m_Sets.Count; s++)
        {
            m_Sets[s].BeginFrame();
        }

        var events = input.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            Notice(e);
            if (m_Controls.Apply(e))
            {
                for (var s = 0; s < m_Sets.Count; s++)
                {
                    m_Sets[s].Refresh(m_Controls);
                }
            }
        }

        // Axes that stood still this frame read as before, but a set's dead zone may have changed since.
        for (var s = 0; s < m_Sets.Count; s++)
        {
            m_Sets[s].Refresh(m_Controls);
        }

        if (LastInputType != typeBefore)
        {
            LastInputTypeChanged?.Invoke(LastInputType);
        }

        RaiseDeviceEvents();
    }

    private void Notice(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.KeyDown:
            case InputEventKind.Text:
            case InputEventKind.Wheel:
                LastInputType = InputType.MouseKeyboard;
                break;
            case InputEventKind.MouseMove:
            case InputEventKind.MouseDown:
            case InputEventKind.MouseUp:
                LastInputType = e.Id == TouchMouseId ? InputType.Touch : InputType.MouseKeyboard;
                break;
            case InputEventKind.TouchDown:
            case InputEventKind.TouchMove:
                LastInputType = InputType.Touch;
                break;
            case InputEventKind.PadDown:
                UsePad(e.Id);
                break;
            case InputEventKind.PadAxisMoved when MathF.Abs(e.Value) >= PadActivity:
                UsePad(e.Id);
                break;
            case InputEventKind.PadAdded:
                AddDevice(e.Id, e.Text ?? "");
                break;
            case InputEventKind.PadRemoved:
                RemoveDevice(e.Id);
                break;
        }
    }

    private void UsePad(long pad)
    {
        LastInputType = InputType.Pad;
        if (FindDevice(pad) is { } device)
        {
            ActiveDevice = device;
        }
    }
}
