using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Game.Controls.Gestures;

/// <summary>
/// Turns the primary pointer (the left mouse button, or the first finger, which the platform reports as it) into the
/// gestures the scene reacts to: a click, a long press, a hard press and, when switched on, a double click. Times are
/// real time, so gestures work alike while the clock is paused. Nothing is told while a closeable window is open, and
/// a press made while one was open never becomes a click.
/// </summary>
public sealed partial class ExtendedInput : BehaviourSingleton<ExtendedInput>, IStep, ILateStep
{
    /// <summary>The drag threshold, in pixels, when the scene has no interface event system.</summary>
    public const int DefaultDragThreshold = 10;

    private ThreeDTouchWrapper m_ThreeDTouch = new(true);
    private DelayCounter? m_MouseUpCounter;
    private DelayCounter? m_DoubleClickCounter;
    private DelayCounter? m_LongPressCounter;
    private int m_MouseClicksCount;
    private Vector3 m_MouseDownPosition;
    private bool m_Pressed;
    private bool m_Dragged;
    private bool m_WindowsWereOpen;

    /// <summary>Real seconds after a press within which its release counts toward a double click.</summary>
    public float MouseUpDelay { get; set; } = 0.35f;

    /// <summary>Real seconds after the first click within which the second makes a double click.</summary>
    public float DoubleClickDelay { get; set; } = 0.35f;

    /// <summary>The fraction of full pressure above which a finger's press is a hard press.</summary>
    public float PressureToShow { get; set; } = 0.7f;

    /// <summary>A press held longer than this, in real seconds, is a long press.</summary>
    public float LongPressDelay { get; set; } = 0.7f;

    /// <summary>
    /// Whether two quick clicks make a double click. Off in this build: every click is told at its release. On, a
    /// quick click waits for a second one and is told late if none comes.
    /// </summary>
    public bool DoubleClickEnabled { get; set; }

    /// <summary>Whether the platform can report touch pressure at all; the first touch then shows whether this screen does.</summary>
    public bool PressureSupported { get; set; } = true;

    /// <summary>Drops the gesture in progress: a pending long press, double click or click is not told.</summary>
    public static void ResetActions() => instance?.Reset();

    /// <summary>Whether the pointer is now further from the last press than the drag threshold.</summary>
    public bool HasDrag() => IsBeyondThreshold(World.Input.MousePosition);

    protected override void Start()
    {
        var time = World.Time;
        m_MouseUpCounter = new DelayCounter(MouseUpDelay, time);
        m_DoubleClickCounter = new DelayCounter(DoubleClickDelay, time);
        m_LongPressCounter = new DelayCounter(LongPressDelay, time);
        m_ThreeDTouch = new ThreeDTouchWrapper(PressureSupported);
    }

    public void Step()
    {
        var input = World.Input;
        m_ThreeDTouch.TryInit(input);
        if (AreWindowsOpen())
        {
            Reset();
            return;
        }

        RaiseHardPresses(input);

        // A first click whose wait for a second ran out is told before a new press can take its place.
        StepLateClick();
        var events = input.Events;
        for (var i = 0; i < events.Count; i++)
        {
            // A listener may have opened a window; what follows in the frame belongs to it.
            if (i > 0 && AreWindowsOpen())
            {
                Reset();
                return;
            }

            Follow(events[i]);
        }

        StepLongPress();
        StepLateClick();
    }

    /// <summary>The windows open after every step are the ones on screen when the next frame's input is made.</summary>
    public void LateStep() => m_WindowsWereOpen = AnyWindowOpen();

    private static bool AnyWindowOpen() => CloseableWindowsStack.instance is { } stack && !stack.IsEmpty();

    private bool AreWindowsOpen() => m_WindowsWereOpen || AnyWindowOpen();

    private void Follow(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.MouseMove when m_Pressed:
                m_Dragged |= IsBeyondThreshold(e.Position);
                break;
            case InputEventKind.MouseDown when e.Button == MouseButton.Left:
                m_MouseDownPosition = new Vector3(e.Position, 0);
                m_Pressed = true;
                m_Dragged = false;
                m_MouseUpCounter?.Start();
                m_LongPressCounter?.Start();
                break;
            case InputEventKind.MouseUp when e.Button == MouseButton.Left && m_Pressed:
                m_Pressed = false;
                m_Dragged |= IsBeyondThreshold(e.Position);
                if (DoubleClickEnabled)
                {
                    ProcessMouseUp();
                }
                else if (!m_Dragged)
                {
                    Listeners.Of(World).Click?.Invoke(m_MouseDownPosition);
                }

                m_LongPressCounter?.Finish();
                break;
        }
    }

    private void StepLongPress()
    {
        if (m_LongPressCounter is not { InProgress: true } counter)
        {
            return;
        }

        if (m_Dragged || HasDrag())
        {
            counter.Finish();
            return;
        }

        if (counter.Elapsed > LongPressDelay)
        {
            counter.Finish();
            var listeners = Listeners.Of(World);
            listeners.LongPress?.Invoke();
            if (m_ThreeDTouch.IsNeedEmulateOnLongPress)
            {
                listeners.ThreeDTouch?.Invoke();
            }
        }
    }

    private void RaiseHardPresses(InputState input)
    {
        if (!m_ThreeDTouch.IsSupported || input.Touches is not Dictionary<long, Touch>.ValueCollection touches)
        {
            return;
        }

        var listeners = Listeners.Of(World);
        foreach (var touch in touches)
        {
            if (touch.Phase is TouchPhase.Moved or TouchPhase.Stationary &&
                touch.Pressure > ThreeDTouchWrapper.MaximumPressure * PressureToShow)
            {
                listeners.ThreeDTouch?.Invoke();
            }
        }
    }

    private bool IsBeyondThreshold(Vector2 position)
    {
        var threshold = World.GetSystem<EventSystem>()?.DragThreshold ?? DefaultDragThreshold;
        return Vector2.Distance(new Vector2(m_MouseDownPosition.X, m_MouseDownPosition.Y), position) > threshold;
    }

    private void Reset()
    {
        m_Pressed = false;
        m_MouseClicksCount = 0;
        m_MouseUpCounter?.Finish();
        m_DoubleClickCounter?.Finish();
        m_LongPressCounter?.Finish();
    }
}
