/*
 * Writes a records file and one quest file into a temporary folder, loads them with the game's
 * content assemblies and examines the errors that Check gives. The fact expects a well-formed line
 * to give none, and the theory expects a certain message for each condition that cannot be met.
 * Both go through Load, which removes its folder again even when loading throws.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Game.Core.Hosting;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Conditions;

/// <summary>The kinds as a story line writes them, read by the game's own loader, and the mistakes it then reports.</summary>
public sealed class QuestFileKindTests
{
    /// <summary>
    /// The quest lines below refer to these records by their keys, so a key renamed here has to be
    /// renamed there too.
    /// </summary>
    private const string Records = """
        disgasting: !NPCData { FirstName: tuttle }
        eel_jar: !InventoryItem { Title: $1002 }
        flat_2: !ApartmentSettings { m_Number: 2 }
        bath: !PropsSettings { }
        tuttle_eels_bath: !NPCAction { Duration: 2 }
        """;

    [Fact]
    public void A_story_line_writes_the_kinds_by_their_words_and_fields()
    {
        var errors = Load("""
            steps:
              search:
                on start:
                  - add_item_to_appartment: { apartment: flat_2, props: bath, item: eel_jar }
                  - set_npc_dialog: { npc: disgasting, dialog_id: q_tuttle }
                  - basement_lock
                when:
                  - find_object: { item: eel_jar, apartment: flat_2, props: bath }
                  - find_info: { npc: disgasting, habit: tuttle_eels_bath }
                  - begin_day: 2
                  - timed_out: { m_Time: 3600, show_time: false }
                  - send_report: { npc: disgasting, state: Send }
            """);

        Assert.Empty(errors);
    }

    /// <summary>
    /// The second value is only a fragment of the message, compared by exact case; other errors may
    /// stand beside it.
    /// </summary>
    [Theory]
    [InlineData("find_info: { item: eel_jar, habit: tuttle_eels_bath }", "with more than one of them asked for")]
    [InlineData("put_item_to_apartment: { item: eel_jar }", "with neither, nothing completes it")]
    [InlineData("item_in_inventory: { item: eel_jar, count: 0 }", "at least 1")]
    [InlineData("read_mail: { back: true }", "without one, nothing completes it")]
    [InlineData("talk_npc: { type: EndDialog }", "DataU")]
    public void A_condition_that_could_never_complete_is_a_mistake(string condition, string mistake)
    {
        // With two dollar signs only doubled braces mark a hole, so the condition's own single
        // braces reach the file as YAML.
        var errors = Load($$"""
            steps:
              search:
                when:
                  - {{condition}}
            """);

        Assert.Contains(errors, e => e.Contains(mistake, StringComparison.Ordinal));
    }

    private static List<string> Load(string line)
    {
        var folder = Directory.CreateTempSubdirectory("tarnwick-kinds-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "records.yaml"), Records);
            Directory.CreateDirectory(Path.Combine(folder, "quests"));
            File.WriteAllText(Path.Combine(folder, "quests", "tuttle.quest.yaml"), line);
            var content = ContentLibrary.Load(new FolderSource(folder), GameHost.ContentAssemblies);
            var errors = new List<string>();
            // The errors are turned into text before the finally block deletes the folder they
            // were read from.
            foreach (var error in content.Check())
            {
                errors.Add(error.ToString());
            }

            return errors;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
