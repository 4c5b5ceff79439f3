/*
 * Writes small story lines, dialogue scripts and templates into a content folder and compares the
 * mistakes the content check reports with those expected. A test writes its files first and then
 * calls Mistakes, whose messages it matches by their start, their end or as a whole. Most expected
 * texts carry file, line and column, so the layout that Indent and the written prefixes give is
 * part of what is tested.
 */
using Tarnwick.Engine.Content;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Quests;

/// <summary>The content check of story lines: mistakes of the file's form and of the machines it makes, each in a small line.</summary>
public sealed class QuestContentTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so files written by one case go
    /// through a new ContentFolder, and Dispose runs when that case is over.
    /// </summary>
    private readonly ContentFolder m_Content = new("quest-check");

    public void Dispose() => m_Content.Dispose();

    [Theory]
    [InlineData("first:\n  when: [ping: a]\n  then: second\nsecond:\n  when: [ping: b]\n  then: end", null)]
    [InlineData("first:\n  when: [pong: a]", "quests/line.quest.yaml:3:12: there is no condition \"pong\"; the conditions are: ")]
    [InlineData("first:\n  when: [tally: { id: a, times: 2 }]", "quests/line.quest.yaml:3:28: tally has no field \"times\"; it has: callback, count, description, id")]
    [InlineData("first:\n  on start: [whistle: a]\n  when: [ping: a]", "quests/line.quest.yaml:3:16: there is no action \"whistle\"; the actions are: ")]
    [InlineData("first:\n  when: [ping: a]\n  then: third", "quests/line.quest.yaml:4:11: then: third is not a step of this line (or end)")]
    [InlineData("first:\n  header: Day one\n  when: [ping: a]", "quests/line.quest.yaml:2:3: line/first header doesn't localised")]
    [InlineData("first:\n  header: $1\n  log: false\n  book: false\n  when: [ping: a]", "quests/line.quest.yaml:2:3: line/first: not empty header, but quest will not shown")]
    [InlineData("first:\n  text: $1", "quests/line.quest.yaml:2:3: line/first can't be left: it has no way on to another step")]
    [InlineData("first:\n  when: [ping: a]\n  then: end\nsecond:\n  when: [ping: b]", "quests/line.quest.yaml:5:3: line/second can't be reached: no transition of line leads to it")]
    [InlineData("first:\n  when: [ping: a]\n  colour: red", "quests/line.quest.yaml:4:5: a step has no colour: (see docs/authoring/quests.md)")]
    public void A_story_line_is_checked_for_its_words_its_headers_and_the_reach_of_its_steps(string steps, string? mistake)
    {
        m_Content.Write("quests/line.quest.yaml", "steps:\n" + Indent(steps));
        var mistakes = m_Content.Mistakes();
        if (mistake is null)
        {
            Assert.True(mistakes.Count == 0, string.Join("\n", mistakes));
        }
        else
        {
            // Comparing the start alone leaves room for the list of known conditions or actions
            // that ends some messages, and other mistakes may stand beside the expected one.
            Assert.True(mistakes.Exists(m => m.StartsWith(mistake, StringComparison.Ordinal)), string.Join("\n", mistakes));
        }
    }

    [Theory]
    [InlineData("told", null)]
    [InlineData("said", "quests/line.quest.yaml:2:3: line/first waits for the dialogue command \"quest said\", which no script gives")]
    public void A_step_waiting_for_a_quest_command_needs_a_script_that_gives_it(string id, string? mistake)
    {
        m_Content.Write("dialogue/talk.dialogue", "== talk\n!npc\n# Off you go.\n$1\n!quest told\n");
        m_Content.Write("quests/line.quest.yaml", $"steps:\n  first:\n    when: [dialogue: {id}]\n");
        // The filter keeps mistakes about dialogue commands, so the equality below asks for
        // exactly one such message, or none, whatever else the check says of this short line.
        var mistakes = m_Content.Mistakes().FindAll(m => m.Contains("dialogue command", StringComparison.Ordinal));

        Assert.Equal(mistake is null ? [] : [mistake], mistakes);
    }

    [Fact]
    public void A_machine_written_by_hand_needs_a_transition_per_way_none_beyond_them_and_an_end()
    {
        // The ask step has one completion, so its way 1 sends FINISHED1, while the sole transition
        // listens for FINISHED2. That gives two mistakes, and the absent AutoFinish block gives
        // the third.
        m_Content.Write("quests/other.template.yaml", """
            UniqueId: other
            QuestManager:
            /line:
              StateMachine:
                Transitions:
                  - { From: ./ask, Event: FINISHED2, To: ./ask }
              /ask:
                Quest: { Completions: [{ CompleteConditions: [!PingCondition a] }] }
            """);
        var mistakes = m_Content.Mistakes();

        Assert.Contains(mistakes, m => m.EndsWith("line/ask: its way 1 has no transition on FINISHED1", StringComparison.Ordinal));
        Assert.Contains(mistakes, m => m.EndsWith("line/ask has a transition on FINISHED2, which none of its 1 ways sends", StringComparison.Ordinal));
        Assert.Contains(mistakes, m => m.EndsWith("Quest machine line has no AutoFinish block", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first line gets its spaces from the prefix and the later ones from the replacement, so
    /// the nesting inside the text stays as it was.
    /// </summary>
    private static string Indent(string text) => "  " + text.Replace("\n", "\n  ");

}
