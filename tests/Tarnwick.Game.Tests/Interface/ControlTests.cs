/*
 * Tests the small interface controls one at a time: value lists, slider labels, scrollbars,
 * countdowns, highlights, pulses, scroll views and labels bound to objects. Most tests build their
 * objects with Rect on the canvas of a new WindowScene, add the control, and run a frame so it can
 * start before they use it. They then change a value or call a method and read back what is shown.
 * Time is moved by frames or seconds of the scene, and the time scale is set to zero where a test
 * must tell game time from real time.
 */
using System.Globalization;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Controls;
using Xunit;

namespace Tarnwick.Game.Tests.Interface;

public sealed class ControlTests
{
    /// <summary>
    /// Makes an object with a UiRect, hung under the canvas unless a parent is given. The parent is
    /// set before the UiRect is added.
    /// </summary>
    private static SceneObject Rect(WindowScene scene, string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(scene.World, name);
        obj.SetParent(parent ?? scene.Canvas.Object);
        obj.AddComponent<UiRect>();
        return obj;
    }

    [Theory]
    [InlineData(3, 2, 5, 2, true, false)]
    [InlineData(3, 1, -4, 0, false, true)]
    [InlineData(3, 0, 1, 1, true, true)]
    [InlineData(1, 0, 3, 0, false, false)]
    public void A_value_list_shows_one_choice_kept_within_its_ends(int count, int start, int target, int shown, bool previous, bool next)
    {
        using var scene = new WindowScene();
        var prev = (Button)Rect(scene, "previous").AddComponent(new Button());
        var nxt = (Button)Rect(scene, "next").AddComponent(new Button());
        var choices = new List<SceneObject>();
        for (var i = 0; i < count; i++)
        {
            choices.Add(Rect(scene, "choice " + i));
        }

        // The buttons are handed to the list, which must turn each off when there is nothing
        // further that way. With three choices a target of 5 ends at index 2 and only "previous"
        // stays on; with a single choice both are off.
        var list = (ValuesList)Rect(scene, "list").AddComponent(new ValuesList { PreviousButton = prev, NextButton = nxt, Values = choices });
        scene.Frames(1);
        list.SetCurrentElement(start);
        list.SetCurrentElement(target);

        Assert.Equal(shown, list.currentIndex);
        // Collects the index of every active choice, so a second choice left visible fails the
        // test as surely as a wrong one.
        Assert.Equal([shown], choices.Select((c, i) => (c, i)).Where(p => p.c.ActiveSelf).Select(p => p.i));
        Assert.Equal((previous, next), (prev.Interactable, nxt.Interactable));
    }

    // Each frame: released, leaning left, leaning right. The first push needs a release first, each push moves one
    // step, a lean under the threshold does nothing, and the ends hold.
    [Theory]
    [InlineData("0:0,1", 1)]
    [InlineData("1:0,0|0:0,1", 2)]
    [InlineData("1:0,0|0:0,1|0:0,1|0:0,1", 2)]
    [InlineData("1:0,0|0:0,1|1:0,0|0:0,1", 3)]
    [InlineData("1:0,0|0:0.2,0|0:0,0.2|0:0,0", 1)]
    [InlineData("1:0,0|0:1,0|1:0,0|0:1,0|1:0,0|0:1,0", 0)]
    [InlineData("1:0,0|0:0,1|1:0,0|0:0,1|1:0,0|0:0,1", 3)]
    public void A_value_list_steps_once_per_push_of_the_pad(string frames, int shown)
    {
        using var scene = new WindowScene();
        var choices = new List<SceneObject>();
        for (var i = 0; i < 4; i++)
        {
            choices.Add(Rect(scene, "choice " + i));
        }

        var list = (ValuesList)Rect(scene, "list").AddComponent(new ValuesList { Values = choices });
        scene.Frames(1);
        // Starting at index 1 of 0 to 3 leaves room on both sides: two pushes right reach 3 and a
        // third must hold there, while one push left reaches 0.
        list.SetCurrentElement(1);
        foreach (var frame in frames.Split('|'))
        {
            // Splitting on both signs turns "0:0,0.2" into "0", "0" and "0.2": not released, no
            // lean left, a slight lean right. The invariant culture keeps the point a decimal
            // point on any machine.
            var parts = frame.Split(':', ',');
            list.PadStep(parts[0] == "1", float.Parse(parts[1], CultureInfo.InvariantCulture), float.Parse(parts[2], CultureInfo.InvariantCulture));
        }

        Assert.Equal(shown, list.currentIndex);
        Assert.True(choices[shown].ActiveSelf);
    }

