using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>A control that is on or off, flipped by a click or a confirm; in a group, turning one on turns the others off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool m_IsOn;
    private ToggleGroup? m_Group;

    /// <summary>Setting it tells <see cref="OnValueChanged"/>; a group that allows none off keeps its last toggle on.</summary>
    public bool IsOn
    {
        get => m_IsOn;
        set => Set(value, notify: true);
    }

    /// <summary>The graphic shown while the toggle is on: a tick, a dot.</summary>
    public UiGraphic? Check { get; set; }

    public ToggleGroup? Group
    {
        get => m_Group;
        set
        {
            if (m_Group == value)
            {
                return;
            }

            m_Group?.Unregister(this);
            m_Group = value;
            if (IsActiveAndEnabled)
            {
                m_Group?.Register(this);
            }
        }
    }

    public SceneEvent<bool> OnValueChanged { get; init; } = new();

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button == MouseButton.Left && IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    public void OnSubmit(UiEventData data)
    {
        if (IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        ShowCheck();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        m_Group?.Register(this);
    }

    protected internal override void OnDisable()
    {
        m_Group?.Unregister(this);
        base.OnDisable();
    }

    private void Set(bool value, bool notify)
    {
        if (m_IsOn == value || (!value && m_Group is { AllowSwitchOff: false } group && group.IsLastOn(this)))
        {
            return;
        }

        m_IsOn = value;
        ShowCheck();
        if (value)
        {
            m_Group?.TurnOthersOff(this);
        }

        if (notify && IsAwake)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowCheck()
    {
        if (Check is not null)
        {
            Check.Enabled = m_IsOn;
        }
    }
}
