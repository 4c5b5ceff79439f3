using Tarnwick.Engine.Input;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// A choice of one of several texts. A click opens the options as a list over everything else, below the control
/// (above it when there is no room); choosing one, clicking outside or cancelling closes it.
/// </summary>
public sealed partial class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    private int m_Value;
    private SceneObject? m_Popup;

    public List<string> Options { get; set; } = new();

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => m_Value;
        set => Set(value, notify: true);
    }

    /// <summary>The text that shows the chosen option.</summary>
    public UiText? Caption { get; set; }

    public SceneEvent<int> OnValueChanged { get; init; } = new();

    /// <summary>The list's panel, sliced; without one the list is a plain fill of <see cref="ListColor"/>.</summary>
    public Picture? ListPicture { get; set; }

    public Color ListColor { get; set; } = UiColors.Paper;

    /// <summary>The band behind the option under the pointer; a plain fill when not given.</summary>
    public Picture? HighlightPicture { get; set; }

    public Color HighlightColor { get; set; } = UiColors.Highlight;

    public FontRole ItemFont { get; set; } = FontRole.Record;

    public float ItemSize { get; set; } = 20;

    /// <summary>
    /// The smallest an option's text shrinks to so that it fits its row, on two lines if it must; 0 keeps it at
    /// <see cref="ItemSize"/>.
    /// </summary>
    public float ItemMinSize { get; set; }

    public Color ItemColor { get; set; } = UiColors.Ink;

    public float ItemHeight { get; set; } = 36;

    /// <summary>The tallest the list grows before it scrolls.</summary>
    public float MaxListHeight { get; set; } = 300;

    /// <summary>Room inside the list's panel: left, bottom, right, top.</summary>
    public Vector4 ListPadding { get; set; } = new(8, 8, 8, 8);

    /// <summary>How far above its root canvas the open list draws.</summary>
    public int ListSortOrder { get; set; } = 30000;

    public bool IsOpen => m_Popup is { IsAlive: true, ActiveSelf: true };

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button != MouseButton.Left || !IsInteractable())
        {
            return;
        }

        if (IsOpen)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public void OnSubmit(UiEventData data)
    {
        if (IsInteractable() && !IsOpen)
        {
            Show();
        }
    }

    public void OnCancel(UiEventData data) => Hide();

    /// <summary>Closes the list, if open, and selects the control again.</summary>
    public void Hide()
    {
        if (m_Popup is null)
        {
            return;
        }

        var popup = m_Popup;
        m_Popup = null;
        if (popup.IsAlive)
        {
            popup.SetActive(false);
            popup.Destroy();
        }

        if (IsActiveAndEnabled && Events is { SelectedObject: var selected } events && (selected is null || !selected.IsAlive || !selected.ActiveInHierarchy))
        {
            events.SetSelectedObject(Object);
        }
    }

    /// <summary>Shows the chosen option's text in the caption.</summary>
    public void RefreshCaption()
    {
        if (Caption is not null)
        {
            Caption.Text = m_Value >= 0 && m_Value < Options.Count ? Options[m_Value] : "";
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        m_Value = Math.Clamp(m_Value, 0, Math.Max(0, Options.Count - 1));
        RefreshCaption();
    }

    protected internal override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    internal void Choose(int index)
    {
        Value = index;
        Hide();
    }

    private void Set(int value, bool notify)
    {
        // Content sets fields in any order: the options may come after the value, so it is kept until waking.
        if (!IsAwake)
        {
            m_Value = value;
            return;
        }

        value = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        if (value == m_Value)
        {
            return;
        }

        m_Value = value;
        RefreshCaption();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
