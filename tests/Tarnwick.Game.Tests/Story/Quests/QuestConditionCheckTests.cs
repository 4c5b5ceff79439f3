/*
 * Runs the content check over a small content folder and looks at what it says about one step. The
 * constructor writes the fixed files that a step may refer to, and each case adds a quest "line"
 * whose step "first" has the words under test. The expected mistake is compared whole, place
 * included.
 */
using Tarnwick.Engine.Content;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Quests;

/// <summary>
/// The content check of what a step's words must match elsewhere: the names of other steps, the tuning's dialogue
/// variables, the kind of item a search can find and the giver of a flag.
/// </summary>
public sealed class QuestConditionCheckTests : IDisposable
{
    private readonly ContentFolder m_Content = new("condition-check");

    /// <summary>
    /// The test framework makes a new instance for each case, so each starts from these files
    /// alone.
    /// </summary>
    public QuestConditionCheckTests()
    {
        // Both items lie in the desk below, so the lens is refused for its kind and not because it
        // is missing.
        m_Content.Write("items/items.yaml", "pen: !InventoryItem { Title: $1 }\nlens: !InventoryItemSpyDevice { Title: $2, Type: Camera }\n");
        m_Content.Write("tuning/settings.yaml", "settings: !GameSettings { DialogueVariables: [{ name: rent_due, val: [40] }] }\n");
        m_Content.Write("people/ann.yaml", "ann: !NPCData {}\n");
        m_Content.Write("scenes/flat.scene.yaml", "/desk:\n  SearchableProps: { Contents: [pen, lens] }\n");
        // Lies in another quest on purpose: a step is found by its bare name across quests, and
        // "other/later" matches none.
        m_Content.Write("quests/other.quest.yaml", "steps:\n  later:\n    when: [ping: b]\n");
    }

    public void Dispose() => m_Content.Dispose();

    [Theory]
    [InlineData("when: [started: later]", null)]
    [InlineData("when: [started: other/later]", "line/first waits for the step \"other/later\" to start, and no line has a step of that name")]
    [InlineData("when: [started: sooner]", "line/first waits for the step \"sooner\" to start, and no line has a step of that name")]
    [InlineData("when: [money: { variable_name: rent_due }]", null)]
    [InlineData("when: [money: { variable_name: rent_owed }]", "line/first waits for the money of the dialogue variable \"rent_owed\", which the tuning does not have")]
    [InlineData("text: $5\n  values: [rent_due]\n  when: [ping: a]", null)]
    [InlineData("text: $5\n  values: [rent_due, rent_owed]\n  when: [ping: a]", "line/first fills its text with the dialogue variable \"rent_owed\", which the tuning does not have")]
    [InlineData("when: [found: pen]", null)]
    [InlineData("when: [found: lens]", "line/first waits for a search to find lens, a spy device: a search tells only of ordinary items")]
    [InlineData("giver: ann\n  flag: true\n  when: [ping: a]", null)]
    [InlineData("flag: true\n  when: [ping: a]", "line/first shows its giver's flag (flag) and names no giver")]
    public void A_step_s_words_match_the_rest_of_the_content(string step, string? mistake)
    {
        // Further lines of a step come with two spaces and get two more here, which puts "values"
        // at the same depth of four as the first word.
        m_Content.Write("quests/line.quest.yaml", "steps:\n  first:\n    " + step.Replace("\n", "\n  ") + "\n");
        // Mistakes about other parts of the content are passed over.
        var mistakes = m_Content.Mistakes().FindAll(m => m.Contains("line/first", StringComparison.Ordinal));

        // The place 2:3 is where "first" stands: second line, third column. Without an expected
        // mistake the list must be empty.
        Assert.Equal(mistake is null ? [] : ["quests/line.quest.yaml:2:3: " + mistake], mistakes);
    }

}
