/*
 * Covers scripts added to a dialogue that already holds one, even in the middle of a conversation.
 * New nodes become reachable at once, a title already taken keeps its first node, and a jump is
 * looked up when it runs, so its target may arrive after the script that names it.
 */
namespace Tarnwick.Engine.Tests.Dialogue;

using Tarnwick.Engine.Dialogue;
using Xunit;

public sealed class RuntimeScriptTests
{
    private const string Chapter = """
        == sool_door
        Sool: The pumps, the pumps.
        if $summons_open
            -> sool_summons
        Sool: Goodnight.
        """;

    private const string Quest = """
        == sool_summons
        Sool: The Institute wants a second one of me.
        * Tell him to hide.
            set $sool_hidden = true
        * Say nothing.
        -> sool_door_after

        == sool_door_after
        Sool: Goodnight, then.

        == sool_door
        Sool: (a second door node)
        """;

    [Fact]
    public void A_script_added_during_a_conversation_is_reachable_at_once_and_keeps_the_nodes_already_there()
    {
        // Until Quest is loaded the jump has no target, and Conversation accepts no script with
        // diagnostics. A plain line takes its place.
        var talk = new Conversation(Chapter.Replace("-> sool_summons", "Sool: Not yet.", StringComparison.Ordinal));
        talk.Variables.SetValue("$summons_open", DialogueValue.True);
        talk.Dialogue.SetNode("sool_door");
        Assert.Equal("Sool: The pumps, the pumps.", talk.Dialogue.Continue().Text);

        var diagnostics = talk.Dialogue.AddScript(Quest, "<input>");

        Assert.Equal(["<input>:11:1: a node titled 'sool_door' exists already (gorm.dialogue:1)"],
            diagnostics.Select(d => d.ToString()));
        // Quest also brings a sool_door, but the conversation carries on in the first one.
        Assert.Equal("Sool: Not yet.", talk.Dialogue.Continue().Text);
        // The jump to sool_door_after is not indented under an option, so either choice would lead
        // there.
        Assert.Equal(
        [
            "Sool: The Institute wants a second one of me.", "? Tell him to hide. / Say nothing.",
            "> Tell him to hide.", "end sool_summons", "Sool: Goodnight, then.", "end sool_door_after", "done",
        ], talk.Play("sool_summons", 0));
        Assert.Equal(DialogueValue.True, talk.Variables.GetValue("$sool_hidden"));
    }

    [Fact]
    public void A_jump_to_a_node_that_a_later_script_brings_is_reported_when_loaded_and_works_once_it_is_there()
    {
        var variables = new MemoryVariableStorage(new Dictionary<string, DialogueValue> { ["$summons_open"] = DialogueValue.True });
        var dialogue = new Tarnwick.Engine.Dialogue.Dialogue(variables);

        var early = dialogue.AddScript(Chapter, "chapter1.dialogue");
        dialogue.AddScript(Quest, "<input>");
        dialogue.SetNode("sool_door");
        // The first Continue gives the opening line. The second reaches the jump and reports
        // sool_door as complete, so the next one speaks from the new node.
        dialogue.Continue();
        dialogue.Continue();

        Assert.Equal(["chapter1.dialogue:4:8: there is no node titled 'sool_summons'"], early.Select(d => d.ToString()));
        Assert.Equal("Sool: The Institute wants a second one of me.", dialogue.Continue().Text);
    }
}
