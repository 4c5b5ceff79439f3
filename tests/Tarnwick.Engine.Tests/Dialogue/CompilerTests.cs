/*
 * Pins down what the compiler reports and what it keeps. Single scripts go through
 * DialogueCompiler.Compile, which returns a program together with its diagnostics; several scripts
 * at once go through DialogueCompiler.Check, which also looks at titles and jump targets across
 * them. Positions count from 1, and the expected columns depend on the exact spacing of the
 * scripts in the test data.
 */
namespace Tarnwick.Engine.Tests.Dialogue;

using Tarnwick.Engine.Dialogue;
using Xunit;

public sealed class CompilerTests
{
    /// <summary>
    /// A row gives a script, the line and column of its mistake, and a fragment of the message.
    /// Something missing at the end of a line is reported one past its last character: "* Eels. |
    /// if $eels &gt;" has 20 characters, so its column is 21. A wrong token is reported where it
    /// starts, as the "=" in "if $eels = 2" at column 10.
    /// </summary>
    [Theory]
    [InlineData("Gorm: Early.\n== a\nHi", 1, 1, "outside every node")]
    [InlineData("== a\n* Eels.\n\tGorm: Tabbed.", 3, 1, "indent with spaces, not tabs")]
    [InlineData("== a\nGorm: Hello.\n    Gorm: Deeper.", 3, 5, "unexpected indentation")]
    [InlineData("== a\n* Eels.\n    Gorm: Yes.\n  Gorm: Between.", 4, 3, "unexpected indentation")]
    [InlineData("== a\n*", 2, 1, "an option needs a text")]
    [InlineData("== a\n*  | if $x", 2, 1, "an option needs a text")]
    [InlineData("== a\n* Eels. | if $eels >", 2, 21, "the expression ends too early")]
    [InlineData("== a\n* Eels. | if", 2, 13, "expected an expression")]
    [InlineData("== a\nif $eels = 2\n    Hi", 2, 10, "use '==' to compare")]
    [InlineData("== a\nif eels\n    Hi", 2, 4, "unknown word 'eels'")]
    [InlineData("== a\nif ! $eels\n    Hi", 2, 4, "use 'not'")]
    [InlineData("== a\nif 3eels\n    Hi", 2, 4, "'3eels' is not a number")]
    [InlineData("== a\nif $\n    Hi", 2, 4, "expected a variable name")]
    [InlineData("== a\nif 1 < 2 < 3\n    Hi", 2, 10, "compare two things at a time")]
    [InlineData("== a\nif (1 < 2\n    Hi", 2, 10, "expected ')'")]
    [InlineData("== a\nif 1)\n    Hi", 2, 5, "this ')' has no '('")]
    [InlineData("== a\nif $a $b\n    Hi", 2, 7, "unexpected '$b'")]
    [InlineData("== a\nif $a & $b\n    Hi", 2, 7, "unexpected '&'")]
    [InlineData("== a\nset $name = \"Gorm", 2, 13, "no closing")]
    [InlineData("== a\nset eels = 3", 2, 5, "expected a variable such as $eels")]
    [InlineData("== a\nset $eels 3", 2, 11, "expected '=', '+=' or '-='")]
    [InlineData("== a\nset $eels == 3", 2, 11, "expected '=', '+=' or '-='")]
    [InlineData("== a\nelse\n    Hi", 2, 1, "'else' must follow an if")]
    [InlineData("== a\nGorm: Hi.\nelif $x\n    Hi", 3, 1, "'elif' must follow an if")]
    [InlineData("== a\nif true\n    Hi\nelse $x\n    Ho", 4, 6, "nothing may follow 'else'")]
    [InlineData("== a\nif true\nGorm: Not under it.", 2, 1, "nothing is indented under this 'if'")]
    [InlineData("== a\nif true\n    Hi\nelse\nGorm: Not under it.", 4, 1, "nothing is indented under this 'else'")]
    [InlineData("== gorm door", 1, 4, "not ' '")]
    [InlineData("==", 1, 3, "expected a node title")]
    [InlineData("== a\nHi\n  == b\nHo", 3, 1, "a node title starts at the beginning of its line")]
    [InlineData("== a\nHi\n== a\nHo", 3, 4, "a node titled 'a' already")]
    [InlineData("== a\n->", 2, 3, "expected a node title")]
    [InlineData("== a\n-> gorm's bath", 2, 4, "not '''")]
    [InlineData("== a\n!", 2, 1, "a command needs words")]
    public void Each_mistake_is_reported_once_at_its_line_and_column(string script, int line, int column, string message)
    {
        var compilation = DialogueCompiler.Compile(script, "gorm.dialogue");

        // Single fails on two diagnostics as well as on none, so one mistake must not set off
        // follow-up reports, for instance from the lines indented under a broken "if".
        var diagnostic = Assert.Single(compilation.Diagnostics);
        Assert.Equal(("gorm.dialogue", line, column), (diagnostic.File, diagnostic.Line, diagnostic.Column));
        // Only a fragment is compared, which leaves the rest of the wording free to change.
        Assert.Contains(message, diagnostic.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_node_with_a_mistake_is_left_out_and_the_others_are_kept()
    {
        var compilation = DialogueCompiler.Compile("""
            == door
            Gorm: Fine.
            == bath
            if $eels = 3
                Gorm: Broken.
            == stairs
            # A comment, and a line that only looks like script.
            \set the table
            -> bath
            """, "gorm.dialogue");

        // Titles are sorted first, so the test does not rely on the order in which the program
        // holds its nodes.
        Assert.Equal(["door", "stairs"], compilation.Program.Nodes.Keys.Order());
        Assert.Equal(["bath"], compilation.BrokenTitles);
        // The comment line yields no instruction, so the escaped line is the first one. Its
        // backslash is dropped and the rest becomes plain text instead of an assignment.
        Assert.Equal("set the table", compilation.Program.Nodes["stairs"].Instructions[0].Text);
    }

    [Fact]
    public void The_content_check_reports_missing_targets_and_titles_used_twice_across_scripts()
    {
        // The jump to dorn_piano points into a later script and the jump to hobb at a node left
        // out for its own mistake; neither counts as missing. Only gorm_eels has no node anywhere.
        var diagnostics = DialogueCompiler.Check(
        [
            new DialogueSource("gorm.dialogue", "== gorm\n-> dorn_piano\n-> gorm_eels\n"),
            new DialogueSource("dorn.dialogue", "== dorn_piano\nVesna: Louder.\n-> gorm\n\n== gorm\nHi\n"),
            new DialogueSource("broken.dialogue", "== hobb\n* Ask. | if\n== sool\n-> hobb\n"),
        ]);

        // Missing targets come last, although gorm.dialogue is the first source, because they can
        // only be judged once every script has been read. The repeated title is reported where it
        // appears the second time, and the message names the place of the first.
        Assert.Equal(
        [
            "dorn.dialogue:5:1: a node titled 'gorm' exists already (gorm.dialogue:1)",
            "broken.dialogue:2:12: expected an expression",
            "gorm.dialogue:3:4: there is no node titled 'gorm_eels'",
        ], diagnostics.Select(d => d.ToString()));
    }

    [Fact]
    public void Options_that_follow_one_another_form_one_set_and_a_line_between_starts_another()
    {
        var program = DialogueCompiler.Compile("""
            == a
            * One.
            * Two.
            Gorm: Between.
            * Three.
            if true
                * Four.
            * Five.
            """, "a").Program;

        var shows = 0;
        foreach (var instruction in program.Nodes["a"].Instructions)
        {
            // Each set ends in one ShowOptions instruction, so counting those counts the sets.
            shows += instruction.Code == OpCode.ShowOptions ? 1 : 0;
        }

        // The four sets are One with Two, then Three, Four and Five alone. The "if" splits Three
        // from Five just as a spoken line would, and Four forms its own set inside the branch.
        Assert.Equal(4, shows);
    }
}
