/*
 * Plays one story line, Errand, through a QuestGame and checks when quests activate, complete, pay
 * and hand over to the next step. Pings are broadcasts that act at once, while the machine moves
 * when frames are run, so the tests alternate Ping and Frames and their order matters. Paid, Notes
 * and States show the outcome: money since the start, the actions run, and the step the machine is
 * in.
 */
using Xunit;

namespace Tarnwick.Game.Tests.Story.Quests;

/// <summary>
/// A quest machine at play: activation, completion inside the broadcast, the move in the late step, a way chosen
/// among several, abandoning a running quest and entering a step again.
/// </summary>
public sealed class QuestEngineTests
{
    /// <summary>
    /// The pays 1, 2, 4 and 8 are chosen so that a sum tells which ways have paid; two ways share
    /// the word go to test a tie.
    /// </summary>
    private const string Errand = """
        group: errand
        steps:
          ask:
            text: $1
            on start: [note: ask started]
            on done: [note: ask done]
            when: [ping: asked]
            pay: 10
          choose:
            ways:
              - when: [ping: left]
                pay: 1
                then: left
              - when: [ping: right]
                pay: 2
                then: end
              - when: [ping: go]
                pay: 4
                then: left
              - when: [ping: go]
                pay: 8
                then: end
          left:
            when: [ping: back]
            then: ask
        """;

    [Fact]
    public void A_step_activates_in_the_first_late_step_completes_inside_the_broadcast_and_moves_its_machine_after()
    {
        using var game = Game();
        // No quest is active before Start, so this ping must be lost: ask is still waiting after
        // the first frame.
        game.Ping("asked");
        game.Start();
        var ask = game.Quest("errand", "ask");
        Assert.True(ask.active);
        Assert.Equal(["ask started"], game.Notes);
        Assert.Equal("errand/ask", QuestGame.Names(game.Manager.activeQuests));

        game.Ping("other").Ping("asked");
        Assert.Equal((true, false, 10), (ask.complete, ask.active, game.Paid));
        Assert.Equal(["ask started", "ask done"], game.Notes);
        Assert.Equal("errand/ask", game.States());

        // One frame moves the machine to choose; the list of active quests is checked after a
        // second one, which is why the other tests run two frames after a ping.
        game.Frames();
        Assert.Equal("errand/choose", game.States());
        Assert.Equal("errand/ask", QuestGame.Names(game.Manager.inactiveQuests));
        game.Frames();
        Assert.Equal("errand/choose", QuestGame.Names(game.Manager.activeQuests));
    }

    [Theory]
    [InlineData("left", 11, "errand/left")]
    [InlineData("right", 12, "errand/-")]
    [InlineData("go", 14, "errand/left")]
    public void A_way_pays_and_leads_to_its_own_step_and_of_two_met_by_one_broadcast_only_the_first_does(string word, int paid, string state)
    {
        using var game = Game().Start().Ping("asked").Frames(2);
        // Ask has already paid 10. The word go fits the third and fourth ways, and the total of 14
        // shows that 4 was paid and 8 was not.
        game.Ping(word).Frames(3);

        Assert.Equal((paid, state), (game.Paid, game.States()));
    }

    [Fact]
    public void A_running_quest_left_by_its_machine_is_filed_as_finished_without_pay_and_a_step_entered_again_starts_afresh()
    {
        using var game = Game().Start().Ping("asked").Frames(2).Ping("left").Frames(2);
        var ask = game.Quest("errand", "ask");
        var left = game.Quest("errand", "left");
        Assert.True(left.active);

        game.Ping("back").Frames(2);
        Assert.Equal("errand/ask", game.States());
        Assert.True(ask.active);
        Assert.False(ask.complete);
        Assert.Equal(["ask started", "ask done", "ask started"], game.Notes);

        // Moving the machine by hand takes it out of ask without a completion, so the total stays
        // at 10 + 1 = 11 and ask's second run adds nothing.
        left.Machine!.GoTo(game.Quest("errand", "choose"));
        Assert.Equal((false, false), (ask.active, ask.complete));
        Assert.Equal(11, game.Paid);
        Assert.Equal("errand/ask", QuestGame.Names(game.Manager.GetQuestsGroup("errand")).Split(' ')[0]);
        Assert.DoesNotContain(ask, game.Manager.activeQuests);
    }

    private static QuestGame Game() => new(new Dictionary<string, string> { ["errand"] = Errand });
}
