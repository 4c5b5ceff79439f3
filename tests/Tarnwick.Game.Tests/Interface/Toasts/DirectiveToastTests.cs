/*
 * Runs a directive machine together with the toast in a ToastStage, where papers come out when the
 * clock reaches their day. The tests cover the announcement itself, its place before plain
 * notices, its timing while the clock is held, and the page its click opens. A directive loaded
 * from a save must be active without being announced again.
 */
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Interface.Windows;
using Xunit;

namespace Tarnwick.Game.Tests.Interface.Toasts;

public sealed class DirectiveToastTests
{
    private const Popup.State Visible = Popup.State.Visible;

    [Fact]
    public void A_directive_tells_of_itself_once_when_it_comes_out_and_not_again_when_a_load_brings_it_back()
    {
        var record = new RecordQueue();
        using (var first = new ToastStage(ToastStage.Paper("eels", day: 3)))
        {
            // Day only sets the clock; the directive comes out in the frames that Seconds then
            // runs, and the toast has slid in by the end of them.
            first.Day(3).Seconds(1);
            Assert.Equal((Visible, "eels"), first.Now);
            var view = (DirectivePopup)first.Toast.ActiveView!;
            // Text 3323 is a format with a place for the number, and the first directive to come
            // out is number 1.
            Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, Tarnwick.Game.Core.Localization.LC.T(3323), 1), view.Number.Text);
            first.Directives.OnSave(record);
        }

        using var loaded = new ToastStage(ToastStage.Paper("eels", day: 3));
        loaded.Directives.OnLoad(record);
        loaded.Day(3).Seconds(1);

        // The directive must be active here, or the silent toast below would prove only that the
        // load brought nothing back.
        Assert.True(loaded.Directives.directives[0].active);
        Assert.Equal((Popup.State.Hidden, 0), (loaded.Toast.CurrentState, loaded.Toast.Queued));
    }

    [Fact]
    public void Two_directives_out_in_one_frame_over_a_plain_notice_fade_it_and_follow_one_another_before_the_next_plain_one()
    {
        // Both papers are dated day 9 and the test never sets the day, so the announcements come
        // from the AddDirective calls below.
        using var stage = new ToastStage(ToastStage.Paper("boots", day: 9), ToastStage.Paper("barometers", day: 9));
        stage.Toast.AddCommon("plain one", null);
        stage.Toast.AddCommon("plain two", null);
        stage.Seconds(1);
        Assert.Equal((Visible, "plain one"), stage.Now);

        // The machine brings out one directive a frame; two in one frame reach the toast as two announcements.
        var directives = stage.Directives.directives;
        stage.Toast.AddDirective(directives[0]);
        stage.Toast.AddDirective(directives[1]);
        Assert.Equal(Popup.State.Hide, stage.Toast.CurrentState);

        // After the change to "boots", 14 seconds leave it in view and 2.5 more bring
        // "barometers", as the second directive was queued before the first showed and does not
        // shorten it. The 17.5 seconds then cover the fifteen of "barometers" and the change to
        // "plain two", which has waited since the start.
        stage.Seconds(1.5f);
        Assert.Equal((Visible, "boots"), stage.Now);
        stage.Seconds(14);
        Assert.Equal((Visible, "boots"), stage.Now);
        stage.Seconds(2.5f);
        Assert.Equal((Visible, "barometers"), stage.Now);
        stage.Seconds(17.5f);
        Assert.Equal((Visible, "plain two"), stage.Now);
    }

    [Fact]
    public void A_toast_that_comes_while_the_clock_stands_still_stays_until_the_clock_has_run_its_time()
    {
        using var stage = new ToastStage(ToastStage.Paper("tides", day: 2));
        stage.Hud.Time.Pause(true);
        // The day is set by hand, so the directive comes out although the clock is paused, and the
        // toast still slides in.
        stage.Day(2).Seconds(1);
        Assert.Equal((Visible, "tides"), stage.Now);

        stage.Seconds(60);
        Assert.Equal(Visible, stage.Toast.CurrentState);

        stage.Hud.Time.Pause(false);
        stage.Seconds(14);
        Assert.Equal(Visible, stage.Toast.CurrentState);
        // Only running time counts: 14 + 1.2 = 15.2 seconds pass the limit of fifteen, while the
        // 60 paused ones added nothing.
        stage.Seconds(1.2f);
        Assert.Equal(Popup.State.Hide, stage.Toast.CurrentState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_on_a_directive_toast_opens_the_directives_page_and_on_a_new_mail_toast_only_hides_it(bool directive)
    {
        using var stage = new ToastStage(ToastStage.Paper("buckets", day: 2));
        if (directive)
        {
            stage.Day(2);
        }
        else
        {
            // As the new mail's toast is queued: its click hides the toast, which the press on it has done already.
            stage.Toast.AddCommon("$5163", stage.Toast.Hide);
        }

        stage.Seconds(1);
        Assert.Equal(Visible, stage.Toast.CurrentState);

        // With the clock running, 1.2 seconds are enough for the toast to go from Hide to Hidden.
        stage.ClickCard().Seconds(1.2f);

        // The open notebook stops the clock, and with it the toast's fade.
        Assert.Equal(directive ? Popup.State.Hide : Popup.State.Hidden, stage.Toast.CurrentState);
        Assert.Equal(directive, stage.Book.Shown);
        if (directive)
        {
            Assert.Equal("decrees", stage.SelectedPage());
        }
    }
}
