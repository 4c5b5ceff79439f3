/*
 * Plays small scripts from start to end and compares what a player would see, what ends up in the
 * variables and which errors are reported. Most tests go through Conversation, which requires a
 * script without diagnostics and lets variables be set before Play starts the node. Tests about
 * choosers, or about scripts that do report something, drive Dialogue by hand with SetNode and
 * Continue. Together they cover options, conditions, expressions, commands, stopping and missing
 * nodes.
 */
namespace Tarnwick.Engine.Tests.Dialogue;

using Tarnwick.Engine.Dialogue;
using Xunit;

public sealed class RunningTests
{
    /// <summary>
    /// An option's indented lines run only when it is chosen; afterwards the flow meets again at
    /// "Mind the step." unless a jump or stop intervened. The second option is conditional, which
    /// shifts the index of the third.
    /// </summary>
    private const string Door = """
        # Gorm Tuttle at his door, flat 2.
        == gorm_door
        Gorm: Landlord. You are letting the damp in.
        $4010
        * About the smell.
            Gorm: What smell? That is the canal.
            * The canal is two streets off.
                Gorm: It travels.
            * If you say so.
        * About your bath. | if $heard_splashing
            Gorm: A man may run a bath.
            -> gorm_bath
        * Good day, Mr Tuttle.
            stop
        Gorm: Mind the step.

        == gorm_bath
        if $eels_seen > 2 and not $reported
            Gorm: They came up through the drain. What was I to do?
        elif $eels_seen > 0
            Gorm: One eel. Visiting.
        else
            Gorm: Just the bath.
        """;

