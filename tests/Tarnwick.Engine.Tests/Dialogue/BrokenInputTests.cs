/*
 * Feeds the dialogue compiler and runner input that no writer would produce, to show that bad text
 * ends in diagnostics and not in an exception. One test compiles scripts nested or chained
 * thousands of levels deep. The other glues random scraps together, loads them, checks the
 * position of each diagnostic and then plays whatever nodes survived.
 */
namespace Tarnwick.Engine.Tests.Dialogue;

using Tarnwick.Engine.Dialogue;
using Xunit;

public sealed class BrokenInputTests
{
    private static readonly string[] s_Pieces =
    [
        "== a", "== b", "==", "* ", "* Eels.", " | if ", "-> a", "-> b", "->", "!", "!back", "!stop", "stop",
        "if ", "elif ", "else", "set ", "$eels", " = ", " += ", "==", "\"", "(", ")", " and ", " or ", "not ",
        "1", "2.5", "\"Gorm\"", " < ", " > ", "\n", "\n", "\n", "    ", "  ", "\t", "#", "\\", "\r\n", "\uFEFF",
    ];

    /// <summary>
    /// Each script repeats one construct far enough to exhaust the stack of a compiler that
    /// recurses without a limit: brackets, "not", a long sum, minus signs, options each one space
    /// deeper than the last, and an elif chain.
    /// </summary>
    public static TheoryData<string> Runaways => new()
    {
        "== a\nif " + new string('(', 20_000) + "1",
        "== a\nif " + string.Concat(Enumerable.Repeat("not ", 20_000)) + "true\n    Hi",
        "== a\nset $x = " + string.Concat(Enumerable.Repeat("1 + ", 20_000)) + "1",
        "== a\nset $x = " + new string('-', 20_000) + "1",
        "== a\n" + string.Concat(Enumerable.Range(0, 5_000).Select(i => new string(' ', i) + "* Deeper.\n")),
        "== a\nif false\n    Hi\n" + string.Concat(Enumerable.Repeat("elif false\n    Hi\n", 5_000)),
    };

    [Theory]
    [MemberData(nameof(Runaways))]
    public void A_runaway_script_is_reported_not_overflowed(string script)
    {
        var compilation = DialogueCompiler.Compile(script, "runaway.dialogue");

        Assert.NotEmpty(compilation.Diagnostics);
        // The only node, "a", holds the mistake, and a node with a mistake is left out of the
        // program.
        Assert.Empty(compilation.Program.Nodes);
    }

    [Fact]
    public void Scraps_of_script_compile_and_run_without_throwing_and_report_real_positions()
    {
        // The fixed seed makes a failing round come up again on the next run.
        var random = new Random(1984);
        for (var round = 0; round < 3_000; round++)
        {
            var text = string.Concat(Enumerable.Range(0, random.Next(1, 40)).Select(_ => s_Pieces[random.Next(s_Pieces.Length)]));
            var lines = text.Split('\n');
            var variables = new MemoryVariableStorage();
            var dialogue = new Tarnwick.Engine.Dialogue.Dialogue(variables);

            foreach (var diagnostic in dialogue.AddScript(text, "scrap"))
            {
                Assert.InRange(diagnostic.Line, 1, lines.Length);
                // A column may lie one past the last character, as when something is missing at
                // the end: a bare "==" is reported at column 3.
                Assert.InRange(diagnostic.Column, 1, lines[diagnostic.Line - 1].Length + 1);
            }

            foreach (var title in dialogue.Program.Nodes.Keys)
            {
                dialogue.GetFirstLevelOptionsCountForNode(title);
                dialogue.SetNode(title);
                // Scraps can jump in circles, such as "-> a" inside node a, so the number of steps
                // is capped.
                for (var step = 0; step < 50 && dialogue.IsRunning; step++)
                {
                    var result = dialogue.Continue();
                    if (result.Kind == DialogueResultKind.Options)
                    {
                        result.Chooser.Choose(random.Next(result.Options.Count));
                    }
                    else if (result.Kind == DialogueResultKind.Command)
                    {
                        dialogue.Back();
                    }
                }
            }
        }
    }
}
