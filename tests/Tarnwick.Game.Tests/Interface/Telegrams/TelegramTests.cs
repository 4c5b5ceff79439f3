/*
 * Plays the telegrams through a TelegramStage, which moves the clock, clicks the toggles and the
 * answer button, and exposes the pockets, the funds and the game-over window. The tests follow
 * what is carried from one telegram to the next: crowns not sent, items not sent, and the oar that
 * decides the ending. The last test passes that state through a save into a second game.
 */
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Windows;
using Xunit;

namespace Tarnwick.Game.Tests.Interface.Telegrams;

public sealed class TelegramTests
{
    [Theory]
    [InlineData(ChaptersSettings.Chapters.Gloamrest, true)]
    [InlineData(ChaptersSettings.Chapters.Main, false)]
    public void Each_morning_of_the_Gloamrest_chapter_brings_a_telegram_and_stops_the_clock_and_no_other_chapter_has_any(ChaptersSettings.Chapters chapter, bool shown)
    {
        // The stage starts two hours before the day's start hour, so nothing is shown until
        // Morning moves the clock to that hour.
        using var stage = new TelegramStage(chapter: chapter);
        Assert.False(stage.Telegrams.IsShown);

        stage.Morning(1);

        // One flag stands for both values, since a telegram in view and a stopped clock must go
        // together.
        Assert.Equal((shown, shown), (stage.Telegrams.IsShown, stage.Hud.Time.paused));
    }

    [Theory]
    [InlineData(51, true)]
    [InlineData(50, false)]
    public void The_first_telegram_asks_fifty_crowns_which_can_be_sent_only_with_more_in_hand(int money, bool interactable)
    {
        using var stage = new TelegramStage(money);
        stage.Morning(1);

        Assert.Equal("50 " + LC.T("$7454"), stage.MoneyLabel);
        Assert.True(stage.Telegrams.MoneySample.Object.ActiveSelf);
        // Exactly 50 crowns leave the toggle locked and 51 free it, so sending can never bring the
        // funds to zero.
        Assert.Equal(interactable, stage.Telegrams.MoneySample.Interactable);
        Assert.EndsWith(LC.T("$7461"), stage.Telegrams.MainText.Text);
    }

    [Theory]
    [InlineData(false, "$7465", 90, 1000)]
    [InlineData(true, "$7464", 40, 950)]
    public void Crowns_not_sent_are_owed_on_and_the_next_telegram_presses_for_them_while_crowns_sent_are_thanked_for(
        bool send, string closing, int asked, int left)
    {
        // The stage starts with 1000 crowns. The second telegram asks 40 of its own: with the
        // first 50 unsent it asks 50 + 40 = 90 and the funds stay at 1000; with them sent it asks
        // 40 and 1000 - 50 = 950 are left.
        using var stage = new TelegramStage();
        stage.Morning(1);
        if (send)
        {
            stage.Tick();
        }

        stage.Answer();
        // Answering closes the form and lets the clock run again, whether or not the crowns were
        // ticked.
        Assert.Equal((false, false), (stage.Telegrams.IsShown, stage.Hud.Time.paused));
        stage.Morning(2);

        Assert.StartsWith(LC.T("$7463"), stage.Telegrams.MainText.Text);
        Assert.EndsWith(LC.T(closing), stage.Telegrams.MainText.Text);
        Assert.Equal(asked + " " + LC.T("$7454"), stage.MoneyLabel);
        Assert.Equal((asked, left), (stage.Telegrams.Money, stage.Hud.Funds.money));
    }

