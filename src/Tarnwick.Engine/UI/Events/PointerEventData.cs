using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// One pointer button's state, kept from its press to its release and handed to every pointer handler.
/// Positions are screen pixels, y up.
/// </summary>
public sealed class PointerEventData(EventSystem eventSystem) : UiEventData(eventSystem)
{
    /// <summary>0 for the mouse; a touch's finger id otherwise.</summary>
    public long PointerId { get; internal set; }

    public MouseButton Button { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the last event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Where the ray hit at the press: the point in the scene, or the canvas point of an interface graphic.</summary>
    public Vector3 PressWorldPosition { get; internal set; }

    /// <summary>What was hit at the press, if anything.</summary>
    public PointerHit? PressHit { get; internal set; }

    /// <summary>What is under the pointer now, if anything.</summary>
    public PointerHit? CurrentHit { get; internal set; }

    /// <summary>Real time of the press, for long presses.</summary>
    public double PressTime { get; internal set; }

    /// <summary>1 for a single click, 2 for a double click, and so on.</summary>
    public int ClickCount { get; internal set; }

    public Vector2 ScrollDelta { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Whether a drag waits for the threshold; a slider turns it off to follow the pointer at once.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>False once the pointer has gone the drag threshold from the press: the release is then no click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>The object under the pointer.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press and will get the release.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object that is (or would be) dragged.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The object the press hit, whether or not it handles presses.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The distance of the pointer from the press.</summary>
    public float DistanceFromPress => Vector2.Distance(Position, PressPosition);

    internal SceneObject? LastPress { get; set; }

    internal double ClickTime { get; set; } = double.NegativeInfinity;
}
