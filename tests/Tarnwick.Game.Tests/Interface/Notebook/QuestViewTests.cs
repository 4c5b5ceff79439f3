/*
 * Checks how quests turn into cards in the notebook and entries in the quest log, and how both
 * change as quests run, finish, expire or join a group. Each test builds a NotebookScene from
 * lines of quest plans, where the quests of one line follow each other and separate lines run side
 * by side. Complete meets a step and runs three frames, enough for the quest to finish and the
 * next to begin. Tests that call OnComplete or DescriptionChanged themselves often check before
 * another frame runs, so there the view has to answer within the call.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Interface.Quests;
using Xunit;
using static Tarnwick.Game.Tests.Interface.Notebook.NotebookScene;

namespace Tarnwick.Game.Tests.Interface.Notebook;

public sealed class QuestViewTests
{
    [Theory]
    [InlineData(true, true, 1, 1)]
    [InlineData(false, true, 0, 1)]
    [InlineData(true, false, 1, 0)]
    public void A_running_quest_has_a_card_where_it_shows_in_the_book_and_an_entry_where_it_shows_in_the_log(bool inBook, bool inLog, int cards, int entries)
    {
        using var scene = new NotebookScene(MakeLine("errand", new QuestPlan("fetch", ["fetched"], InBook: inBook, InLog: inLog)));

        Assert.Equal(cards, scene.Cards(running: true).Count);
        Assert.Equal(entries, scene.Entries().Count);
        Assert.Empty(scene.Cards(running: false));
    }

    [Fact]
    public void Two_running_quests_of_one_group_share_a_card_and_an_entry_with_the_rewards_added_and_the_second_quests_header()
    {
        using var scene = new NotebookScene(
            MakeLine("one", new QuestPlan("a", ["a_done"], Group: "g", Header: "$3310", Money: 100, State: 5)),
            MakeLine("two", new QuestPlan("b", ["b_done"], Group: "g", Header: "$3311", Money: 50)));

        var card = Assert.Single(scene.Cards(running: true));
        Assert.Single(scene.Entries());
        Assert.Equal(2, card.Quests.Count);
        // The money is 100 + 50. The second quest has no state reward, so that sum stays 5.
        Assert.Equal("150", card.m_RewardMoney!.GetComponentInChildren<UiText>(includeInactive: true)!.Text);
        Assert.Equal("5", card.m_RewardState!.GetComponentInChildren<UiText>(includeInactive: true)!.Text);
        // TrimStart and the "$" put back give the same key whether or not the header is stored
        // with its mark: both "$3311" and "3311" become "$3311".
        Assert.Equal(LC.T("$" + card.Quests[1].Header.TrimStart('$')), card.m_Header!.Text);
        Assert.Equal(2, card.m_Conditions!.Object.Children.Count);
    }

    [Fact]
    public void A_quest_done_leaves_the_running_list_for_the_finished_one_and_its_log_entry_slides_away_after_three_seconds()
    {
        using var scene = new NotebookScene(MakeLine("errand", new QuestPlan("fetch", ["fetched"]), new QuestPlan("carry", ["carried"])));
        var first = scene.Quests["fetch"];

        scene.Complete("fetched");

        var running = Assert.Single(scene.Cards(running: true));
        Assert.Same(scene.Quests["carry"], running.Quests[0]);
        var finished = Assert.Single(scene.Cards(running: false));
        Assert.Same(first, finished.Quests[0]);
        // For now the log holds the finished quest's entry beside the new one's.
        Assert.Equal(2, scene.Entries().Count);

        // The two waits stand on either side of the three seconds: 2.5 is too early, and 4 in all
        // leaves time for the slide as well.
        scene.Seconds(2.5f);
        Assert.Equal(2, scene.Entries().Count);
        scene.Seconds(1.5f);
        var entry = Assert.Single(scene.Entries());
        Assert.Same(scene.Quests["carry"], entry.Quests[0]);
    }

    [Fact]
    public void A_finished_group_card_goes_when_a_quest_of_its_group_runs_and_that_quest_finished_gets_a_card_of_its_own()
    {
        // The quest "wait" shows nowhere; it only holds "b" back, so that "a" can finish before
        // another quest of group "g" begins.
        using var scene = new NotebookScene(
            MakeLine("one", new QuestPlan("a", ["a_done"], Group: "g")),
            MakeLine("two", new QuestPlan("wait", ["waited"], InBook: false, InLog: false), new QuestPlan("b", ["b_done"], Group: "g")));

        scene.Complete("a_done");
        Assert.Same(scene.Quests["a"], Assert.Single(scene.Cards(running: false)).Quests[0]);

        scene.Complete("waited");
        Assert.Empty(scene.Cards(running: false));
        Assert.Same(scene.Quests["b"], Assert.Single(scene.Cards(running: true)).Quests[0]);

        scene.Complete("b_done");
        Assert.Empty(scene.Cards(running: true));
        var card = Assert.Single(scene.Cards(running: false));
        // The finished card holds "b" alone: "a", whose card went when "b" began, does not come
        // back with it.
        Assert.Same(scene.Quests["b"], Assert.Single(card.Quests));
    }

    [Fact]
    public void The_newest_quest_begun_or_finished_stands_at_the_top_of_its_list()
    {
        using var scene = new NotebookScene(
            MakeLine("one", new QuestPlan("a", ["a_done"])),
            MakeLine("two", new QuestPlan("wait", ["waited"], InBook: false, InLog: false), new QuestPlan("b", ["b_done"])));

        // "a" runs from the start and "b" only from here, so "b" is the newer. Below, "a" is
        // finished first to make "b" the newer there too.
        scene.Complete("waited");
        Assert.Equal(["b", "a"], Names(scene.Cards(running: true)));

        scene.Complete("a_done").Complete("b_done");
        Assert.Equal(["b", "a"], Names(scene.Cards(running: false)));
    }

    /// <summary>
    /// A card is named by the scene object of its first quest, which NotebookScene names after the
    /// plan.
    /// </summary>
    private static List<string> Names(List<QuestView> cards) => cards.ConvertAll(c => c.Quests[0].Object.Name);

    [Fact]
    public void A_quest_done_while_the_log_is_out_of_sight_for_a_conversation_still_takes_its_entry_away()
    {
        using var scene = new NotebookScene(MakeLine("errand", new QuestPlan("fetch", ["fetched"]), new QuestPlan("carry", ["carried"])));
        scene.Log.SetShown(false);

        // The whole wait passes while the log is hidden, so the entry's leaving must not depend on
        // the log being seen.
        scene.Complete("fetched").Seconds(4.5f);
        scene.Log.SetShown(true);
        scene.Frames(2);

        var entry = Assert.Single(scene.Entries());
        Assert.Same(scene.Quests["carry"], entry.Quests[0]);
        Assert.True(entry.Object.ActiveInHierarchy);
    }

    [Fact]
    public void An_entry_whose_group_goes_on_within_three_seconds_stays_and_its_time_bubble_follows_the_quest_that_runs()
    {
        // With the timer apart, "fetched" alone finishes the first quest while its two hours still
        // run. The shared group is what lets the second quest take over the entry.
        using var scene = new NotebookScene(MakeLine("errand", new QuestPlan("fetch", ["fetched"], Group: "g", Timer: 7200, TimerApart: true), new QuestPlan("carry", ["carried"], Group: "g")));
        var entry = Assert.Single(scene.Entries());
        Assert.True(entry.m_TimeBubble!.ActiveSelf);

        scene.Complete("fetched").Seconds(4);

        Assert.Same(entry, Assert.Single(scene.Entries()));
        Assert.True(entry.Object.ActiveInHierarchy);
        Assert.Equal(2, entry.Quests.Count);
        Assert.False(entry.m_TimeBubble.ActiveSelf, "the quest against the clock is done; the one running has no countdown");
    }

    [Fact]
    public void A_click_on_the_entry_of_a_quest_done_opens_nothing_and_the_entry_still_goes()
    {
        using var scene = new NotebookScene(MakeLine("errand", new QuestPlan("fetch", ["fetched"])));
        var entry = Assert.Single(scene.Entries());
        scene.Seconds(0.6f);

        // The click has to fall within the three seconds in which the finished quest's entry still
        // stands. The later 3.5 seconds, added to the 0.6 after the click, carry the test past
        // them.
        scene.Complete("fetched");
        scene.Hud.Click(entry.m_Back!.Object.GetComponent<UiRect>()!.ScreenBounds.Center).Seconds(0.6f);

        Assert.False(scene.Book.Shown);
        scene.Seconds(3.5f);
        Assert.Empty(scene.Entries());
    }

    [Fact]
    public void A_quest_added_to_a_hidden_entry_starts_its_slide_in_the_same_frame()
    {
        using var scene = new NotebookScene(MakeLine("errand", new QuestPlan("fetch", ["fetched"])));
        var entry = Assert.Single(scene.Entries());
        var panel = entry.m_AnimationController!;
        panel.Show(false);
        scene.Seconds(1);
        Assert.Equal("gone", panel.Animator.CurrentState);
        var started = 0;
        // The listener is added only once the panel is gone, so the count leaves out the entry's
        // first slide in.
        panel.OnStartShow.AddListener(() => started++);

        // The quest is one the entry already has; what matters is the call. No frame follows it,
        // so a slide put off to the next update would fail here.
        entry.AddQuest(scene.Quests["fetch"]);

        Assert.Equal("showing", panel.Animator.CurrentState);
        Assert.Equal(1, started);
    }

    [Fact]
    public void A_quest_joining_a_shown_entry_marks_it_new_only_after_half_a_second_of_game_time()
    {
        using var scene = new NotebookScene(MakeLine("errand", new QuestPlan("fetch", ["fetched"], Group: "g"), new QuestPlan("carry", ["carried"], Group: "g")));
        var entry = Assert.Single(scene.Entries());
        var marker = entry.m_NewActionAnimator!;
        scene.Seconds(1);
        Assert.True(marker.IsInState("on"), "an entry slid in is marked new");
        // The click also opens the notebook, so it is closed again before the mark is checked.
        scene.Hud.Click(entry.m_Back!.Object.GetComponent<UiRect>()!.ScreenBounds.Center).Seconds(0.6f);
        scene.Book.Show(false);
        scene.Seconds(1);
        Assert.False(marker.IsInState("on"), "a click on the entry takes the mark away");

        scene.Hud.Time.Pause(true);
        // Frames still run while the game clock is paused, so the quest finishes and the next one
        // joins the entry. Two seconds would be ample for the half second if the wait went by real
        // time.
        scene.Complete("fetched").Seconds(2);
        Assert.False(marker.IsInState("on"), "the wait is in game time, which stands still");

        scene.Hud.Time.Pause(false);
        scene.Seconds(1.5f);
        Assert.Same(entry, Assert.Single(scene.Entries()));
        Assert.True(marker.IsInState("on"));
    }

    [Fact]
    public void A_condition_line_follows_its_condition_hides_for_the_hidden_text_and_goes_when_met()
    {
        using var scene = new NotebookScene(MakeLine("errand", new QuestPlan("fetch", ["key", "lamp"])));
        var card = Assert.Single(scene.Cards(running: true));
        var rows = card.m_Conditions!;
        var key = scene.Steps["key"];
        var lamp = scene.Steps["lamp"];
        Assert.Equal("step", rows.GetItem(key)!.Find("text")!.GetComponent<UiText>()!.Text);

        key.Line = "the key, 1 of 2";
        // Setting Line alone tells nobody; DescriptionChanged is what makes the row ask for its
        // words again.
        key.DescriptionChanged();
        lamp.Line = QuestConditionRow.HiddenCondition;
        lamp.DescriptionChanged();

        Assert.Equal("the key, 1 of 2", rows.GetItem(key)!.Find("text")!.GetComponent<UiText>()!.Text);
        Assert.False(rows.GetItem(lamp)!.ActiveSelf);
        // The heading stays because the row for "key" can still be seen; one hidden row does not
        // take it away.
        Assert.True(card.m_ConditionsHeader!.ActiveSelf);

        scene.World.MakeCurrent();
        key.OnComplete();
        // No frame has run since OnComplete, so the row hides as the condition reports itself met.
        Assert.False(rows.GetItem(key)!.ActiveSelf);
    }

    [Fact]
    public void A_long_step_wraps_at_the_card_width_at_its_own_size_and_its_row_grows_with_it()
    {
        using var scene = new NotebookScene(
            MakeLine("one", new QuestPlan("a", ["a_done"])),
            MakeLine("two", new QuestPlan("b", ["b_done"])));
        var card = scene.Cards(running: true).Find(c => c.Quests[0] == scene.Quests["a"])!;
        var row = card.m_Conditions!.Object.Children[0].GetComponent<QuestConditionRow>()!;
        // The size is taken before the long text goes in, so that shrinking the words to fit would
        // be caught.
        var size = row.Text!.Size;
        scene.Seconds(0.6f);

        row.Text.Text = "Put the jar in his dossier: click it, then Into the dossier, and choose his photograph there";
        var entry = scene.Entries().Find(e => e.Quests[0] == scene.Quests["a"])!;
        scene.Hud.Click(entry.m_Back!.Object.GetComponent<UiRect>()!.ScreenBounds.Center).Seconds(0.6f);

        var rect = row.Object.GetComponent<UiRect>()!;
        Assert.Equal(size, row.Text.Size);
        // One line cannot reach twice the letter size: at a size of 14, say, the row must be
        // higher than 28.
        Assert.True(rect.Rect.Height > 2 * size, $"the row is {rect.Rect.Height} high for a step of several lines");
        Assert.True(row.Text.GetComponent<UiRect>()!.Rect.Width <= card.Object.GetComponent<UiRect>()!.Rect.Width, "the words stay inside the card");
        scene.Book.Show(false);
        scene.Seconds(0.6f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_finished_card_shows_no_step_left_to_take_and_no_bare_heading(bool endedByTime)
    {
        // Both names are steps of the one quest. Its timer is a second completion, so it can end
        // the quest with "carried" still unmet.
        using var scene = new NotebookScene(MakeLine("errand", new QuestPlan("fetch", ["fetched", "carried"], Timer: 60, TimerApart: true)));
        var running = Assert.Single(scene.Cards(running: true));
        Assert.True(running.m_ConditionsHeader!.ActiveSelf);

        if (endedByTime)
        {
            // One step is met and the other left open, then 70 seconds take the timer past its 60.
            // This is the case where an unmet step could linger on the finished card.
            scene.Complete("fetched").Seconds(70);
        }
        else
        {
            scene.Complete("fetched").Complete("carried");
        }

        scene.Frames(2);
        var card = Assert.Single(scene.Cards(running: false));
        Assert.False(card.m_ConditionsHeader!.ActiveSelf, "a heading over no steps");
        // The rows may still be there as children; they only have to be inactive.
        Assert.DoesNotContain(card.m_Conditions!.Object.Children, row => row.ActiveSelf);
    }

    [Fact]
    public void A_card_taken_away_no_longer_listens_to_its_conditions()
    {
        // The quest is kept out of the log so that no entry can ask the condition for its words
        // and spoil the count below.
        using var scene = new NotebookScene(MakeLine("errand", new QuestPlan("fetch", ["key"], InLog: false)));
        var key = scene.Steps["key"];

        scene.Complete("key");
        scene.World.MakeCurrent();
        Assert.Empty(scene.Cards(running: true));
        Assert.Single(scene.Cards(running: false));
        var asked = key.Asked;
        key.DescriptionChanged();

        // Only the finished card's line listens; the running card that went must have let go.
        Assert.Equal(asked + 1, key.Asked);
    }

    [Fact]
    public void A_card_and_an_entry_taken_away_no_longer_follow_their_countdown()
    {
        using var scene = new NotebookScene(paused: true, MakeLine("errand", new QuestPlan("fetch", ["fetched"], Timer: 7200, TimerApart: true), new QuestPlan("carry", ["carried"])));
        var card = Assert.Single(scene.Cards(running: true));
        var entry = Assert.Single(scene.Entries());
        var timer = scene.Timers["fetch"];
        // These checks come first because the ones at the end would also pass if the views had
        // never listened at all.
        Assert.Contains(card, Listeners(timer));
        Assert.Contains(entry, Listeners(timer));

        // The entry goes although the game clock is paused, so its three seconds are not game
        // time, unlike the wait before the new mark.
        scene.Complete("fetched").Seconds(4);

        Assert.False(card.IsAlive);
        Assert.False(entry.IsAlive);
        Assert.DoesNotContain(card, Listeners(timer));
        Assert.DoesNotContain(entry, Listeners(timer));
    }

    // The views that the countdown still tells of each step.
    private static List<object?> Listeners(Tarnwick.Game.Story.Quests.Conditions.TimedOutCondition timer)
    {
        // The field is found by its name, so renaming Tick still compiles but makes this test fail
        // when it runs.
        var field = typeof(Tarnwick.Game.Story.Quests.Conditions.TimedOutCondition).GetField("Tick", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        var tick = (Delegate?)field.GetValue(timer);
        // The delegate is null when nobody listens, which gives an empty list. Target is the
        // object a handler belongs to, and null for a static one, hence the nullable elements.
        return tick is null ? [] : [.. Array.ConvertAll(tick.GetInvocationList(), d => d.Target)];
    }

    [Fact]
    public void A_log_entry_opens_the_notebook_on_its_quest_alone()
    {
        using var scene = new NotebookScene(
            MakeLine("one", new QuestPlan("a", ["a_done"])),
            MakeLine("two", new QuestPlan("b", ["b_done"])));
        var entry = scene.Entries().Find(e => e.Quests[0] == scene.Quests["a"])!;
        scene.Seconds(0.6f);

        scene.Hud.Click(entry.m_Back!.Object.GetComponent<UiRect>()!.ScreenBounds.Center).Seconds(0.6f);

        Assert.True(scene.Book.Shown);
        Assert.Equal("errands", scene.SelectedPage());
        // The other quest's card is still alive in the list, only inactive, so the cards are
        // filtered by ActiveSelf before they are counted.
        var shown = scene.Cards(running: true).FindAll(c => c.Object.ActiveSelf);
        Assert.Same(scene.Quests["a"], Assert.Single(shown).Quests[0]);

        // Closed again, every card is there for the next opening.
        scene.Book.Show(false);
        scene.Seconds(0.6f);
        Assert.Equal(2, scene.Cards(running: true).FindAll(c => c.Object.ActiveSelf).Count);
    }

    [Theory]
    [InlineData(9000, "3", "2 h")]
    [InlineData(5400, "2", "2 h")]
    [InlineData(7200, "2", "2 h")]
    [InlineData(3600, "1", "1 h")]
    public void A_quest_against_the_clock_shows_the_hours_left_rounded_up_on_its_card_and_to_the_nearest_even_in_the_log(int seconds, string card, string log)
    {
        // The clock must stand still: 5400 seconds are exactly 1.5 hours, which the log rounds to
        // the even 2, and a moment less would round to 1. For 9000 seconds, or 2.5 hours, the card
        // rounds up to 3 while the log goes to the even 2.
        using var scene = new NotebookScene(paused: true, MakeLine("errand", new QuestPlan("fetch", ["fetched"], Timer: seconds)));

        var view = Assert.Single(scene.Cards(running: true));
        var entry = Assert.Single(scene.Entries());

        Assert.True(view.m_Countdown!.ActiveSelf);
        Assert.Equal(card, view.m_TimeText!.Text);
        Assert.True(entry.m_TimeBubble!.ActiveSelf);
        Assert.Equal(log, entry.m_TimeText!.Text);
    }

    [Fact]
    public void A_quest_whose_time_runs_out_is_stamped_expired_with_no_hours_left()
    {
        using var scene = new NotebookScene(paused: true, MakeLine("errand", new QuestPlan("fetch", ["fetched"], Timer: 3600, InLog: false)));
        var view = Assert.Single(scene.Cards(running: true));
        scene.World.MakeCurrent();

        // With the clock paused the timer would not run out by itself, so it is completed by hand.
        // The card is fetched beforehand and checked with no frame between, while it is still the
        // running one.
        scene.Timers["fetch"].OnComplete();

        Assert.True(view.m_ExpiredPrint!.ActiveSelf);
        Assert.Equal("0", view.m_TimeText!.Text);
    }
}
