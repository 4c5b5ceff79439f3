using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Controls;
using Xunit;

namespace Tarnwick.Game.Tests.Interface;

public sealed class ControlTests
{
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

        var list = (ValuesList)Rect(scene, "list").AddComponent(new ValuesList { PreviousButton = prev, NextButton = nxt, Values = choices });
        scene.Frames(1);
        list.SetCurrentElement(start);
        list.SetCurrentElement(target);

        Assert.Equal(shown, list.currentIndex);
        Assert.Equal([shown], choices.Select((c, i) => (c, i)).Where(p => p.c.ActiveSelf).Select(p => p.i));
        Assert.Equal((previous, next), (prev.Interactable, nxt.Interactable));
    }

    [Fact]
    public void An_emptied_value_list_has_no_choice_until_one_is_added_and_needs_a_template_to_make_one()
    {
        using var scene = new WindowScene();
        var prev = (Button)Rect(scene, "previous").AddComponent(new Button());
        var list = (ValuesList)Rect(scene, "list").AddComponent(new ValuesList { PreviousButton = prev, Values = [Rect(scene, "a"), Rect(scene, "b")] });
        scene.Frames(1);

        list.ClearValues();
        Assert.Equal(-1, list.currentIndex);
        Assert.False(prev.Interactable);

        scene.Log.Expect("the value template is empty");
        Assert.Null(list.AddPrefabElement());
        var added = Rect(scene, "c");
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
        label.AddComponent(new SliderValueLabel { Slider = slider });
        scene.Frames(1);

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
        scrollbar.Value = 0.5f;
        var buttons = (ScrollbarWithButtons)bar.AddComponent(new ScrollbarWithButtons());
        scene.Frames(1);

        buttons.StepNext();
        Assert.Equal(0.5f - step, scrollbar.Value, 0.0001f);
        buttons.StepPrevious();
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
        while (text.Text != "00:00" && frames < 400)
        {
            scene.Frames(1);
            frames++;
        }

        Assert.InRange(frames, 298, 300);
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
        effect.ShowSelectionEffect();
        scene.Seconds(5);
        Assert.True(selection.ActiveSelf);

        scene.World.Time.TimeScale = 1;
        scene.Seconds(2.1f);
        Assert.False(selection.ActiveSelf);
        Assert.False(effect.IsShown);
    }
}
