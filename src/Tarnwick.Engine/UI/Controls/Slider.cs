using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, set by pressing on the track or dragging the handle, which follows the
/// pointer at once. The fill and the handle are anchored to the value within their parents.
/// </summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float m_Value;
    private float m_Offset;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    /// <summary>Whether the value keeps to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    public SliderDirection Direction { get; set; }

    /// <summary>The part that grows from the low end to the value.</summary>
    public UiRect? Fill { get; set; }

    /// <summary>The part that sits at the value and can be dragged.</summary>
    public UiRect? Handle { get; set; }

    public float Value
    {
        get => m_Value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the way from <see cref="Min"/> to <see cref="Max"/>.</summary>
    public float NormalizedValue
    {
        get => Max == Min ? 0 : UiMath.Clamp01((m_Value - Min) / (Max - Min));
        set => Value = Min + ((Max - Min) * UiMath.Clamp01(value));
    }

    public SceneEvent<float> OnValueChanged { get; init; } = new();

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public void OnInitializePotentialDrag(PointerEventData data) => data.UseDragThreshold = false;

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (data.Button != MouseButton.Left || !IsInteractable())
        {
            return;
        }

        // Pressing the handle keeps the grip where it was taken; pressing the track jumps there.
        m_Offset = 0;
        var axis = Track.Axis(Direction);
        if (Handle is not null && Track.Of(Handle) is { } track && Handle.ContainsScreenPoint(data.Position))
        {
            m_Offset = track.ScreenToLocal(data.Position).Get(axis) - Handle.Rect.Center.Get(axis);
            return;
        }

        FollowPointer(data.Position);
    }

    public void OnDrag(PointerEventData data)
    {
        if (data.Button == MouseButton.Left && IsInteractable())
        {
            FollowPointer(data.Position);
        }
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
        var step = WholeNumbers ? 1 : (Max - Min) * 0.1f;
        Value += Track.Reversed(Direction) == up ? -step : step;
    }

    protected internal override void Awake()
    {
        base.Awake();
        m_Value = Clamp(m_Value);
        ShowValue();
    }

    private void FollowPointer(Vector2 screen)
    {
        var track = Track.Of(Handle) ?? Track.Of(Fill) ?? Rect;
        var t = Track.Fraction(track, screen, Track.Axis(Direction), m_Offset);
        NormalizedValue = Track.Reversed(Direction) ? 1 - t : t;
    }

    private float Clamp(float value)
    {
        var (low, high) = Min <= Max ? (Min, Max) : (Max, Min);
        value = Math.Clamp(value, low, high);
        return WholeNumbers ? MathF.Round(value) : value;
    }

    private void Set(float value, bool notify)
    {
        // Content sets fields in any order: the range may come after the value, so it is kept until waking.
        if (!IsAwake)
        {
            m_Value = value;
            return;
        }

        value = Clamp(value);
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
        var axis = Track.Axis(Direction);
        var reversed = Track.Reversed(Direction);
        var t = NormalizedValue;
        if (Fill is not null)
        {
            Track.Anchor(Fill, axis, reversed ? 1 - t : 0, reversed ? 1 : t);
        }

        if (Handle is not null)
        {
            var at = reversed ? 1 - t : t;
            Track.Anchor(Handle, axis, at, at);
        }
    }
}
