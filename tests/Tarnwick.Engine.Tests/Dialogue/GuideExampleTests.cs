/*
 * Keeps the writers' guide honest by compiling and playing the example printed in it. The script
 * is cut out of the Markdown text at run time, so a change to the example in the guide must be
 * matched by the transcript expected here.
 */
namespace Tarnwick.Engine.Tests.Dialogue;

using Tarnwick.Engine.Dialogue;
using Xunit;

public sealed class GuideExampleTests
{
    [Fact]
    public void The_example_in_the_writers_guide_compiles_and_plays()
    {
        var guide = File.ReadAllText(Path.Combine(RepositoryRoot(), "docs", "authoring", "dialogue.md"));
        // The script is taken from the first fence followed directly by a newline; the 4 skips the
        // three backticks and that newline. The guide therefore needs "\n" line endings.
        var start = guide.IndexOf("```\n", StringComparison.Ordinal) + 4;
        var script = guide[start..guide.IndexOf("```", start, StringComparison.Ordinal)];
        var talk = new Conversation(script);
        talk.Variables.SetValue("$heard_splashing", DialogueValue.True);
        talk.Variables.SetValue("$eels_seen", DialogueValue.FromNumber(3));

        Assert.Equal(
        [
            "! npc", "Gorm: Landlord. You are letting the damp in.", "$4010",
            "? About the smell. / About your bath. / Good day, Mr Tuttle.", "> About your bath.",
            "Gorm: A man may run a bath.", "end gorm_door",
            "Gorm: They came up through the drain. What was I to do, send them back?", "! give_item eel",
            "end gorm_bath", "done",
        ], talk.Play("gorm_door", 1));
        // The test never sets $visits, so the 1 was written by the script itself.
        Assert.Equal(DialogueValue.FromNumber(1), talk.Variables.GetValue("$visits"));
    }

    private static string RepositoryRoot()
    {
        // Tests run from their output folder, so the search climbs until it meets the solution
        // file. Above the drive's root Parent is null, which ends the loop and leads to the
        // exception.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Tarnwick.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new DirectoryNotFoundException("no Tarnwick.slnx above the test binaries");
    }
}
