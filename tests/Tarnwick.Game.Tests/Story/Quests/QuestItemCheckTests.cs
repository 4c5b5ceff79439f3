/*
 * Checks that an item a quest step waits for or takes away is reported when the content has no
 * source for it. Each case writes the same three items, a one-step story line and at most one
 * source file, then filters the reported mistakes down to those about sources. Buying from a
 * dealer is judged by dealers' stock, other waits by whether something in the content gives the
 * item.
 */
using Tarnwick.Engine.Content;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Quests;

/// <summary>
/// The content check of the items a story line waits for or takes away: each must come from somewhere in the
/// content, and each small case gives the item one source or none.
/// </summary>
public sealed class QuestItemCheckTests : IDisposable
{
    /// <summary>
    /// The lens is a camera device, so that the camera condition has something to be fitted; pen
    /// and ink are plain items.
    /// </summary>
    private const string Items = """
        pen: !InventoryItem { Title: $1 }
        ink: !InventoryItem { Title: $2 }
        lens: !InventoryItemSpyDevice { Title: $3, Type: Camera }
        """;

    private readonly ContentFolder m_Content = new("item-check");

    public void Dispose() => m_Content.Dispose();

    /// <summary>
    /// A case holds the body of the step, the source as path, colon and file text, or empty for no
    /// source, and the expected message without its position.
    /// </summary>
    [Theory]
    // Nothing gives the pen: every kind of wait and of taking away is reported.
    [InlineData("when: [holds: { item: pen, count: 1 }]", "", "line/first waits for pen to be held, and nothing in the content gives it")]
    [InlineData("when: [got: pen]", "", "line/first waits for pen to be got, and nothing in the content gives it")]
    [InlineData("when: [gave: pen]", "", "line/first waits for pen to be given, and nothing in the content gives it")]
    [InlineData("when: [took: pen]", "", "line/first waits for pen to be taken, and nothing in the content gives it")]
    [InlineData("when: [found: pen]", "", "line/first waits for pen to be found, and nothing in the content gives it")]
    [InlineData("when: [sell_item_to_dealer: pen]", "", "line/first waits for pen to be sold, and nothing in the content gives it")]
    [InlineData("when: [camera: { device: lens }]", "", "line/first waits for lens to be fitted, and nothing in the content gives it")]
    [InlineData("when: [ping: a]\n  on done: [take: pen]", "", "line/first takes away pen, which nothing in the content gives")]
    [InlineData("when: [get_item_from_dealer: pen]", "", "line/first waits for pen to be bought from a dealer, and no dealer's stock has it")]
    // One source each, and the wait is met.
    [InlineData("when: [got: pen]\n  on start: [give: pen]", "", null)]
    [InlineData("when: [camera: { device: lens }]\n  on start: [give: lens]", "", null)]
    [InlineData("when: [got: pen]", "dialogue/talk.dialogue:== talk\n!npc\n# Here.\n$1\n!get_item pen\n", null)]
    [InlineData("when: [found: pen]", "people/ann.yaml:ann: !NPCData { Items: [ink, pen] }", null)]
    [InlineData("when: [got: pen]", "people/ann.yaml:ann_knits: !NPCAction { CraftedItems: [pen] }", null)]
    [InlineData("when: [camera: { device: lens }]", "scenes/flat.scene.yaml:/mount:\n  CameraDeviceController: { Preinstall: lens }\n", null)]
    [InlineData("when: [got: pen]", "tuning/pay.yaml:pay: !GameSettings { _BlackmailPaidItem: [pen] }", null)]
    [InlineData("when: [get_item_from_dealer: pen]", "people/ann.yaml:ann_sells: !Job { SaleItems: { pen: 2 } }", null)]
    // Given in the flats, but no dealer sells it.
    [InlineData("when: [get_item_from_dealer: pen]", "people/ann.yaml:ann: !NPCData { Items: [pen] }", "line/first waits for pen to be bought from a dealer, and no dealer's stock has it")]
    public void An_item_a_step_waits_for_or_takes_must_come_from_somewhere(string step, string source, string? mistake)
    {
        m_Content.Write("items/items.yaml", Items);
        m_Content.Write("quests/line.quest.yaml", "steps:\n  first:\n    " + step.Replace("\n", "\n  ") + "\n");
        if (source.Length > 0)
        {
            // The first colon ends the path, and later ones belong to the text:
            // "people/ann.yaml:ann: !NPCData ..." writes "ann: !NPCData ..." to people/ann.yaml.
            var colon = source.IndexOf(':', StringComparison.Ordinal);
            m_Content.Write(source[..colon], source[(colon + 1)..]);
        }

        // The two phrases cover both kinds of message, no source at all and no dealer selling it.
        // Mistakes of other checks are dropped, so a null case means no complaint about sources
        // rather than flawless content.
        var mistakes = m_Content.Mistakes().FindAll(m => m.Contains("nothing in the content gives", StringComparison.Ordinal) || m.Contains("dealer's stock", StringComparison.Ordinal));

        Assert.Equal(mistake is null ? [] : ["quests/line.quest.yaml:2:3: " + mistake], mistakes);
    }

    [Fact]
    public void An_item_lying_in_furniture_of_a_scene_can_be_waited_for()
    {
        m_Content.Write("items/items.yaml", Items);
        // Both conditions sit in one step. The pen lies in the desk and passes, while the ink has
        // no source and must be reported, which also proves that the check ran.
        m_Content.Write("quests/line.quest.yaml", "steps:\n  first:\n    when: [found: pen, got: ink]\n");
        m_Content.Write("scenes/flat.scene.yaml", "/desk:\n  SearchableProps: { Contents: [pen] }\n");
        var mistakes = m_Content.Mistakes().FindAll(m => m.Contains("nothing in the content gives", StringComparison.Ordinal));

        Assert.Equal(["quests/line.quest.yaml:2:3: line/first waits for ink to be got, and nothing in the content gives it"], mistakes);
    }

}