    [Fact]
    public void An_item_can_be_ticked_only_while_in_hand_and_once_sent_it_is_not_taken_again_by_a_later_answer()
    {
        using var stage = new TelegramStage();
        stage.Hold("tea_tin").Morning(1);
        var tea = stage.ToggleOf("tea_tin")!;
        // The toggle's "enable" child is off while the item is in hand and on while it is missing,
        // the reverse of Interactable; the socks below show the other case.
        Assert.Equal((true, false), (tea.Interactable, tea.Object.Find("enable")!.ActiveSelf));
        Assert.Equal(LC.T(stage.Item("tea_tin").Title), tea.Object.Find("Label")!.GetComponent<Tarnwick.Engine.UI.UiText>()!.Text);

        stage.Tick("tea_tin").Answer();
        Assert.Equal(0, stage.Pockets.UnitsOf("tea_tin"));
        // The toggle found before the answer is still referenced here, as ToggleOf would give null
        // once the tin is no longer asked for.
        Assert.False(tea.Object.ActiveSelf);

        // A new tin bought later is hers to keep: the tin asked for on day 1 went already.
        stage.Hold("tea_tin").Morning(2);
        Assert.Null(stage.ToggleOf("tea_tin"));
        var socks = stage.ToggleOf("wool_socks")!;
        Assert.Equal((false, true), (socks.Interactable, socks.Object.Find("enable")!.ActiveSelf));
        // Nothing is ticked for this answer, and the new tin in her pockets must survive it.
        stage.Answer();

        Assert.Equal(1, stage.Pockets.UnitsOf("tea_tin"));
    }

    [Fact]
    public void Sending_the_oar_ends_the_game_with_the_brother_coming_down_for_her()
    {
        using var stage = new TelegramStage();
        // Day 1 is answered with the tea tin unticked, so the tin is still asked for when day 4
        // adds the oar: two items, though both are in her pockets.
        stage.Hold("oar").Hold("tea_tin").Show(1).Answer().Show(4);
        Assert.Equal(2, stage.Telegrams.Items.Count);

        stage.Tick("oar").Answer();

        Assert.True(stage.GameOver.IsShown);
        Assert.Equal("$750", InterfaceText.Given(stage.GameOver.Text));
        // Only the ticked oar leaves the pockets; the tin, in hand and asked for but not ticked,
        // stays.
        Assert.Equal((0, 1), (stage.Pockets.UnitsOf("oar"), stage.Pockets.UnitsOf("tea_tin")));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void Answering_the_last_telegram_without_the_oar_ends_the_game(int day, bool over)
    {
        using var stage = new TelegramStage();
        // Nothing is ticked, so the oar is not sent. After day 4 the game goes on, as one more
        // telegram follows; after day 5 none does, and the game is over.
        stage.Show(day).Answer();

        Assert.Equal(over, stage.GameOver.IsShown);
        if (over)
        {
            Assert.Equal("$749", InterfaceText.Given(stage.GameOver.Text));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(-1)]
    public void A_day_without_a_telegram_shows_nothing(int day)
    {
        using var stage = new TelegramStage();
        stage.Show(day);

        // Days 0, 6 and -1 lie just outside the telegrams of days 1 to 5, and a negative day must
        // be taken without an exception.
        Assert.Equal((false, false, 0), (stage.Telegrams.IsShown, stage.Hud.Time.paused, stage.Telegrams.Items.Count));
    }

    // A load arrives after the scene's own start has begun the saved day again, as Continue does: the record's form
    // replaces whatever that start put up, and the morning brings no second telegram.
    [Theory]
    [InlineData(false, true, 50)]
    [InlineData(true, false, 50)]
    public void A_save_keeps_the_debt_the_things_asked_and_whether_the_morning_s_telegram_still_waits(bool answered, bool waiting, int owed)
    {
        var record = new RecordQueue();
        // The first game is disposed before the second is built, so the record is all that passes
        // between them.
        using (var played = new TelegramStage())
        {
            played.Morning(1);
            if (answered)
            {
                played.Answer();
            }

            played.Telegrams.OnSave(record);
        }

        using var loaded = new TelegramStage();
        loaded.Morning(1);
        loaded.Telegrams.OnLoad(record);
        loaded.Hud.Frames(1);
        loaded.Morning(1);

        Assert.Equal((waiting, waiting), (loaded.Telegrams.IsShown, loaded.Hud.Time.paused));
        // The debt is 50 in both cases: an answer with nothing ticked closes the form but pays
        // nothing.
        Assert.Equal(owed, loaded.Telegrams.Money);
        Assert.Equal(["tea_tin"], loaded.Telegrams.Items.Select(entry => entry.Item.Name));
        if (answered)
        {
            // The next morning presses for the crowns the save still owed.
            loaded.Morning(2);
            Assert.EndsWith(LC.T("$7465"), loaded.Telegrams.MainText.Text);
            Assert.Equal(90, loaded.Telegrams.Money);
        }
    }
}