    /// <summary>
    /// Choices are indexes into the options offered, not into those written. Index 1 is "Good day"
    /// while the bath is hidden and "About your bath." once the splashing was heard. In that last
    /// case $eels_seen was never set, so gorm_bath falls through to its else.
    /// </summary>
    public static TheoryData<int[], bool, string[]> Paths => new()
    {
        {
            [0, 0], false,
            ["Gorm: Landlord. You are letting the damp in.", "$4010",
             "? About the smell. / Good day, Mr Tuttle.", "> About the smell.",
             "Gorm: What smell? That is the canal.",
             "? The canal is two streets off. / If you say so.", "> The canal is two streets off.",
             "Gorm: It travels.", "Gorm: Mind the step.", "end gorm_door", "done"]
        },
        {
            [0, 1], false,
            ["Gorm: Landlord. You are letting the damp in.", "$4010",
             "? About the smell. / Good day, Mr Tuttle.", "> About the smell.",
             "Gorm: What smell? That is the canal.",
             "? The canal is two streets off. / If you say so.", "> If you say so.",
             "Gorm: Mind the step.", "end gorm_door", "done"]
        },
        {
            [1], false,
            ["Gorm: Landlord. You are letting the damp in.", "$4010",
             "? About the smell. / Good day, Mr Tuttle.", "> Good day, Mr Tuttle.",
             "! stop", "end gorm_door", "done"]
        },
        {
            [1], true,
            ["Gorm: Landlord. You are letting the damp in.", "$4010",
             "? About the smell. / About your bath. / Good day, Mr Tuttle.", "> About your bath.",
             "Gorm: A man may run a bath.", "end gorm_door", "Gorm: Just the bath.", "end gorm_bath", "done"]
        },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_conversation_follows_the_chosen_options_their_conditions_and_jumps(int[] choices, bool splashing, string[] expected)
    {
        var talk = new Conversation(Door);
        talk.Variables.SetValue("$heard_splashing", DialogueValue.FromBool(splashing));

        Assert.Equal(expected, talk.Play("gorm_door", choices));
    }

    /// <summary>
    /// The last row has 3 eels but they are already reported, so the first condition fails and the
    /// elif, 3 &gt; 0, takes over. With 3 eels unreported both conditions hold, and only the first
    /// branch speaks.
    /// </summary>
    [Theory]
    [InlineData(0, false, "Gorm: Just the bath.")]
    [InlineData(1, false, "Gorm: One eel. Visiting.")]
    [InlineData(3, false, "Gorm: They came up through the drain. What was I to do?")]
    [InlineData(3, true, "Gorm: One eel. Visiting.")]
    public void An_if_chain_runs_the_first_branch_whose_condition_holds(int eels, bool reported, string line)
    {
        var talk = new Conversation(Door);
        talk.Variables.SetValue("$eels_seen", DialogueValue.FromNumber(eels));
        talk.Variables.SetValue("$reported", DialogueValue.FromBool(reported));

        Assert.Equal([line, "end gorm_bath", "done"], talk.Play("gorm_bath"));
    }

    /// <summary>
    /// Rows cover precedence (1 + 2 * 3 is 7), unary minus (2.5 - -1 is 3.5) and joining text with
    /// a number. A variable never set equals 0, empty text and false alike, and text equals a
    /// number it spells. The last row divides zero by zero; as with NaN, both "&lt;" and "&gt;="
    /// are false for the result.
    /// </summary>
    [Theory]
    [InlineData("1 + 2 * 3", "7")]
    [InlineData("(1 + 2) * 3", "9")]
    [InlineData("10 / 4 - -1", "3.5")]
    [InlineData("7 % 4", "3")]
    [InlineData("\"eel\" + 2", "eel2")]
    [InlineData("$crowns + 1", "13")]
    [InlineData("$never_set + 1", "1")]
    [InlineData("$never_set == 0 and $never_set == \"\" and $never_set == false", "true")]
    [InlineData("not $never_set", "true")]
    [InlineData("\"12\" == $crowns", "true")]
    [InlineData("$crowns >= 12 and $crowns < 12.5", "true")]
    [InlineData("$crowns > 20 or $name == \"Gorm\"", "true")]
    [InlineData("not ($name != \"Gorm\")", "true")]
    [InlineData("\"bath\" < \"drain\"", "true")]
    [InlineData("true == 1", "true")]
    [InlineData("0 / 0 < 1 or 0 / 0 >= 1", "false")]
    public void Assignments_store_what_their_expression_gives(string expression, string stored)
    {
        var talk = new Conversation($"== sums\nset $result = {expression}\n");
        talk.Variables.SetValue("$crowns", DialogueValue.FromNumber(12));
        talk.Variables.SetValue("$name", DialogueValue.FromString("Gorm"));

        talk.Play("sums");

        // Comparing the printed form lets one column hold numbers, text and booleans; booleans
        // print in lower case.
        Assert.Equal(stored, talk.Variables.GetValue("$result").ToString());
    }

    [Fact]
    public void Adding_and_taking_away_change_a_variable_in_place()
    {
        var talk = new Conversation("== rent\nset $crowns += 5\nset $crowns -= 2\nset $eels -= 1\n");
        talk.Variables.SetValue("$crowns", DialogueValue.FromNumber(10));

        talk.Play("rent");

        Assert.Equal(DialogueValue.FromNumber(13), talk.Variables.GetValue("$crowns"));
        // $eels was never set, so taking 1 away starts from 0.
        Assert.Equal(DialogueValue.FromNumber(-1), talk.Variables.GetValue("$eels"));
    }

    [Fact]
    public void An_option_set_with_no_option_available_is_passed_over()
    {
        var talk = new Conversation("""
            == hallway
            * Knock again. | if $door_open
            * Leave a note. | if $has_paper
            Gorm: (nothing)
            """);

        Assert.Equal(["Gorm: (nothing)", "end hallway", "done"], talk.Play("hallway"));
        // A set that was passed over must leave no entry on the stack, or a later step back would
        // return to a set the player never saw.
        Assert.Empty(talk.Dialogue.CurrentState.CounterStack);
    }

    [Fact]
    public void Commands_reach_the_caller_as_written_unless_the_dispatcher_takes_them()
    {
        var talk = new Conversation("""
            == gorm_gift
            !give_item  eel
            !npc
            !money -10
            Gorm: Keep the change.
            """);
        // Returning true means the command was handled, and Continue goes straight on to the next
        // thing. Returning false hands it to the caller.
        talk.Dialogue.CommandDispatcher = command => command.StartsWith("npc", StringComparison.Ordinal);

        // The text after "!" arrives unchanged, including the two spaces before "eel". The npc
        // command is missing because the dispatcher took it.
        Assert.Equal(["! give_item  eel", "! money -10", "Gorm: Keep the change.", "end gorm_gift", "done"],
            talk.Play("gorm_gift"));
    }

    [Fact]
    public void Stop_ends_the_dialogue_even_when_the_dispatcher_takes_it()
    {
        var talk = new Conversation("== a\nGorm: Out.\n!stop\nGorm: (never said)\n");
        talk.Dialogue.CommandDispatcher = command => command == "stop";

        // Since the dispatcher took it, no "! stop" is seen, but the node still ends there and the
        // last line is never spoken.
        Assert.Equal(["Gorm: Out.", "end a", "done"], talk.Play("a"));
        Assert.False(talk.Dialogue.IsRunning);
    }

    [Fact]
    public void A_chooser_takes_one_valid_index_for_the_set_it_came_with()
    {
        var talk = new Conversation("== a\n* Eels.\n* Boots.\n    Gorm: Forbidden.\n");
        talk.Dialogue.SetNode("a");
        var offered = talk.Dialogue.Continue();

        // With two options the valid indexes are 0 and 1. A refused index does not use the chooser
        // up: the set keeps waiting, and Continue returns it again.
        Assert.False(offered.Chooser.Choose(2));
        Assert.Equal(DialogueResultKind.Options, talk.Dialogue.Continue().Kind);
        Assert.True(offered.Chooser.Choose(1));
        // The chooser was spent by the successful choice, so even a valid index is refused now.
        Assert.False(offered.Chooser.Choose(0));
        // A default chooser belongs to no set and answers false instead of throwing.
        Assert.False(default(OptionChooser).Choose(0));
        Assert.Equal("Gorm: Forbidden.", talk.Dialogue.Continue().Text);
    }

    /// <summary>
    /// An empty script compiles without diagnostics but brings no program, which gets a different
    /// message from a program that lacks the node.
    /// </summary>
    [Theory]
    [InlineData("", "cannot start the node 'gorm_door': no dialogue program is loaded")]
    [InlineData("== other\nHi\n", "cannot start the node 'gorm_door': there is no such node")]
    public void Starting_a_missing_node_is_reported_and_runs_nothing(string script, string error)
    {
        var talk = new Conversation(script);

        Assert.Equal(["no node"], talk.Play("gorm_door"));
        Assert.Equal([error], talk.Errors);
        // After a failed start Continue may still be called and simply says that the dialogue is
        // complete.
        Assert.Equal(DialogueResultKind.DialogueComplete, talk.Dialogue.Continue().Kind);
    }

    [Fact]
    public void A_jump_to_a_missing_node_is_reported_where_it_is_written_and_ends_the_dialogue()
    {
        var variables = new MemoryVariableStorage();
        // Conversation would reject this script for its diagnostic, so the dialogue is set up by
        // hand. The handler is attached before AddScript in order to catch errors from loading as
        // well.
        var dialogue = new Tarnwick.Engine.Dialogue.Dialogue(variables);
        var errors = new List<string>();
        dialogue.ErrorReported += errors.Add;

        var diagnostics = dialogue.AddScript("== a\nGorm: Wait there.\n-> nowhere\n", "quest.dialogue");
        dialogue.SetNode("a");
        var kinds = new List<DialogueResultKind>();
        for (var i = 0; i < 4; i++)
        {
            kinds.Add(dialogue.Continue().Kind);
        }

        Assert.Equal("quest.dialogue:3:4: there is no node titled 'nowhere'", Assert.Single(diagnostics).ToString());
        // The bad jump still completes node a before the dialogue ends, and calling Continue after
        // the end keeps giving DialogueComplete.
        Assert.Equal([DialogueResultKind.Line, DialogueResultKind.NodeComplete, DialogueResultKind.DialogueComplete,
            DialogueResultKind.DialogueComplete], kinds);
        Assert.Equal(["quest.dialogue:3:4: there is no node titled 'nowhere'"], errors.Distinct());
        // Loading and running together raise the same message twice, both times with the position
        // of the jump's target in the script.
        Assert.Equal(2, errors.Count);
    }
}
