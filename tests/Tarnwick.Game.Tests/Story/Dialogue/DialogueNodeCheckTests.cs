/*
 * Builds small content folders and compares the mistakes the content check reports with the
 * expected text. The constructor writes the shared scripts, and each test adds or overwrites files
 * before it asks for the mistakes. Since xUnit creates the class anew for each case, the
 * constructor and Dispose enclose every case. The lists are filtered by wording, so that other
 * complaints about such a sparse folder do not count.
 */
using Tarnwick.Engine.Content;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Dialogue;

/// <summary>
/// The content check of the dialogue nodes the content names: a runner loads one main script, a quest hands over
/// another, and each case names a node from one more place, present or missing.
/// </summary>
public sealed class DialogueNodeCheckTests : IDisposable
{
    private readonly ContentFolder m_Content = new("node-check");

    public DialogueNodeCheckTests()
    {
        // The main chapter loads only the main script, with its single node "hello". The errand
        // script lies in the folder too, but only a quest that names it brings it in; the cases
        // rest on that difference.
        m_Content.Write("talk/runner.template.yaml", "DialogueRunner:\n  sourceText:\n    - { chapter: Main, texts: [main] }\n");
        m_Content.Write("dialogue/main.dialogue", "== hello\n!npc\n# Hello.\n$1\n");
        m_Content.Write("dialogue/quests/errand.dialogue", "== errand\n!npc\n# Go on.\n$2\n-> errand_end\n\n== errand_end\n!npc\n# Done.\n$3\n");
    }

    public void Dispose() => m_Content.Dispose();

    /// <summary>
    /// A person's own conversations must lie in the main chapter, so "errand" is refused there
    /// although a quest loads it, while a goto may reach it. Script mistakes carry the line and
    /// column of the spot: "-&gt; errand_done" is the fifth line and its target starts in column 4,
    /// hence 5:4.
    /// </summary>
    [Theory]
    [InlineData("people/ann.yaml", "ann: !NPCData { defaultDialog: hello, offenceDialog: hello }", null)]
    [InlineData("people/ann.yaml", "ann: !NPCData { defaultDialog: goodbye }", "people/ann.yaml:1:1: ann starts its conversation at \"goodbye\", a node that no script of the main chapter has")]
    [InlineData("people/ann.yaml", "ann: !NPCData { offenceDialog: errand }", "people/ann.yaml:1:1: ann starts its offence at \"errand\", a node that no script of the main chapter has")]
    [InlineData("people/ann.yaml", "ann_shouts: !NPCAction { Callback: !PlayerOffenceCustom { CustomDialogId: shout } }", "people/ann.yaml:1:1: ann_shouts starts an offence at \"shout\", a node that no script of the main chapter has")]
    [InlineData("people/ann.yaml", "ann_shouts: !NPCAction { Callback: !PlayerOffenceCustom { CustomDialogId: hello } }", null)]
    [InlineData("talk/start.template.yaml", "DialogueRunner: { startNode: welcome }", "talk/start.template.yaml:1:1: start starts its first node at \"welcome\", a node that no script of the main chapter has")]
    [InlineData("dialogue/main.dialogue", "== hello\n!npc\n# More.\n$4\n!goto errand\n", null)]
    [InlineData("dialogue/main.dialogue", "== hello\n!npc\n# More.\n$4\n!goto elsewhere\n", "dialogue/main.dialogue:1:1: main goes on at \"elsewhere\" (goto), a node that no script of the main chapter or of a quest has")]
    [InlineData("dialogue/spare.dialogue", "== spare\n!npc\n# Nobody hears this.\n$5\n", "dialogue/spare.dialogue:1:1: spare is loaded by no chapter of a dialogue runner and by no quest (dialogue:), so none of its nodes is ever said")]
    [InlineData("dialogue/quests/errand.dialogue", "== errand\n!npc\n# Go on.\n$2\n-> errand_done\n", "dialogue/quests/errand.dialogue:5:4: with the main chapter's scripts: there is no node titled 'errand_done'")]
    [InlineData("dialogue/quests/errand.dialogue", "== errand\n!npc\n# Go on.\n$2\n\n== hello\n!npc\n# Twice.\n$3\n", "dialogue/quests/errand.dialogue:6:1: with the main chapter's scripts: a node titled 'hello' exists already")]
    public void Every_node_the_content_names_is_in_a_script_that_is_loaded(string file, string text, string? mistake)
    {
        // Written for every case, because without a quest that lists it the errand script would
        // itself be reported as loaded by nobody.
        m_Content.Write("quests/line.quest.yaml", "steps:\n  first:\n    dialogue: [quests/errand]\n    on start: [dialog: { npc: ann, dialog_id: errand }]\n    when: [ping: a]\n");
        // The quest hands its dialogue to ann, so cases about other files need a valid record of
        // her; cases under people/ bring their own.
        if (!file.StartsWith("people/", StringComparison.Ordinal))
        {
            m_Content.Write("people/ann.yaml", "ann: !NPCData { defaultDialog: hello }");
        }

        // Written last, so that a case naming a script from the constructor replaces it.
        m_Content.Write(file, text);
        var mistakes = m_Content.Mistakes().FindAll(m => m.Contains("a node that no script", StringComparison.Ordinal) || m.Contains("with the main chapter's scripts", StringComparison.Ordinal) || m.Contains("is loaded by no", StringComparison.Ordinal));

        if (mistake is null)
        {
            Assert.True(mistakes.Count == 0, string.Join("\n", mistakes));
        }
        else
        {
            // Exactly one mistake may remain, and only its beginning is compared, so the message
            // may go on after the expected text.
            Assert.True(mistakes.Count == 1 && mistakes[0].StartsWith(mistake, StringComparison.Ordinal), string.Join("\n", mistakes));
        }
    }

