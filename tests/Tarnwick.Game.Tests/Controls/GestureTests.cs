/*
 * Drives the ExtendedInput gesture detector with scripted mouse and touch events and compares what
 * it tells with an expected string. A test pushes events into a Scene, runs frames of a fixed
 * length, and reads Result, where the listeners of the detector's static events have written one
 * word group per event, in order. The delays are whole numbers of frames, so a data row can sit
 * just inside or just outside a limit. Events that are pushed with no frame between them reach the
 * detector in the same frame, which several tests rely on.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Platform;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Tweens;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Controls.Gestures;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Controls;

/// <summary>
/// The delays set in Scene count in frames of 1/16 second: the long press of 0.5 is 8 frames, the
/// mouse-up and double-click delays of 0.25 are 4 frames. A change to Frame or to a delay moves the
/// limits that the data rows are built around.
/// </summary>
public sealed class GestureTests
{
    /// <summary>One frame: a sixteenth of a second, which sums exactly.</summary>
    private const double Frame = 1.0 / 16;

    /// <summary>
    /// The expected strings spell this point out as "300,200", so they have to change with it.
    /// </summary>
    private static readonly Vector2 At = new(300, 200);

    /// <summary>The scene's window stack with one window, the tenant list that a long press opens.</summary>
    private sealed class Windows(CloseableWindow window)
    {
        public bool AnyOpen
        {
            get => window.IsOpen;
            set
            {
                if (value)
                {
                    window.AddToStack();
                }
                else
                {
                    window.RemoveFromStack();
                }
            }
        }
    }

    /// <summary>A scene with the gesture detector at round delays and a record of what it told.</summary>
    private sealed class Scene : IDisposable
    {
        /// <summary>
        /// A dpi of null leaves out both the display and the component that adapts the threshold. A
        /// dpi of 0 still adds them, because the pattern tests for null and not for zero.
        /// </summary>
        public Scene(bool doubleClicks = false, int threshold = 10, bool pressure = true, float? dpi = null)
        {
            Game.World.AddSystem(new EventSystem { DragThreshold = threshold });
            if (dpi is { } density)
            {
                Game.World.SetService<IDisplay>(new TestDisplay(800, 600, density));
                Game.Object("events").AddComponent<AdaptiveEventSystemTreshold>();
            }

            // The stack is set up before its window, which AnyOpen later adds to it and removes
            // from it.
            Game.Object("windows").AddComponent<CloseableWindowsStack>();
            Windows = new Windows((CloseableWindow)Game.Object("tenant list").AddComponent(new CloseableWindow()));
            Gestures = (ExtendedInput)Game.Object("input").AddComponent(new ExtendedInput
            {
                LongPressDelay = 0.5f,
                MouseUpDelay = 0.25f,
                DoubleClickDelay = 0.25f,
                DoubleClickEnabled = doubleClicks,
                PressureSupported = pressure,
            });
            ExtendedInput.OnMouseClick += p => Told.Add($"click {p.X},{p.Y}");
            ExtendedInput.OnMouseDoubleClick += p => Told.Add($"double {p.X},{p.Y}");
            ExtendedInput.OnLongPress += () => Told.Add("long");
            ExtendedInput.OnThreeDTouch += () => Told.Add("hard");
            // One frame runs before the test pushes its first event.
            Game.Frames(1, Frame);
        }

        public TestWorld Game { get; } = new();

        public Windows Windows { get; }

        public ExtendedInput Gestures { get; }

        public List<string> Told { get; } = new();

        public ScriptedInput Input => Game.Input;

        /// <summary>
        /// Joins the told events with spaces. An empty string means that nothing was told, and a
        /// click after a long press reads "long click 300,200".
        /// </summary>
        public string Result => string.Join(" ", Told);

        public void Frames(int count) => Game.Frames(count, Frame);

        /// <summary>Presses, holds for a number of frames (moving first when asked), and releases.</summary>
        public void Click(int heldFrames, float moved = 0, float returned = float.NaN)
        {
            // The press gets a frame of its own before any movement. With heldFrames at 1 the
            // later Frames call runs none, so movement and release fall into the same frame.
            Input.Press(At);
            Frames(1);
            if (moved != 0)
            {
                Input.MoveTo(At + new Vector2(moved, 0));
            }

            // NaN stands for "no return", since 0 is a real value here: it brings the pointer back
            // to the start. Both moves are pushed without a frame between them.
            if (!float.IsNaN(returned))
            {
                Input.MoveTo(At + new Vector2(returned, 0));
            }

            Frames(heldFrames - 1);
            Input.Release(At + new Vector2(float.IsNaN(returned) ? moved : returned, 0));
            Frames(1);
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// The distance limit is inclusive: with a threshold of 10, a move of 10 is still a click and
    /// 11 is nothing, not even a long press after 12 frames. A click is told at the point of the
    /// press, so a release at 310,200 still reads "300,200".
    /// </summary>
    [Theory]
    [InlineData(1, 0, 10, "click 300,200")]
    [InlineData(8, 0, 10, "click 300,200")]
    [InlineData(10, 0, 10, "long click 300,200")]
    [InlineData(40, 0, 10, "long click 300,200")]
    [InlineData(2, 10, 10, "click 300,200")]
    [InlineData(2, 11, 10, "")]
    [InlineData(12, 11, 10, "")]
    [InlineData(2, 15, 20, "click 300,200")]
    public void A_press_is_a_click_or_a_long_press_by_its_time_and_distance(int heldFrames, float moved, int threshold, string told)
    {
        using var scene = new Scene(threshold: threshold);
        scene.Click(heldFrames, moved);
        Assert.Equal(told, scene.Result);
    }

    /// <summary>
    /// With density 0 the base threshold of 10 stays, so 10 is a click and 15 is not. With density
    /// 200 a move of 15 becomes a click and 21 does not, which puts the adapted threshold from 15
    /// up to below 21.
    /// </summary>
    [Theory]
    [InlineData(0, 15, "")]
    [InlineData(0, 10, "click 300,200")]
    [InlineData(200, 15, "click 300,200")]
    [InlineData(200, 21, "")]
    public void The_drag_threshold_follows_the_screen_density_and_a_screen_without_one_keeps_it(float dpi, float moved, string told)
    {
        using var scene = new Scene(dpi: dpi);
        scene.Click(2, moved);
        Assert.Equal(told, scene.Result);
    }

    [Fact]
    public void The_long_press_is_told_while_the_press_is_held_once()
    {
        using var scene = new Scene();
        scene.Input.Press(At);
        // Nine frames tell nothing and the tenth tells the long press: counted from the frame that
        // sees the press, the ninth is at exactly 0.5 seconds and the tenth is the first one past
        // it.
        scene.Frames(9);
        Assert.Equal("", scene.Result);
        scene.Frames(1);
        Assert.Equal("long", scene.Result);
        scene.Frames(20);
        Assert.Equal("long", scene.Result);
    }

    [Fact]
    public void A_drag_that_comes_back_is_still_no_click()
    {
        using var scene = new Scene();
        // The pointer goes 40 away and back to 0 before the next frame. Comparing just the last
        // position with the press would miss the drag.
        scene.Click(3, moved: 40, returned: 0);
        Assert.Equal("", scene.Result);
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_is_a_click()
    {
        using var scene = new Scene();
        scene.Input.Press(At);
        scene.Input.Release(At);
        scene.Frames(20);
        Assert.Equal("click 300,200", scene.Result);
    }

    /// <summary>
    /// gapFrames counts from the frame of the first release to the frame of the second press. 3
    /// frames are 0.1875 seconds, within the delay of 0.25, and 5 are 0.3125, beyond it. It must be
    /// at least 1, as Click has already run the first of them.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "double 300,200")]
    [InlineData(1, 3, "double 300,200")]
    [InlineData(1, 5, "click 300,200 click 300,200")]
    public void Two_quick_clicks_make_a_double_click_when_it_is_on(int heldFrames, int gapFrames, string told)
    {
        using var scene = new Scene(doubleClicks: true);
        scene.Click(heldFrames);
        scene.Frames(gapFrames - 1);
        scene.Click(heldFrames);
        // Lets the wait after the last click run out, so that a click held back for a possible
        // second one is told too.
        scene.Frames(10);
        Assert.Equal(told, scene.Result);
    }

    /// <summary>
    /// After a one-frame press, 4 frames of waiting are exactly 0.25 seconds and tell nothing; the
    /// fifth tells the click. A press held for 6 frames, longer than the mouse-up delay, is told at
    /// its release without waiting.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 4, "")]
    [InlineData(1, 0, 5, "click 300,200")]
    [InlineData(6, 0, 0, "click 300,200")]
    [InlineData(12, 0, 0, "long click 300,200")]
    [InlineData(1, 20, 10, "")]
    public void With_double_clicks_on_a_single_click_is_told_when_no_second_follows(int heldFrames, float moved, int waitFrames, string told)
    {
        using var scene = new Scene(doubleClicks: true);
        scene.Click(heldFrames, moved);
        scene.Frames(waitFrames);
        Assert.Equal(told, scene.Result);
    }

    [Fact]
    public void Nothing_reaches_the_scene_while_a_window_is_open()
    {
        using var scene = new Scene();
        scene.Windows.AnyOpen = true;
        scene.Click(12);
        Assert.Equal("", scene.Result);

        // The window closes at the tap that the player made on it, before the gestures' step of that frame.
        scene.Input.Press(At);
        scene.Input.Release(At);
        scene.Windows.AnyOpen = false;
        scene.Frames(1);
        Assert.Equal("", scene.Result);

        scene.Click(2);
        Assert.Equal("click 300,200", scene.Result);
    }

    [Fact]
    public void A_window_opened_by_the_long_press_takes_its_release()
    {
        using var scene = new Scene();
        // The listener opens the window at the tenth frame, while the press is still held. The
        // window is closed again before the release, so what keeps the click back is that it was
        // open during the press; without it the result would be "long click 300,200".
        ExtendedInput.OnLongPress += () => scene.Windows.AnyOpen = true;
        scene.Input.Press(At);
        scene.Frames(12);
        scene.Windows.AnyOpen = false;
        scene.Input.Release(At);
        scene.Frames(2);
        Assert.Equal("long", scene.Result);
    }

    [Fact]
    public void A_window_opened_by_a_click_takes_the_rest_of_the_frame()
    {
        using var scene = new Scene();
        ExtendedInput.OnMouseClick += _ => scene.Windows.AnyOpen = true;
        scene.Input.Press(At);
        scene.Input.Release(At);
        // The second press and release are in the same frame as the first, one unit away, so a
        // wrongly told click would show as "301,201".
        scene.Input.Press(At + Vector2.One);
        scene.Input.Release(At + Vector2.One);
        scene.Frames(1);
        scene.Windows.AnyOpen = false;
        scene.Frames(2);
        Assert.Equal("click 300,200", scene.Result);
    }

    [Fact]
    public void Resetting_drops_the_gesture_in_progress()
    {
        using var scene = new Scene();
        scene.Input.Press(At);
        scene.Frames(3);
        // The reset comes after 3 held frames. The 10 that follow would be enough for a long
        // press, and the release would otherwise tell a click, so the empty result covers both.
        // The next press works as usual.
        ExtendedInput.ResetActions();
        scene.Frames(10);
        scene.Input.Release(At);
        scene.Frames(1);
        Assert.Equal("", scene.Result);
        scene.Click(1);
        Assert.Equal("click 300,200", scene.Result);
    }

    [Fact]
    public void Without_pressure_a_long_press_stands_in_for_a_hard_press()
    {
        using var scene = new Scene(pressure: false);
        scene.Click(12);
        Assert.Equal("long hard click 300,200", scene.Result);
    }

    /// <summary>
    /// A first value of 1 is taken as a screen without pressure, so the hard press comes with the
    /// long one. After a first value of 0.4, pressure counts: 0.9 tells "hard" in each of the three
    /// frames it lasts, and 0.7 tells none. The frames add up to 10, where the long press is due.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.9f, "long hard")]
    [InlineData(0.4f, 0.9f, "hard hard hard long")]
    [InlineData(0.4f, 0.7f, "long")]
    public void The_first_touch_tells_whether_the_screen_measures_pressure(float first, float then, string told)
    {
        using var scene = new Scene();
        scene.Input.Push(new InputEvent(InputEventKind.TouchDown) { Id = 5, Position = At, Value = first });
        // The touch comes with a mouse press under the touch id, which is never released, so no
        // click is expected.
        scene.Input.Press(At, InputMap.TouchMouseId);
        scene.Frames(1);
        scene.Input.Push(new InputEvent(InputEventKind.TouchMove) { Id = 5, Position = At, Value = then });
        scene.Frames(3);
        scene.Input.Push(new InputEvent(InputEventKind.TouchMove) { Id = 5, Position = At, Value = 0.2f });
        scene.Frames(6);
        Assert.Equal(told, scene.Result);
    }

    [Fact]
    public void Listeners_belong_to_their_game()
    {
        var told = 0;
        // The first game is disposed before the second is built. The events are static, so a
        // listener that outlived its game would raise the count to 2 at the second game's click.
        using (var first = new Scene())
        {
            ExtendedInput.OnMouseClick += _ => told++;
            first.Click(1);
        }

        using var next = new Scene();
        next.Click(1);
        Assert.Equal(1, told);
        Assert.Equal("click 300,200", next.Result);
    }

    /// <summary>
    /// A run of quick clicks raises the event once: the third and fourth click add nothing, so four
    /// clicks do not count as two double clicks.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    public void An_element_reacts_to_the_second_click_of_a_double_click(int clicks, int raised)
    {
        using var panel = new Panel();
        var handler = (DoubleClickHandler)panel.Button("title", new Vector2(100, 100)).Object.AddComponent(new DoubleClickHandler());
        var told = 0;
        handler.OnDoubleClick.AddListener(() => told++);
        panel.Game.Frames();
        for (var i = 0; i < clicks; i++)
        {
            panel.Click(handler.Object);
        }

        Assert.Equal(raised, told);
    }
}
