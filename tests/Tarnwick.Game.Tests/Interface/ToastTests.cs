/*
 * Shows plain notices on the toast of a WindowScene and follows its states from Show through
 * Visible and Hide to Hidden as scene time passes. The tests fix how long a notice stays, how a
 * newcomer cuts short the one in view, and what a mouse press does. The last one raises its notice
 * through the bills instead of calling AddCommon.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Game.Interface.Windows;
using Xunit;

namespace Tarnwick.Game.Tests.Interface;

public sealed class ToastTests
{
    /// <summary>
    /// Gives an empty string when no view is active or when the view is not a plain notice, so a
    /// comparison fails instead of throwing.
    /// </summary>
    private static string Shown(Popup toast) => toast.ActiveView is CommonPopup view ? view.Text.Text : "";

    [Fact]
    public void Notices_follow_each_other_and_each_stays_its_time_of_game_time()
    {
        using var scene = new WindowScene();
        var toast = scene.Add<Popup>("toast");
        scene.Frames(1);
        toast.AddCommon("first", null);
        scene.Seconds(1);
        Assert.Equal((Popup.State.Visible, "first"), (toast.CurrentState, Shown(toast)));

        // While the clock stands still the notice stays, however long.
        scene.World.Time.TimeScale = 0;
        // Thirty seconds are twice the notice's fifteen, so a toast that counted unscaled time
        // would be gone by now.
        scene.Seconds(30);
        Assert.Equal(Popup.State.Visible, toast.CurrentState);
        scene.World.Time.TimeScale = 1;

        toast.AddCommon("second", null);
        toast.AddCommon("third", null);
        // The state changes within the AddCommon call, with no frame run between: a newcomer sends
        // the notice in view away at once.
        Assert.Equal(Popup.State.Hide, toast.CurrentState);
        // One and a half seconds cover the first notice's way out and the second's way in.
        scene.Seconds(1.5f);
        Assert.Equal((Popup.State.Visible, "second"), (toast.CurrentState, Shown(toast)));

        // The third notice was queued before the second came into view, so it does not cut it
        // short: the second is still there after 14 seconds and leaves during the next one.
        scene.Seconds(14);
        Assert.Equal(Popup.State.Visible, toast.CurrentState);
        scene.Seconds(1);
        Assert.Equal(Popup.State.Hide, toast.CurrentState);
        scene.Seconds(1.5f);
        Assert.Equal((Popup.State.Visible, "third"), (toast.CurrentState, Shown(toast)));
        Assert.Equal(0, toast.Queued);
    }

    [Fact]
    public void A_notice_that_comes_while_the_toast_slides_in_hides_it_as_soon_as_it_is_in_view()
    {
        using var scene = new WindowScene();
        var toast = scene.Add<Popup>("toast");
        scene.Frames(1);
        toast.AddCommon("first", null);
        // A single frame leaves the toast still sliding in, which is the state this test needs.
        scene.Frames(1);
        Assert.Equal(Popup.State.Show, toast.CurrentState);

        // As one that comes while it is in view: the first does not keep its fifteen seconds.
        toast.AddCommon("second", null);
        // Three seconds are far less than fifteen, so the second can be in view only if the first
        // gave way early.
        scene.Seconds(3);

        Assert.Equal((Popup.State.Visible, "second"), (toast.CurrentState, Shown(toast)));
    }

    [Theory]
    [InlineData(MouseButton.Left, 1)]
    [InlineData(MouseButton.Right, 0)]
    public void A_press_on_the_toast_hides_it_and_the_left_button_runs_its_click(MouseButton button, int clicks)
    {
        using var scene = new WindowScene();
        var toast = scene.Add<Popup>("toast");
        scene.Frames(1);
        var clicked = 0;
        toast.AddCommon("A new bill has come.", () => clicked++);
        scene.Seconds(1);

        var at = toast.Object.Find("common/card")!.GetComponent<Tarnwick.Engine.UI.UiRect>()!.ScreenBounds.Center;
        scene.Input.Push(InputEvent.MouseMove(at));
        scene.Input.Push(InputEvent.MouseDown(button, at));
        // The press and the release go into separate frames, so the toast sees the button held
        // before it is let go.
        scene.Frames(1);
        scene.Input.Push(InputEvent.MouseUp(button, at));
        scene.Frames(1);

        // The right button hides the toast too, but its click action must not run.
        Assert.Equal(clicks, clicked);
        Assert.Equal(Popup.State.Hide, toast.CurrentState);
        scene.Seconds(1.2f);
        Assert.Equal(Popup.State.Hidden, toast.CurrentState);
    }

    [Fact]
    public void A_new_bill_is_told_by_a_toast()
    {
        using var scene = new WindowScene();
        var toast = scene.Add<Popup>("toast");
        scene.Frames(1);

        scene.Bills.AddBill(60, "Coal for the boiler", 86400);
        scene.Seconds(1);

        Assert.Equal((Popup.State.Visible, Tarnwick.Game.Core.Localization.LC.T(toast.NewBillText)), (toast.CurrentState, Shown(toast)));
        // An empty queue shows that the one bill raised one notice and no more.
        Assert.Equal(0, toast.Queued);
    }
}
