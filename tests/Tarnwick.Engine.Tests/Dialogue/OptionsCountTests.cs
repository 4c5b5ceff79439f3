/*
 * Checks GetFirstLevelOptionsCountForNode, which tells how many options a node would offer first
 * without the player noticing. The count has to follow assignments, conditions and jumps as a real
 * run does, yet leave variables, errors and a running conversation untouched. It must also come to
 * an end when nodes jump in circles or when the variable store itself asks for a count.
 */
namespace Tarnwick.Engine.Tests.Dialogue;

using Tarnwick.Engine.Dialogue;
using Xunit;

public sealed class OptionsCountTests
{
    private const string Script = """
        == gorm_door
        Gorm: Well?
        set $visits += 1
        !npc
        * About the smell.
        * About your bath. | if $heard_splashing
        * About the rent. | if $visits > 1
        * Good day.
        * Later.
            * Not counted: this set is inside an option.

        == gorm_hall
        -> gorm_door

        == gorm_quiet
        Gorm: Nothing to say.

        == gorm_gone
        stop
        * Never offered.

        == gorm_self
        -> gorm_self

        == ping
        -> pong

        == pong
        -> ping
        """;

    /// <summary>
    /// The count applies the node's own "set" before testing conditions. With $visits at 0 it
    /// becomes 1, so the rent stays hidden and 3 options remain; from 1 it becomes 2 and the rent
    /// makes 4. With the splashing heard as well there are 5, here reached through the jump in
    /// gorm_hall. The node gorm_cellar does not exist and counts as 0.
    /// </summary>
    [Theory]
    [InlineData("gorm_door", false, 0, 3)]
    [InlineData("gorm_door", true, 0, 4)]
    [InlineData("gorm_door", false, 1, 4)]
    [InlineData("gorm_hall", true, 1, 5)]
    [InlineData("gorm_quiet", true, 1, 0)]
    [InlineData("gorm_gone", true, 1, 0)]
    [InlineData("gorm_cellar", true, 1, 0)]
    public void The_count_is_the_first_option_set_reached_and_the_variables_stay_as_they_were(
        string node, bool splashing, int visits, int count)
    {
        var talk = new Conversation(Script);
        talk.Variables.SetValue("$heard_splashing", DialogueValue.FromBool(splashing));
        talk.Variables.SetValue("$visits", DialogueValue.FromNumber(visits));
        // A copy is taken before counting, so that the comparison below cannot end up comparing
        // the store with itself.
        var before = new Dictionary<string, DialogueValue>(talk.Variables.Variables);

        Assert.Equal(count, talk.Dialogue.GetFirstLevelOptionsCountForNode(node));
        Assert.Equal(before, talk.Variables.Variables);
        // Even the missing node reports nothing here, whereas starting it with SetNode would
        // report an error.
        Assert.Empty(talk.Errors);
    }

    [Theory]
    [InlineData("gorm_self")]
    [InlineData("ping")]
    public async Task A_node_that_never_reaches_options_counts_as_none_instead_of_running_forever(string node)
    {
        var talk = new Conversation(Script);

        // On its own thread, so that a count without end fails this test instead of hanging the run.
        var count = await Task.Run(() => talk.Dialogue.GetFirstLevelOptionsCountForNode(node))
            .WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(0, count);
    }

    [Fact]
    public void Counting_in_the_middle_of_a_conversation_leaves_it_running_where_it_was()
    {
        var talk = new Conversation(Script);
        // The conversation is stopped after its first line, just before "set $visits += 1", where
        // a leaking count would show.
        talk.Dialogue.SetNode("gorm_door");
        Assert.Equal("Gorm: Well?", talk.Dialogue.Continue().Text);

        Assert.Equal(3, talk.Dialogue.GetFirstLevelOptionsCountForNode("gorm_door"));

        Assert.Equal("npc", talk.Dialogue.Continue().Text);
        Assert.Equal(3, talk.Dialogue.Continue().Options.Count);
        // The count ran the same assignment, but only the real run's increment remains; a leak
        // would give 2 and would also have offered the rent.
        Assert.Equal(DialogueValue.FromNumber(1), talk.Variables.GetValue("$visits"));
    }

    [Fact]
    public void A_store_that_answers_by_counting_the_same_node_cannot_recurse_without_end()
    {
        var store = new CountingStore();
        var dialogue = new Tarnwick.Engine.Dialogue.Dialogue(store);
        // Store and dialogue need each other, so the link is closed after both exist and before
        // anything reads a variable.
        store.Dialogue = dialogue;
        dialogue.AddScript("== hobb\n* Ask again. | if $__options_count_hobb > 0\n* Leave.\n", "hobb.dialogue");

        // Inside its own count the node counts as 0, so only "Leave." is counted there; a real run sees that 1.
        Assert.Equal(1, dialogue.GetFirstLevelOptionsCountForNode("hobb"));
        dialogue.SetNode("hobb");
        Assert.Equal(2, dialogue.Continue().Options.Count);
    }

    /// <summary>A store with one computed variable, the options count of a node, as the game's store has.</summary>
    private sealed class CountingStore : IVariableStorage
    {
        private const string Prefix = "$__options_count_";

        public Tarnwick.Engine.Dialogue.Dialogue? Dialogue { get; set; }

        /// <summary>
        /// The node's title is what follows the prefix: "$__options_count_hobb" counts "hobb".
        /// Reading the variable during that node's count therefore asks for the same count again.
        /// </summary>
        public DialogueValue GetValue(string name) => name.StartsWith(Prefix, StringComparison.Ordinal)
            ? DialogueValue.FromNumber(Dialogue!.GetFirstLevelOptionsCountForNode(name[Prefix.Length..]))
            : DialogueValue.Null;

        /// <summary>
        /// Neither the script nor a count should write here, so a stray write fails the test at
        /// once.
        /// </summary>
        public void SetValue(string name, DialogueValue value) => throw new InvalidOperationException("nothing sets here");

        public void ResetToDefaults()
        {
        }
    }
}
