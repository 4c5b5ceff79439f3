/*
 * Covers stepping back to option sets offered earlier, by "!back" in a script or by calling Back
 * directly. The dialogue state keeps a stack with the start of each set offered in the current
 * node; stepping back returns to one of those starts and builds the set afresh. Conversation turns
 * the commands "back" and "back N" into calls of Back and leaves them out of its transcript.
 */
namespace Tarnwick.Engine.Tests.Dialogue;

using Tarnwick.Engine.Dialogue;
using Xunit;

public sealed class StepBackTests
{
    /// <summary>
    /// Three sets are met in turn: Scales alone, then Loud and Louder inside it, then the last
    /// three. From the third, one step back offers the third again and two steps offer the second.
    /// </summary>
    private const string Lesson = """
        == dorn_lesson
        * Scales.
            Vesna: Up and down.
            * Loud.
            * Louder.
        Vesna: And the last.
        * Again.
            !back
        * Back two.
            !back 2
        * Enough.
        Vesna: Lesson over.
        """;

    private const string First = "? Scales.";
    private const string Second = "? Loud. / Louder.";
    private const string Third = "? Again. / Back two. / Enough.";

    /// <summary>
    /// In the second case choice 1 picks "Back two." and returns to Loud and Louder, so the next 0
    /// means Loud. The flow then passes the third set once more, where 2 ends the lesson.
    /// </summary>
    public static TheoryData<int[], string[]> Lessons => new()
    {
        {
            [0, 0, 0, 2],
            [First, "> Scales.", "Vesna: Up and down.", Second, "> Loud.", "Vesna: And the last.",
             Third, "> Again.", Third, "> Enough.", "Vesna: Lesson over.", "end dorn_lesson", "done"]
        },
        {
            [0, 1, 1, 0, 2],
            [First, "> Scales.", "Vesna: Up and down.", Second, "> Louder.", "Vesna: And the last.",
             Third, "> Back two.", Second, "> Loud.", "Vesna: And the last.", Third, "> Enough.",
             "Vesna: Lesson over.", "end dorn_lesson", "done"]
        },
    };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void Back_offers_the_last_option_set_again_and_back_two_the_one_before(int[] choices, string[] expected)
    {
        var talk = new Conversation(Lesson);

        Assert.Equal(expected, talk.Play("dorn_lesson", choices));
    }

    [Fact]
    public void After_stepping_back_two_sets_the_stack_holds_the_starts_of_the_first_and_the_second()
    {
        var talk = new Conversation(Lesson);
        var starts = SetStarts(talk.Dialogue.Program.Nodes["dorn_lesson"]);

        // The choices run out just as the second set is offered again, so Play stops there with
        // the stack still in that state.
        Assert.Equal(Second, talk.Play("dorn_lesson", 0, 1, 1)[^1]);
        // The third set's start is gone, and the second's is present once, not twice, although it
        // was offered two times.
        Assert.Equal([starts[0], starts[1]], talk.Dialogue.CurrentState.CounterStack);
    }

    [Fact]
    public void Back_with_no_option_set_behind_it_goes_on_after_the_command()
    {
        var talk = new Conversation("== a\nGorm: Eels?\n!back\nGorm: Never heard of them.\n");

        Assert.Equal(["Gorm: Eels?", "Gorm: Never heard of them.", "end a", "done"], talk.Play("a"));
    }

    [Fact]
    public void Back_never_returns_to_a_node_that_was_left_by_a_jump()
    {
        var talk = new Conversation("""
            == gorm_door
            * Come in.
                -> gorm_hall
            == gorm_hall
            !back
            Gorm: Shoes off.
            """);

        // Leaving gorm_door by the jump puts its set out of reach, so "!back" finds nothing and
        // the hall goes on with its next line.
        Assert.Equal(["? Come in.", "> Come in.", "end gorm_door", "Gorm: Shoes off.", "end gorm_hall", "done"],
            talk.Play("gorm_door", 0));
    }

    [Fact]
    public void An_offered_set_built_again_tests_its_conditions_again()
    {
        var talk = new Conversation("""
            == gorm
            * Ask about the eels. | if not $asked
                set $asked = true
                Gorm: They came up the drain.
                !back
            * Leave.
            """);

        // By the second offer $asked is true, so the first option is gone and index 0 now means
        // "Leave.".
        Assert.Equal(["? Ask about the eels. / Leave.", "> Ask about the eels.", "Gorm: They came up the drain.",
            "? Leave.", "> Leave.", "end gorm", "done"], talk.Play("gorm", 0, 0));
    }

    [Fact]
    public void Back_while_a_set_waits_offers_it_anew_and_the_old_chooser_is_refused()
    {
        var talk = new Conversation("== a\n* Scales.\n    * Loud.\n    * Louder.\n        Vesna: Too loud.\n");
        talk.Dialogue.SetNode("a");
        talk.Dialogue.Continue().Chooser.Choose(0);
        var waiting = talk.Dialogue.Continue();

        talk.Dialogue.Back();
        var again = talk.Dialogue.Continue();

        Assert.Equal(waiting.Options, again.Options);
        // The outer and the inner set make two entries; offering the inner one again must not add
        // a third.
        Assert.Equal(2, talk.Dialogue.CurrentState.CounterStack.Count);
        // Index 1 would be valid, but this chooser belongs to the earlier offer, even though both
        // offers list the same options.
        Assert.False(waiting.Chooser.Choose(1));
        Assert.True(again.Chooser.Choose(1));
        Assert.Equal("Vesna: Too loud.", talk.Dialogue.Continue().Text);
    }

    /// <summary>The first option instruction of each set, in order.</summary>
    private static List<int> SetStarts(DialogueNode node)
    {
        var starts = new List<int>();
        for (var i = 0; i < node.Instructions.Count; i++)
        {
            // An unbroken run of AddOption counts as one set, so this suits scripts like Lesson,
            // whose options have no conditions. Any other instruction between two options would
            // make the second look like a new start.
            if (node.Instructions[i].Code == OpCode.AddOption && (i == 0 || node.Instructions[i - 1].Code != OpCode.AddOption))
            {
                starts.Add(i);
            }
        }

        return starts;
    }
}