    [Theory]
    [InlineData("errand_end", null)]
    [InlineData("hello", null)]
    [InlineData("errand_gone", "quests/line.quest.yaml:2:3: line/first gives ann the dialogue \"errand_gone\", a node that no script of the main chapter or of a quest has")]
    public void A_step_gives_a_person_a_node_of_the_main_chapter_or_of_a_quest(string node, string? mistake)
    {
        m_Content.Write("people/ann.yaml", "ann: !NPCData { defaultDialog: hello }");
        // In the interpolated string the doubled braces come out as single YAML braces; only
        // {node} is filled in.
        m_Content.Write("quests/line.quest.yaml", $"steps:\n  first:\n    dialogue: [quests/errand]\n    on start: [dialog: {{ npc: ann, dialog_id: {node} }}]\n    when: [ping: a]\n");
        var mistakes = m_Content.Mistakes().FindAll(m => m.Contains("a node that no script", StringComparison.Ordinal));

        Assert.Equal(mistake is null ? [] : [mistake], mistakes);
    }

    /// <summary>
    /// With one argument the command names the action or item; with two, the person comes first. So
    /// "bob ann_sings" fails on bob, although the action exists.
    /// </summary>
    [Theory]
    [InlineData("!addinfo ann_sings", null)]
    [InlineData("!addinfo ann ann_sings", null)]
    [InlineData("!addinfo ann_hums", "dialogue/main.dialogue:1:1: main files \"ann_hums\" (addinfo), which is neither an action nor an item of the content")]
    [InlineData("!addinfo bob ann_sings", "dialogue/main.dialogue:1:1: main files something of \"bob\" (addinfo), and no person has that record")]
    public void What_a_script_files_is_an_action_or_an_item_of_a_person_the_content_has(string command, string? mistake)
    {
        m_Content.Write("people/ann.yaml", "ann: !NPCData { defaultDialog: hello }\nann_sings: !NPCAction { Duration: 1 }\n");
        // The replaced script keeps the node "hello", which ann's default dialogue names.
        m_Content.Write("dialogue/main.dialogue", $"== hello\n!npc\n# Hello.\n$1\n{command}\n");
        var mistakes = m_Content.Mistakes().FindAll(m => m.Contains("(addinfo)", StringComparison.Ordinal));

        Assert.Equal(mistake is null ? [] : [mistake], mistakes);
    }
}
