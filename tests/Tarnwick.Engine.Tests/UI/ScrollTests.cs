/*
 * Checks how a ScrollView moves its content by drag, fling, wheel, scrollbar and request. Build
 * sets up the same view, rows and scrollbar for each test, varying only the movement mode. Pointer
 * input is queued on the fixture and takes effect over frames, so the tests run ui.Frame before
 * they read a position. AnchoredPosition.Y is the distance scrolled: 0 shows the top and 1000 -
 * 200 = 800 the bottom, while NormalizedPosition.Y runs the other way, from 1 at the top to 0.
 */
using Tarnwick.Engine.UI;
using Xunit;

namespace Tarnwick.Engine.Tests.UI;

/// <summary>A 200 × 200 view at (100, 100) onto a list of ten rows of 100, its top at the view's top.</summary>
public sealed class ScrollTests
{
    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_from_where_the_drag_began()
    {
        using var ui = new UiFixture();
        var (scroll, content, _) = Build(ui, ScrollMovement.Elastic);
        Assert.Equal(1, scroll.NormalizedPosition.Y);

        // The move to 215 begins the drag and the content is measured from there, not from the
        // press: 365 - 215 = 150. The pointer leaves the view at 300 and the drag still holds.
        ui.Down(200, 200).Move(200, 215).Move(200, 365);
        ui.Frame();

        Assert.Equal(150, content.AnchoredPosition.Y);
        Assert.Equal(1 - (150 / 800f), scroll.NormalizedPosition.Y, 4);
        Assert.True(scroll.IsDragging);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic)]
    [InlineData(ScrollMovement.Clamped)]
    [InlineData(ScrollMovement.Unrestricted)]
    public void Pulled_past_its_end_content_gives_elastically_and_springs_back_or_stops_or_goes_on(ScrollMovement movement)
    {
        using var ui = new UiFixture();
        var (scroll, content, _) = Build(ui, movement);
        // Without inertia, whatever moves after the release comes from the movement mode alone and
        // not from leftover speed.
        scroll.Inertia = false;

        // The drag begins at 235 and ends at 135, pulling content that is already at its top down
        // by 100: Unrestricted follows to -100, Clamped stays at 0 and Elastic lands between.
        ui.Down(200, 250).Move(200, 235).Move(200, 135);
        ui.Frame();
        var pulled = content.AnchoredPosition.Y;
        ui.Up(200, 135);
        ui.Frame(60);

        switch (movement)
        {
            case ScrollMovement.Elastic:
                // The range only demands that the pull is weaker than the pointer's 100 yet
                // clearly visible, so the strength of the elastic can be tuned without breaking
                // the test.
                Assert.InRange(pulled, -99, -10);
                Assert.Equal(0, content.AnchoredPosition.Y, 2);
                break;
            case ScrollMovement.Clamped:
                Assert.Equal(0, pulled);
                Assert.Equal(0, content.AnchoredPosition.Y);
                break;
            default:
                Assert.Equal(-100, pulled);
                Assert.Equal(-100, content.AnchoredPosition.Y);
                break;
        }
    }

    [Fact]
    public void A_flung_list_glides_on_in_real_time_slowing_down_until_it_stops()
    {
        using var ui = new UiFixture();
        var (scroll, content, _) = Build(ui, ScrollMovement.Elastic);
        ui.Down(200, 120).Move(200, 135);
        ui.Frame();
        // One move of 20 per frame gives the drag a steady speed to release with; all moves in a
        // single frame would not show a speed over time.
        for (var i = 1; i <= 5; i++)
        {
            ui.Move(200, 135 + (i * 20));
            ui.Frame();
        }

        ui.Up(200, 235);
        ui.Frame();
        var released = content.AnchoredPosition.Y;
        // Stopping the game clock proves that the glide runs on real time, as a list in a paused
        // game must.
        ui.World.Time.TimeScale = 0;
        var steps = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            var before = content.AnchoredPosition.Y;
            ui.Frame();
            steps.Add(content.AnchoredPosition.Y - before);
        }

        Assert.True(content.AnchoredPosition.Y > released + 50);
        // Each frame must still move the content forward, and the last step must be under half the
        // first, which tells a gradual slowing from a constant glide or a sudden stop.
        Assert.All(steps, step => Assert.True(step > 0));
        Assert.True(steps[^1] < steps[0] / 2);

        ui.Frame(600);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void A_view_that_may_not_be_dragged_keeps_still_under_the_pointer_but_takes_the_wheel()
    {
        using var ui = new UiFixture();
        var (scroll, content, _) = Build(ui, ScrollMovement.Elastic);
        scroll.Draggable = false;

        // The pointer ends at (200, 260), still inside the view, which is why the wheel below
        // reaches it without another move.
        ui.Down(200, 120).Move(200, 140).Move(200, 260).Up(200, 260);
        ui.Frame(10);
        Assert.Equal(0, content.AnchoredPosition.Y);

        ui.Wheel(-1);
        ui.Frame();
        Assert.Equal(40, content.AnchoredPosition.Y);
    }

    [Fact]
    public void The_wheel_steps_the_content_and_never_past_its_ends()
    {
        using var ui = new UiFixture();
        var (_, content, _) = Build(ui, ScrollMovement.Elastic);
        // One notch is worth 40, so -3 gives 120. Turning back by 5 would give -80 and is held at
        // 0, and -100 would give 4000 and is held at 800.
        ui.Move(200, 200).Wheel(-3);
        ui.Frame();
        Assert.Equal(120, content.AnchoredPosition.Y);

        ui.Wheel(5);
        ui.Frame();
        Assert.Equal(0, content.AnchoredPosition.Y);

        ui.Wheel(-100);
        ui.Frame();
        Assert.Equal(800, content.AnchoredPosition.Y);
    }

    [Fact]
    public void The_scrollbar_shows_the_share_in_view_and_moves_the_content_when_dragged()
    {
        using var ui = new UiFixture();
        var (scroll, content, bar) = Build(ui, ScrollMovement.Elastic);
        ui.Frame();
        ui.Layout();
        // The view shows 200 of 1000, hence a size of 0.2 and a handle 40 high; the value is 1
        // because the list starts at its top.
        Assert.Equal(0.2f, bar.Size, 4);
        Assert.Equal(1, bar.Value);

        // The handle's centre travels 160 of the 200-high track: drag it 80 down, half way.
        var handle = bar.Handle!.ScreenBounds.Center;
        ui.Down(handle.X, handle.Y).Move(handle.X, handle.Y - 80).Up(handle.X, handle.Y - 80);
        ui.Frame();
        Assert.Equal(0.5f, bar.Value, 3);
        Assert.Equal(400, content.AnchoredPosition.Y, 2);

        // A press on the track below the handle moves a page down.
        ui.Click(handle.X, 105);
        // A page is the bar's size, 0.2, taken off 0.5. At 0.3 the content has gone 0.7 × 800 =
        // 560.
        Assert.Equal(0.3f, bar.Value, 3);
        Assert.Equal(560, content.AnchoredPosition.Y, 2);
        Assert.Equal(0.3f, scroll.NormalizedPosition.Y, 3);
    }

    [Theory]
    [InlineData(7, 0, 600)]
    [InlineData(1, 600, 100)]
    [InlineData(4, 200, 300)]
    public void Scrolling_an_item_into_view_moves_the_content_the_least_that_shows_it_whole(int row, float from, float to)
    {
        using var ui = new UiFixture();
        var (scroll, content, _) = Build(ui, ScrollMovement.Elastic);
        content.AnchoredPosition = new Vector2(0, from);
        ui.Layout();

        scroll.ScrollIntoView(content.Object.Children[row].GetComponent<UiRect>()!);

        Assert.Equal(to, content.AnchoredPosition.Y, 2);
    }

    /// <summary>
    /// Builds the view, its ten rows and a scrollbar beside it, and lays everything out so that the
    /// first press meets boxes in their final places.
    /// </summary>
    private static (ScrollView Scroll, UiRect Content, Scrollbar Bar) Build(UiFixture ui, ScrollMovement movement)
    {
        var view = ui.Box("view", 100, 100, 200, 200);
        ui.Add(view, new UiMask());
        var content = ui.Rect("content", 0, 0, 0, 0, view.Object);
        content.Place(new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(0, 1000));
        // Set after Place, this stretches the content across the view, so its width of 0 means no
        // more and no less than the view's.
        content.AnchorMax = Vector2.One;
        for (var i = 0; i < 10; i++)
        {
            var row = ui.Box($"row{i}", 0, 0, 0, 100, content.Object);
            // Y points up, so rows further down the list take negative offsets from the content's
            // top.
            row.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, -i * 100), new Vector2(0, 100));
            row.AnchorMax = Vector2.One;
        }

        var track = ui.Box("track", 310, 100, 20, 200);
        var handle = ui.Box("handle", 0, 0, 0, 0, track.Object);
        handle.Stretch();
        var bar = ui.Add(track, new Scrollbar { Direction = SliderDirection.BottomToTop, Handle = handle });
        var scroll = ui.Add(view, new ScrollView { Content = content, Movement = movement, VerticalScrollbar = bar });
        ui.Layout();
        return (scroll, content, bar);
    }
}
