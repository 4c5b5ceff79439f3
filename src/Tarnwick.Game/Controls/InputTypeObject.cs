using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Controls;

/// <summary>
/// Shows its object only for some kinds of input: while <see cref="InputTypes"/> holds the input type in use when
/// <see cref="ActiveWhen"/> is set, or while it does not hold it when <see cref="ActiveWhen"/> is off. It looks again
/// whenever it is enabled, the kind of input last used changes or another pad becomes the active one, also while its
/// object is hidden.
/// </summary>
public class InputTypeObject : Component
{
    private Action<InputType>? m_TypeCallback;
    private Action<InputDevice?>? m_DeviceCallback;
    private InputMap? m_Map;

    /// <summary>Whether the object shows when <see cref="InputTypes"/> holds the input type in use, or when it does not.</summary>
    public bool ActiveWhen { get; set; }

    public InputService.InputTypes[] InputTypes { get; set; } = [];

    /// <summary>Shows or hides the object for the input type in use.</summary>
    public virtual void UpdateVisibility()
    {
        var holds = Array.IndexOf(InputTypes, InputService.inputType) >= 0;
        Object.SetActive(holds == ActiveWhen);
    }

    /// <summary>Hides the object for good: it no longer follows the input type.</summary>
    public void Disable()
    {
        Unsubscribe();
        Object.SetActive(false);
    }

    /// <summary>Stops following changes of the input type.</summary>
    public void Unsubscribe()
    {
        if (m_Map is null)
        {
            return;
        }

        m_Map.LastInputTypeChanged -= m_TypeCallback;
        m_Map.ActiveDeviceChanged -= m_DeviceCallback;
        m_Map = null;
    }

    protected override void Awake()
    {
        m_TypeCallback = _ => UpdateVisibility();
        m_DeviceCallback = _ => UpdateVisibility();
        m_Map = InputMap.Of(World);
        m_Map.LastInputTypeChanged += m_TypeCallback;
        m_Map.ActiveDeviceChanged += m_DeviceCallback;
    }

    protected override void OnEnable() => UpdateVisibility();

    protected override void OnDestroy() => Unsubscribe();
}
