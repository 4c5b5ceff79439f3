namespace Tarnwick.Engine.Input;

public sealed partial class InputMap
{
    private readonly List<InputDevice> m_Devices = new();
    private InputDevice? m_ActiveAtFrameStart;
    private bool m_DevicesChanged;

    /// <summary>The connected pads, in the order they came.</summary>
    public IReadOnlyList<InputDevice> Pads => m_Devices;

    /// <summary>The pad used last, else the first connected; null without pads. Rumble goes to it.</summary>
    public InputDevice? ActiveDevice { get; private set; }

    /// <summary>Raised in a frame that changed <see cref="ActiveDevice"/>, with the new one.</summary>
    public event Action<InputDevice?>? ActiveDeviceChanged;

    /// <summary>Raised in a frame in which pads came or went.</summary>
    public event Action? DevicesChanged;

    /// <summary>The motors that rumble requests go to; none on a platform without them.</summary>
    public IRumble? Rumble { get; set; }

    public InputDevice? FindDevice(long pad)
    {
        foreach (var device in m_Devices)
        {
            if (device.Id == pad)
            {
                return device;
            }
        }

        return null;
    }

    /// <summary>Rumbles the active pad, both motors at one strength, for a time (until stopped by default).</summary>
    public void Vibrate(float intensity, float seconds = float.PositiveInfinity)
    {
        if (ActiveDevice is { } device)
        {
            Vibrate(device, intensity, intensity, seconds);
        }
    }

    public void Vibrate(InputDevice device, float low, float high, float seconds)
    {
        if (seconds > 0)
        {
            Rumble?.Rumble(device.Id, Math.Clamp(low, 0, 1), Math.Clamp(high, 0, 1), seconds);
        }
    }

    public void StopVibration()
    {
        if (ActiveDevice is { } device)
        {
            Rumble?.Rumble(device.Id, 0, 0, 0);
        }
    }

    private void AddDevice(long pad, string name)
    {
        m_Controls.AddPad(pad);
        if (FindDevice(pad) is not null)
        {
            return;
        }

        var device = new InputDevice(pad, name);
        m_Devices.Add(device);
        ActiveDevice ??= device;
        m_DevicesChanged = true;
    }

    private void RemoveDevice(long pad)
    {
        if (FindDevice(pad) is not { } device)
        {
            return;
        }

        m_Devices.Remove(device);
        if (ActiveDevice == device)
        {
            ActiveDevice = m_Devices.Count > 0 ? m_Devices[0] : null;
        }

        m_DevicesChanged = true;
    }

    private void RaiseDeviceEvents()
    {
        if (m_DevicesChanged)
        {
            DevicesChanged?.Invoke();
        }

        if (ActiveDevice != m_ActiveAtFrameStart)
        {
            ActiveDeviceChanged?.Invoke(ActiveDevice);
        }
    }
}
