using System.Text.RegularExpressions;
using Tarnwick.Game.Interface.Quests;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Localization;

/// <summary>The step lines of the errands down the left edge, in every language, on the card that shows them.</summary>
public sealed partial class StepLineTests
{
    // A step line is one line at its least size; one that needs more is cut to an ellipsis and no longer reads whole.
    [Fact]
    public void Every_step_line_reads_whole_on_its_errand_card_in_english_and_german()
    {
        using var game = new GameHarness("block", content: new OfferedLanguages());
        Expect.That(Surveillance.Until(game, () => game.World.FindObjectOfType<QuestViewLog>() is { ShownStep: not null }, 20), "the first errand shows with its step");
        var step = game.World.FindObjectOfType<QuestViewLog>()!.m_Step!;

        var cut = new List<string>();
        foreach (var key in StepKeys())
        {
            foreach (var language in new[] { "en", "de" })
            {
                // A count in the line is a single figure.
                step.Text = OfferedLanguages.MasterText(key, language).Replace("{0}", "3", StringComparison.Ordinal);
                if (step.Lines.Count != 1 || step.Lines[0].EndsWith('…'))
                {
                    cut.Add($"{key} {language}: {step.Text}");
                }
            }
        }

        Assert.True(cut.Count == 0, "cut step lines:\n" + string.Join('\n', cut));
    }

    private static SortedSet<int> StepKeys()
    {
        var keys = new SortedSet<int>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RealProgram.RepositoryRoot(), "content", "quests"), "*.yaml", SearchOption.AllDirectories))
        {
            foreach (Match match in Description().Matches(File.ReadAllText(file)))
            {
                keys.Add(int.Parse(match.Groups[1].ValueSpan, System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        return keys;
    }

    [GeneratedRegex(@"description:\s*\$(\d+)")]
    private static partial Regex Description();
}
