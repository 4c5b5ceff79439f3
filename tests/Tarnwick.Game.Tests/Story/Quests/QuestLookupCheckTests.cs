/*
 * Checks that the flats and furniture named in a quest step can be found in the scenes. The
 * constructor writes the shared items, settings, person and scene before each case; the case adds
 * one story line and compares the mistakes reported for its step. The settings define more than
 * the scene places, so a name can be known to the content and still have no place in the building.
 */
using Tarnwick.Engine.Content;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Quests;

/// <summary>
/// The content check of the flats and furniture a step names: one scene holds the flat "flat_a" with a bath that
/// offers actions and a stool that does not, and each case names a place there or elsewhere.
/// </summary>
public sealed class QuestLookupCheckTests : IDisposable
{
    private readonly ContentFolder m_Content = new("lookup-check");

    public QuestLookupCheckTests()
    {
        // The constructor runs anew for each case, as xUnit makes a new instance of the class, so
        // the cases share no state through it.
        m_Content.Write("items/items.yaml", "pen: !InventoryItem { Title: $1 }\n");
        // flat_b and shelf have settings here but no object in the scene below; the cases with a
        // missing flat or a missing piece of furniture rest on that.
        m_Content.Write("building/flats.yaml", "flat_a: !ApartmentSettings { m_Label: $2 }\nflat_b: !ApartmentSettings { m_Label: $3 }\nbath: !PropsSettings {}\nstool: !PropsSettings {}\nshelf: !PropsSettings {}\n");
        m_Content.Write("people/ann.yaml", "ann: !NPCData {}\n");
        // The pen lies in the bath so that steps waiting to find it have a source; otherwise the
        // item check would add a message of its own about line/first. The stool has no
        // ActionsList, so it will do for a search but not for add_item_to_appartment.
        m_Content.Write("scenes/house.scene.yaml", """
            /flat:
              Apartment: { m_Settings: flat_a }
              /bath:
                SearchableProps: { m_Settings: bath, Contents: [pen] }
                ActionsList: {}
              /stool:
                SearchableProps: { m_Settings: stool }
            """);
    }

    public void Dispose() => m_Content.Dispose();

    [Theory]
    [InlineData("when: [found: { item: pen, apartment: flat_a, props: bath }]", null)]
    [InlineData("when: [found: { item: pen, props: stool }]", null)]
    [InlineData("when: [found: { item: pen, apartment: flat_b }]", "line/first names the flat flat_b, which no scene has")]
    [InlineData("when: [found: { item: pen, apartment: flat_a, props: shelf }]", "line/first names a shelf in flat_a, and there is no shelf there")]
    [InlineData("when: [found: { item: pen, props: shelf }]", "line/first names a shelf in any flat, and there is no shelf there")]
    [InlineData("when: [let: { apartment: flat_b }]", "line/first names the flat flat_b, which no scene has")]
    [InlineData("when: [ping: a]\n  on start: [add_item_to_appartment: { apartment: flat_a, props: bath, item: pen }]", null)]
    [InlineData("when: [ping: a]\n  on start: [add_item_to_appartment: { apartment: flat_a, props: stool, item: pen }]", "line/first names a stool in flat_a, and there is no stool that offers actions there")]
    [InlineData("when: [ping: a]\n  on done: [moveout_apartment: flat_b]", "line/first names the flat flat_b, which no scene has")]
    [InlineData("when: [ping: a]\n  on done: [add_items_to_npc_apartment: { npc: ann, props: shelf, items: [pen] }]", "line/first leaves items in a shelf of a tenant's flat, and no flat has one")]
    [InlineData("when: [ping: a]\n  on done: [movein_npc: { candidate: ann, apartment: flat_a }]", null)]
    [InlineData("when: [ping: a]\n  on done: [movein_npc: { candidate: ann }]", "line/first moves ann in, and names neither a flat (apartment) nor whose flat (owner)")]
    [InlineData("when: [ping: a]\n  on done: [movein_npc: { apartment: flat_a }]", "line/first moves someone in, and names no newcomer (candidate)")]
    public void A_step_names_flats_and_furniture_that_the_scenes_have(string step, string? mistake)
    {
        m_Content.Write("quests/line.quest.yaml", "steps:\n  first:\n    " + step.Replace("\n", "\n  ") + "\n");
        // Whatever is said of this step is kept, so a second, unexpected mistake about it fails
        // the case too.
        var mistakes = m_Content.Mistakes().FindAll(m => m.Contains("line/first", StringComparison.Ordinal));

        Assert.Equal(mistake is null ? [] : ["quests/line.quest.yaml:2:3: " + mistake], mistakes);
    }

}
