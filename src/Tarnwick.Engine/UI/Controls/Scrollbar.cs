using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// A handle that slides along a track for a value from 0 to 1, its length the share of the content in view.
/// Dragging the handle moves it with the pointer; pressing the track beside it moves a page that way.
/// </summary>
public sealed class Scrollbar : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float m_Value;
    private float m_Size = 0.2f;
    private float m_Offset;
    private bool m_OnHandle;

    public SliderDirection Direction { get; set; }

    /// <summary>The handle; its parent is the track it slides in.</summary>
    public UiRect? Handle { get; set; }

    /// <summary>The handle's length as a share of the track.</summary>
    public float Size
    {
        get => m_Size;
        set
        {
            m_Size = UiMath.Clamp01(value);
            ShowValue();
        }
    }

    /// <summary>The number of places the value snaps to; 0 or 1 for none.</summary>
    public int Steps { get; set; }

    public float Value
    {
        get => m_Value;
        set => Set(value, notify: true);
    }

    public SceneEvent<float> OnValueChanged { get; init; } = new();

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public void OnInitializePotentialDrag(PointerEventData data) => data.UseDragThreshold = false;

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        m_OnHandle = false;
        if (data.Button != MouseButton.Left || !IsInteractable() || Handle is null || Track.Of(Handle) is not { } track)
        {
            return;
        }

        var axis = Track.Axis(Direction);
        var local = track.ScreenToLocal(data.Position).Get(axis);
        var handle = Handle.Rect;
        if (Handle.ContainsScreenPoint(data.Position))
        {
            m_OnHandle = true;
            m_Offset = local - handle.Center.Get(axis);
            return;
        }

        var beyond = local > handle.Center.Get(axis);
        Value += (beyond != Track.Reversed(Direction) ? 1 : -1) * MathF.Max(m_Size, 0.1f);
    }

    public void OnDrag(PointerEventData data)
    {
        if (!m_OnHandle || data.Button != MouseButton.Left || !IsInteractable() || Track.Of(Handle) is not { } track)
        {
            return;
        }

        // The handle's centre travels the track less its own length.
        var axis = Track.Axis(Direction);
        var length = axis == 0 ? track.Rect.Width : track.Rect.Height;
        var start = (axis == 0 ? track.Rect.X : track.Rect.Y) + (length * m_Size / 2);
        var free = length * (1 - m_Size);
        var local = track.ScreenToLocal(data.Position).Get(axis) - m_Offset;
        var t = free > 0 ? UiMath.Clamp01((local - start) / free) : 0;
        Value = Track.Reversed(Direction) ? 1 - t : t;
    }

    public override void OnMove(MoveEventData data)
    {
        var horizontal = data.Direction is MoveDirection.Left or MoveDirection.Right;
        if (!IsInteractable() || horizontal != (Track.Axis(Direction) == 0))
        {
            base.OnMove(data);
            return;
        }

        var up = data.Direction is MoveDirection.Right or MoveDirection.Up;
        var step = Steps > 1 ? 1f / (Steps - 1) : 0.1f;
        Value += Track.Reversed(Direction) == up ? -step : step;
    }

    protected internal override void Awake()
    {
        base.Awake();
        var value = m_Value;
        m_Value = float.NaN;
        Set(value, notify: false);
    }

    private void Set(float value, bool notify)
    {
        if (!IsAwake)
        {
            m_Value = value;
            return;
        }

        value = UiMath.Clamp01(value);
        if (Steps > 1)
        {
            value = MathF.Round(value * (Steps - 1)) / (Steps - 1);
        }

        if (value == m_Value)
        {
            return;
        }

        m_Value = value;
        ShowValue();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowValue()
    {
        if (Handle is null)
        {
            return;
        }

        var at = (Track.Reversed(Direction) ? 1 - m_Value : m_Value) * (1 - m_Size);
        Track.Anchor(Handle, Track.Axis(Direction), at, at + m_Size);
    }
}
