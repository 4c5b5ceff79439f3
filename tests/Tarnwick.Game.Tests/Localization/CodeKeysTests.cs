using System.Text.RegularExpressions;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Localization;

/// <summary>
/// The few texts the game's code names by key ("$574" for a message box) are in the master file too: the content check
/// sees only the keys of the content, and a key missing from the tables shows as "{string N not found}".
/// </summary>
public sealed partial class CodeKeysTests
{
    [Fact]
    public void Every_key_the_code_names_has_a_string_in_the_master()
    {
        var root = RealProgram.RepositoryRoot();
        var master = File.ReadAllText(Path.Combine(root, "content", "strings", "tarnwick.sre2"));
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (Match match in StringId().Matches(master))
        {
            ids.Add(match.Groups[1].Value);
        }

        var missing = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories))
        {
            foreach (var line in File.ReadLines(file))
            {
                // A comment's example is no key.
                if (line.TrimStart().StartsWith("//", StringComparison.Ordinal))
                {
                    continue;
                }

                foreach (Match match in CodeKey().Matches(line))
                {
                    if (!ids.Contains(match.Groups[1].Value.TrimStart('0')))
                    {
                        missing.Add($"{Path.GetRelativePath(root, file)}: ${match.Groups[1].Value}");
                    }
                }
            }
        }

        Assert.True(ids.Count > 1000, "the master file is read");
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [GeneratedRegex("<string id=\"(\\d+)\"")]
    private static partial Regex StringId();

    // A key as a whole literal, "$574"; "$$5" and keys inside longer texts are the content's business.
    [GeneratedRegex("\"\\$(\\d+)\"")]
    private static partial Regex CodeKey();
}