    [Fact]
    public void An_emptied_value_list_has_no_choice_until_one_is_added_and_needs_a_template_to_make_one()
    {
        using var scene = new WindowScene();
        var prev = (Button)Rect(scene, "previous").AddComponent(new Button());
        var list = (ValuesList)Rect(scene, "list").AddComponent(new ValuesList { PreviousButton = prev, Values = [Rect(scene, "a"), Rect(scene, "b")] });
        scene.Frames(1);

        list.ClearValues();
        // An index of -1 means that nothing is chosen, and the button has nowhere to go.
        Assert.Equal(-1, list.currentIndex);
        Assert.False(prev.Interactable);

        scene.Log.Expect("the value template is empty");
        // This list was given no template, so it logs the error and returns null instead of an
        // element.
        Assert.Null(list.AddPrefabElement());
        var added = Rect(scene, "c");
        // The first element put into an empty list becomes the choice at once, moving the index
        // from -1 to 0.
        list.AddElement(added);
        Assert.Equal((0, true), (list.currentIndex, added.ActiveSelf));
    }

    [Theory]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(7.49f, "7")]
    public void A_slider_label_shows_the_nearest_whole_number_halves_to_even(float value, string shown)
    {
        using var scene = new WindowScene();
        var slider = (Slider)Rect(scene, "slider").AddComponent(new Slider { Max = 10 });
        var label = Rect(scene, "label");
        var text = (UiText)label.AddComponent(new UiText());
        // The label component sits on the same object as the text it fills, and is given the
        // slider to follow.
        label.AddComponent(new SliderValueLabel { Slider = slider });
        scene.Frames(1);

        // No frame runs before the check, so the label must change together with the value. Halves
        // go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
        slider.Value = value;

        Assert.Equal(shown, text.Text);
    }

    [Theory]
    [InlineData(5, 0.25f)]
    [InlineData(1, 0.1f)]
    [InlineData(0, 0.1f)]
    public void The_buttons_of_a_scrollbar_move_it_a_notch(int steps, float step)
    {
        using var scene = new WindowScene();
        var bar = Rect(scene, "bar");
        var scrollbar = (Scrollbar)bar.AddComponent(new Scrollbar { Steps = steps });
        // The middle leaves room for a notch either way, so the ends of the bar do not cut the
        // steps short.
        scrollbar.Value = 0.5f;
        var buttons = (ScrollbarWithButtons)bar.AddComponent(new ScrollbarWithButtons());
        scene.Frames(1);

        // Next lowers the value. Five steps have four gaps, so a notch is 1 / 4 = 0.25; with one
        // step or none there is no gap to divide by and the notch is 0.1.
        buttons.StepNext();
        Assert.Equal(0.5f - step, scrollbar.Value, 0.0001f);
        buttons.StepPrevious();
        // The first step back only undoes StepNext; the second goes one notch above the start, for
        // example 0.25, 0.5, 0.75.
        buttons.StepPrevious();
        Assert.Equal(0.5f + step, scrollbar.Value, 0.0001f);
    }

    [Fact]
    public void A_countdown_shows_the_time_left_and_calls_back_the_frame_after_it_runs_out()
    {
        using var scene = new WindowScene();
        var dial = Rect(scene, "dial");
        var image = (UiImage)dial.AddComponent(new UiImage());
        var text = (UiText)Rect(scene, "time", dial).AddComponent(new UiText());
        var clock = (ClockProgress)dial.AddComponent(new ClockProgress { Progress = image, Text = text });
        var done = 0;

        // The first step counts at once, with the frame's time.
        clock.StartProgress(5, () => done++);
        Assert.Equal("04:99", text.Text);

        var frames = 0;
        // The limit of 400 frames keeps a countdown that never reaches zero from hanging the test.
        while (text.Text != "00:00" && frames < 400)
        {
            scene.Frames(1);
            frames++;
        }

        // Five seconds at sixty frames a second are 300 frames; the range leaves room for the step
        // already counted at the start and for rounding.
        Assert.InRange(frames, 298, 300);
        // At zero the dial is still visible and the callback has not run; both change in the next
        // frame, so the player gets to see "00:00".
        Assert.Equal((0, true), (done, dial.ActiveSelf));
        scene.Frames(1);
        Assert.Equal((1, false), (done, dial.ActiveSelf));
    }

    [Fact]
    public void A_highlight_plays_once_and_waits_while_the_game_is_paused()
    {
        using var scene = new WindowScene();
        var selection = Rect(scene, "selection");
        selection.SetActive(false);
        var effect = (ItemHighlightingEffect)Rect(scene, "item").AddComponent(new ItemHighlightingEffect { Selection = selection });
        scene.Frames(1);

        scene.World.Time.TimeScale = 0;
        effect.ShowSelectionEffect();
        // A second call during the effect must not start it over or add another run.
        effect.ShowSelectionEffect();
        // Five seconds would be more than enough to finish the effect, so a selection that is
        // still visible shows that it waits for game time.
        scene.Seconds(5);
        Assert.True(selection.ActiveSelf);

        scene.World.Time.TimeScale = 1;
        scene.Seconds(2.1f);
        Assert.False(selection.ActiveSelf);
        Assert.False(effect.IsShown);
    }

    /// <summary>
    /// The least a component needs to be pulsed: it hands out itself as the object and its picture
    /// as the image.
    /// </summary>
    private sealed class Find : Component, IPulseImage
    {
        public UiImage Image { get; set; } = null!;

        public Component GetObject() => this;

        public UiGraphic GetImage() => Image;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pulse_swells_the_picture_and_calls_back_in_real_time_or_at_once_when_not_shown(bool shown)
    {
        using var scene = new WindowScene();
        var view = Rect(scene, "find");
        var image = (UiImage)view.AddComponent(new UiImage());
        var find = (Find)view.AddComponent(new Find { Image = image });
        view.SetActive(shown);
        // With game time stopped, the pulse can only move on if it runs on real time.
        scene.World.Time.TimeScale = 0;
        var called = 0;

        find.PulseImage(() => called++);
        // A hidden picture has nothing to animate, so the callback comes at once; a visible one
        // must still be waiting.
        Assert.Equal(shown ? 0 : 1, called);
        if (shown)
        {
            // The picture is well swollen after 0.4 seconds, and after 0.7 seconds in all the
            // pulse is over.
            scene.Seconds(0.4f);
            Assert.True(view.LocalScale.X > 1.3f, $"scale {view.LocalScale.X}");
            scene.Seconds(0.3f);
        }

        // Both ways end alike: one callback, the scale back at one and the picture fully opaque.
        Assert.Equal(1, called);
        Assert.Equal(Vector3.One, view.LocalScale);
        Assert.Equal(1, image.Color.A, 0.001f);
    }

    [Theory]
    [InlineData(300, 1, false, true)]
    [InlineData(300, 0, true, false)]
    [InlineData(300, 0.5f, true, true)]
    [InlineData(100, 0.5f, false, false)]
    public void Scroll_arrows_show_where_more_of_the_list_lies(float contentHeight, float position, bool up, bool down)
    {
        using var scene = new WindowScene();
        var viewport = Rect(scene, "view");
        viewport.GetComponent<UiRect>()!.SizeDelta = new Vector2(200, 150);
        viewport.AddComponent(new UiMask());
        var content = Rect(scene, "content", viewport).GetComponent<UiRect>()!;
        // The content is anchored to the top left of a view 150 high. At 300 it overflows and can
        // scroll; at 100 it fits, so neither arrow may show whatever the position.
        content.Place(new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(200, contentHeight));
        var arrowUp = Rect(scene, "up");
        var arrowDown = Rect(scene, "down");
        var scroll = (ScrollView)viewport.AddComponent(new ScrollView { Content = content, Movement = ScrollMovement.Clamped });
        viewport.AddComponent(new ScrollViewIndicator { ArrowUp = arrowUp, ArrowDown = arrowDown });
        scene.Frames(1);

        // Position 1 is the top of the list, with more only below, and 0 is the bottom, with more
        // only above.
        scroll.NormalizedPosition = new Vector2(0, position);
        scene.Frames(2);

        Assert.Equal((up, down), (arrowUp.ActiveSelf, arrowDown.ActiveSelf));
    }

    [Theory]
    [InlineData(0, 0, 0, false, true)]
    [InlineData(0, 1, 60, true, true)]
    [InlineData(2, 2, 180, true, false)]
    [InlineData(0, 0.4f, 0, false, true)]
    [InlineData(0, 1.6f, 120, true, true)]
    public void A_list_of_whole_entries_rests_on_whole_entries_and_shows_arrows_where_more_lie(int notchesBefore, float lastNotch, float rest, bool up, bool down)
    {
        // Ten entries of 54 with 6 between in a view of seven: the wheel moves a step of 60 a notch.
        using var scene = new WindowScene();
        var viewport = Rect(scene, "view");
        // Seven entries with the six gaps between them make 414; the last entry has no gap after
        // it. All ten make 594, so the list can scroll by 180 at most.
        viewport.GetComponent<UiRect>()!.SizeDelta = new Vector2(260, (7 * 60) - 6);
        viewport.AddComponent(new UiMask());
        viewport.AddComponent(new UiRectangle());
        var content = Rect(scene, "content", viewport).GetComponent<UiRect>()!;
        content.Place(new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 0));
        // With anchor and pivot both at the top, the content grows downwards and its anchored Y is
        // the distance scrolled from the start.
        content.Pivot = new Vector2(0.5f, 1);
        content.Object.AddComponent(new VerticalLayout { Spacing = 6, ControlChildHeight = true, ControlChildWidth = true });
        content.Object.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        for (var i = 0; i < 10; i++)
        {
            Rect(scene, "entry " + i, content.Object).AddComponent(new LayoutElement { PreferredHeight = 54 });
        }

        var arrowUp = Rect(scene, "up");
        var arrowDown = Rect(scene, "down");
        viewport.AddComponent(new ScrollView { Content = content, Horizontal = false, WheelStep = 60 });
        // The step equals an entry and its gap, 54 + 6, which is what lets the list rest on whole
        // entries. A turn of 0.4 moves 24 and falls back to 0, while 1.6 moves 96 and goes on to
        // 120.
        viewport.AddComponent(new ScrollViewIndicator { ArrowUp = arrowUp, ArrowDown = arrowDown, Step = 60 });
        scene.Frames(2);
        var centre = viewport.GetComponent<UiRect>()!.ScreenBounds.Center;
        void Wheel(float notches)
        {
            // The pointer is put over the view first, so that the wheel turn goes to this list.
            scene.Input.Push(InputEvent.MouseMove(centre));
            scene.Input.Push(InputEvent.Wheel(new Vector2(0, notches)));
            scene.Frames(1);
        }

        for (var i = 0; i < notchesBefore; i++)
        {
            Wheel(-1);
        }

        // Negative notches scroll down. Two turns before and two more would reach 240, but the
        // list ends at 180, where only the upper arrow is left.
        Wheel(-lastNotch);
        // The frames give the list time to settle on an entry before its resting place is read.
        scene.Frames(30);

        Assert.Equal(rest, content.AnchoredPosition.Y, 0.01f);
        Assert.Equal((up, down), (arrowUp.ActiveSelf, arrowDown.ActiveSelf));
    }

    [Fact]
    public void Centring_an_item_scrolls_to_it_and_a_smooth_move_of_no_time_does_not_move()
    {
        using var scene = new WindowScene();
        var viewport = Rect(scene, "view");
        viewport.GetComponent<UiRect>()!.SizeDelta = new Vector2(200, 150);
        viewport.AddComponent(new UiMask());
        var content = Rect(scene, "content", viewport).GetComponent<UiRect>()!;
        // The height starts at zero because the fitter below sets it from the rows.
        content.Place(new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(200, 0));
        content.Object.AddComponent(new VerticalLayout());
        content.Object.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var rows = new List<UiRect>();
        for (var i = 0; i < 10; i++)
        {
            var row = Rect(scene, "row " + i, content.Object);
            row.AddComponent(new LayoutElement { PreferredHeight = 50 });
            rows.Add(row.GetComponent<UiRect>()!);
        }

        var scroll = (ScrollView)viewport.AddComponent(new ScrollView { Content = content, Movement = ScrollMovement.Clamped });
        var mover = (MoveableScrollRect)viewport.AddComponent(new MoveableScrollRect { ScrollRect = scroll });
        scene.Frames(1);
        scroll.NormalizedPosition = new Vector2(0, 1);
        scene.Frames(1);

        // A move that takes no time must leave the list at the top, even though the target is the
        // last row.
        mover.CenterOnItemSmooth(rows[9], 0);
        scene.Frames(1);
        Assert.Equal(1, scroll.NormalizedPosition.Y, 0.001f);

        // Nothing lies below the last row, so it cannot reach the middle of the view and the list
        // stops at its end, position 0.
        mover.CenterOnItem(rows[9]);
        scene.Frames(1);
        Assert.Equal(0, scroll.NormalizedPosition.Y, 0.001f);
        mover.CenterOnItemSmooth(rows[0], 0.5f);
        // The wait is a little longer than the half second of the move, so the list has arrived
        // back at the top.
        scene.Seconds(0.6f);
        Assert.Equal(1, scroll.NormalizedPosition.Y, 0.001f);
    }

    [Fact]
    public void A_bound_label_lies_beneath_the_display_over_its_object_follows_it_and_goes_with_it()
    {
        using var scene = new Tarnwick.Game.Tests.Hud.HudScene();
        // The camera is moved back along Z so that the lamp at the origin lies in front of it.
        scene.Camera.Object.Position = new Vector3(0, 0, -10);
        var lamp = scene.World.CreateObject("lamp", scene.Scene);
        var binder = (GuiBinder)lamp.AddComponent(new GuiBinder { m_GuiPrefab = scene.Content.Template("badge") });
        scene.Frames(1);
        Assert.Null(binder.gui);

        binder.Init();
        var label = binder.gui!;
        // A second Init must keep the label already made instead of adding another.
        binder.Init();
        scene.Frames(1);
        Assert.Same(label, binder.gui);
        Assert.Same(scene.Hud, label.Parent);
        // The first child of the display is drawn before its siblings, so the label lies beneath
        // them.
        Assert.Equal(0, label.SiblingIndex);
        // Gives the screen point of an object as the camera sees it now, so it must be asked again
        // after the lamp moves.
        Vector2 Over(SceneObject target) => new Vector2(scene.Camera.WorldToScreen(target.Position).X, scene.Camera.WorldToScreen(target.Position).Y);
        Assert.Equal(Over(lamp), label.GetComponent<UiRect>()!.ScreenBounds.Center, new Vector2Near(1));

        lamp.Position = new Vector3(2, 1, 0);
        scene.Frames(1);
        Assert.Equal(Over(lamp), label.GetComponent<UiRect>()!.ScreenBounds.Center, new Vector2Near(1));

        // The label hangs under the display and not under the lamp, so it does not go as the
        // lamp's child; the binder has to remove it.
        lamp.Destroy();
        scene.Frames(1);
        Assert.False(label.IsAlive);
    }

    /// <summary>
    /// Counts two points as equal when they lie no further apart than the given distance. Within 1,
    /// (100, 100) matches (100.6, 100) but not (101, 101), which is about 1.41 away.
    /// </summary>
    private sealed class Vector2Near(float within) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= within;

        /// <summary>
        /// Points that count as equal must share a hash, and nearness gives no finer grouping that
        /// would keep to that, so the hash is the same for all.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
