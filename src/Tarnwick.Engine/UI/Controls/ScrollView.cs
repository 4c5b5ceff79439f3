using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// Content larger than its viewport, moved by dragging, the wheel, scrollbars and code, with inertia after a fling
/// and an elastic give at its ends. The content is a child of the viewport, which usually carries a
/// <see cref="UiMask"/>; the viewport itself is not scaled or turned. Motion runs in real time, so lists scroll
/// while the game is paused.
/// </summary>
public sealed partial class ScrollView : Component, ILateStep
{
    private Vector2 m_PreviousPosition;
    private Action<float>? m_OnHorizontalBar;
    private Action<float>? m_OnVerticalBar;
    private Scrollbar? m_ListenedHorizontal;
    private Scrollbar? m_ListenedVertical;

    /// <summary>What scrolls: its anchored position moves.</summary>
    public required UiRect Content { get; set; }

    /// <summary>The window onto the content; this object's own rectangle when not given.</summary>
    public UiRect? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>
    /// Whether the pointer can drag the content. When off the view still takes every drag that begins in it, so
    /// nothing behind it moves either; the wheel, scrollbars and code still scroll it.
    /// </summary>
    public bool Draggable { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds, roughly, that content pulled past an end takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content glides on after a drag is let go.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that gliding content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas pixels the content moves per step of the wheel.</summary>
    public float WheelStep { get; set; } = 40;

    public Scrollbar? HorizontalScrollbar { get; set; }

    public Scrollbar? VerticalScrollbar { get; set; }

    /// <summary>Tells the new normalised position whenever the content moved in a frame.</summary>
    public SceneEvent<Vector2> OnValueChanged { get; init; } = new();

    /// <summary>Canvas pixels per second of gliding content.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    private UiRect View => Viewport ?? Object.GetComponent<UiRect>() ?? Object.AddComponent<UiRect>();

    /// <summary>Where the view is over the content on each axis: 0 at the left or bottom end, 1 at the right or top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Moves the content the least that brings an item below it fully into view (its top first, if it is taller).</summary>
    public void ScrollIntoView(UiRect item)
    {
        var view = View;
        var scale = MathF.Abs(view.LocalToCanvas.M11) > 0 ? MathF.Abs(view.LocalToCanvas.M11) : 1;
        var moved = (Content.AnchoredPosition - Content.LaidOutPosition) * scale;
        var bounds = item.CanvasBounds;
        var itemMin = bounds.Min + moved;
        var itemMax = bounds.Max + moved;
        var viewBounds = view.CanvasBounds;
        var delta = Vector2.Zero;
        if (Horizontal)
        {
            delta.X = itemMin.X < viewBounds.X ? viewBounds.X - itemMin.X : itemMax.X > viewBounds.XMax ? viewBounds.XMax - itemMax.X : 0;
        }

        if (Vertical)
        {
            delta.Y = itemMax.Y > viewBounds.YMax ? viewBounds.YMax - itemMax.Y : itemMin.Y < viewBounds.Y ? viewBounds.Y - itemMin.Y : 0;
        }

        var position = Content.AnchoredPosition + (delta / scale);
        if (Movement != ScrollMovement.Unrestricted)
        {
            position += Offset(position - Content.AnchoredPosition);
        }

        Velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    protected internal override void Awake()
    {
        m_OnHorizontalBar = value => SetNormalized(0, value);
        m_OnVerticalBar = value => SetNormalized(1, value);
    }

    protected internal override void OnEnable()
    {
        m_ListenedHorizontal = HorizontalScrollbar;
        m_ListenedVertical = VerticalScrollbar;
        m_ListenedHorizontal?.OnValueChanged.AddListener(m_OnHorizontalBar!);
        m_ListenedVertical?.OnValueChanged.AddListener(m_OnVerticalBar!);
        m_PreviousPosition = Content.AnchoredPosition;
    }

    protected internal override void OnDisable()
    {
        m_ListenedHorizontal?.OnValueChanged.RemoveListener(m_OnHorizontalBar!);
        m_ListenedVertical?.OnValueChanged.RemoveListener(m_OnVerticalBar!);
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    public void LateStep()
    {
        var dt = World.Time.UnscaledDeltaTime;
        if (dt > 0)
        {
            Glide(dt);
        }

        var position = Content.AnchoredPosition;
        if (IsDragging && Inertia && dt > 0)
        {
            Velocity = Vector2.Lerp(Velocity, (position - m_PreviousPosition) / dt, MathF.Min(1, dt * 10));
        }

        ShowOnScrollbars();
        if (position != m_PreviousPosition)
        {
            m_PreviousPosition = position;
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    private void Glide(float dt)
    {
        var offset = Offset(Vector2.Zero);
        if (IsDragging || (offset == Vector2.Zero && Velocity == Vector2.Zero))
        {
            return;
        }

        var position = Content.AnchoredPosition;
        var velocity = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            var speed = velocity.Get(axis);
            if (!Scrolls(axis))
            {
                speed = 0;
            }
            else if (Movement == ScrollMovement.Elastic && offset.Get(axis) != 0)
            {
                var at = position.Get(axis);
                var target = at + offset.Get(axis);
                var next = UiMath.SmoothDamp(at, target, ref speed, Elasticity, dt);
                if (MathF.Abs(target - next) < 0.01f)
                {
                    next = target;
                    speed = 0;
                }

                position = position.With(axis, next);
            }
            else if (Inertia)
            {
                speed *= MathF.Pow(DecelerationRate, dt);
                speed = MathF.Abs(speed) < 1 ? 0 : speed;
                position = position.With(axis, position.Get(axis) + (speed * dt));
            }
            else
            {
                speed = 0;
            }

            velocity = velocity.With(axis, speed);
        }

        if (Movement == ScrollMovement.Clamped)
        {
            position += Offset(position - Content.AnchoredPosition);
        }

        Velocity = velocity;
        SetContentPosition(position);
    }

    private void ShowOnScrollbars()
    {
        var normalized = NormalizedPosition;
        if (HorizontalScrollbar is { } horizontal)
        {
            horizontal.Size = VisibleShare(0);
            horizontal.SetValueWithoutNotify(normalized.X);
        }

        if (VerticalScrollbar is { } vertical)
        {
            vertical.Size = VisibleShare(1);
            vertical.SetValueWithoutNotify(normalized.Y);
        }
    }

    private bool Scrolls(int axis) => axis == 0 ? Horizontal : Vertical;

    private void SetContentPosition(Vector2 position)
    {
        var current = Content.AnchoredPosition;
        position = new Vector2(Horizontal ? position.X : current.X, Vertical ? position.Y : current.Y);
        if (position != current)
        {
            Content.AnchoredPosition = position;
        }
    }
}
