/*
 * Reads the lines of one node in order by recursive descent and nests the statements as the lines
 * are indented. ParseBlock takes the lines of one indentation, ParseStatement chooses a method by
 * how a line starts, and ParseChildren goes down into the block under a line. They share
 * m_Position, the next unread line, and m_Depth, the levels now open; OptionParser and
 * AssignmentParser are handed this same parser. Mistakes are added to the caller's diagnostics and
 * parsing goes on, so one run can report several.
 */
namespace Tarnwick.Engine.Dialogue;

/// <summary>
/// Turns the lines of one node into statements. A block is a run of lines of one indentation; only an option, an
/// if, an elif and an else have a block under them.
/// </summary>
internal sealed class NodeParser
{
    /// <summary>
    /// Bounds indented blocks and chained elifs together, since both raise m_Depth.
    /// </summary>
    private const int MaxDepth = 64;

    private readonly List<ScriptLine> m_Lines;
    private readonly string m_File;
    private readonly List<DialogueDiagnostic> m_Diagnostics;
    private int m_Position;
    private int m_Depth;

    private NodeParser(List<ScriptLine> lines, string file, List<DialogueDiagnostic> diagnostics)
    {
        m_Lines = lines;
        m_File = file;
        m_Diagnostics = diagnostics;
    }

    public static List<Statement> Parse(List<ScriptLine> lines, string file, List<DialogueDiagnostic> diagnostics)
    {
        var parser = new NodeParser(lines, file, diagnostics);
        // The first line sets the indentation of the outermost block; a node without lines gives
        // an empty list.
        return lines.Count == 0 ? [] : parser.ParseBlock(lines[0].Indent);
    }

    private List<Statement> ParseBlock(int indent)
    {
        var block = new List<Statement>();
        while (m_Position < m_Lines.Count)
        {
            var line = m_Lines[m_Position];
            // A shallower line belongs to an enclosing block, so it is left unread for the caller.
            if (line.Indent < indent)
            {
                break;
            }

            // The line above takes no block, or the indentation matches no open block. The whole
            // deeper run is skipped, so it gives one report instead of one for each line.
            if (line.Indent > indent)
            {
                Report(line, line.Indent, "unexpected indentation: only an option, an if and an else have lines under them");
                SkipDeeperThan(indent);
                continue;
            }

            var statement = ParseStatement(line);
            // Null means the mistake is already reported; the block goes on without the statement.
            if (statement is not null)
            {
                block.Add(statement);
            }
        }

        return block;
    }

    private Statement? ParseStatement(ScriptLine line)
    {
        // Moves on before choosing, so the methods below find the following line at m_Position and
        // the loop in ParseBlock cannot stick on a line.
        m_Position++;
        if (line.StartsWithWord("*"))
        {
            return OptionParser.Parse(line, this);
        }

        if (line.Content.StartsWith("->", StringComparison.Ordinal))
        {
            return ParseJump(line);
        }

        if (line.Content.StartsWith("!", StringComparison.Ordinal))
        {
            return ParseCommand(line);
        }

        if (line.StartsWithWord("if"))
        {
            return ParseIf(line, "if");
        }

        // ParseIf takes the elif or else that continues it, so one that arrives here has no if
        // before it. The lines under it are skipped with it.
        if (line.StartsWithWord("elif") || line.StartsWithWord("else"))
        {
            Report(line, line.Indent, $"'{FirstWord(line)}' must follow an if or an elif of the same indentation");
            SkipDeeperThan(line.Indent);
            return null;
        }

        if (line.StartsWithWord("set"))
        {
            return AssignmentParser.Parse(line, this);
        }

        // The whole line must be "stop"; "stop right there" is speech.
        if (line.Content.SequenceEqual("stop"))
        {
            return new Statement(StatementKind.Stop, line.Number, line.Indent + 1, string.Empty);
        }

        // A backslash lets a line of speech start with a word or a mark that would otherwise be read as script.
        var text = line.Content[0] == '\\' ? line.Text[(line.Indent + 1)..] : line.Text[line.Indent..];
        return new Statement(StatementKind.Line, line.Number, line.Indent + 1, text);
    }

    private Statement? ParseJump(ScriptLine line)
    {
        // For "-> Inn" without indentation the search starts at index 2 and stops at 3, so the
        // target is "Inn" and its column is 4.
        var start = SkipBlanks(line.Text, line.Indent + 2);
        var target = line.Text[start..];
        if (!NodeTitle.IsValid(target, out var problem))
        {
            Report(line, start, problem);
            return null;
        }

        return new Statement(StatementKind.Jump, line.Number, start + 1, target);
    }

    private Statement? ParseCommand(ScriptLine line)
    {
        var start = SkipBlanks(line.Text, line.Indent + 1);
        var command = line.Text[start..];
        if (command.Length == 0)
        {
            Report(line, line.Indent, "a command needs words after '!'");
            return null;
        }

        // "!stop" gives the same statement as a bare "stop", while "!stop music" stays a command.
        var kind = command == "stop" ? StatementKind.Stop : StatementKind.Command;
        return new Statement(kind, line.Number, start + 1, command);
    }

    private Statement? ParseIf(ScriptLine line, string keyword)
    {
        var condition = ParseExpression(line, line.Indent + keyword.Length);
        var statement = new Statement(StatementKind.If, line.Number, line.Indent + 1, keyword, condition);
        // The body is parsed even when the condition is wrong, so that its lines are used up and
        // its own mistakes are reported too.
        statement.Body.AddRange(ParseBranchBody(line, keyword));

        // The body has been read by now, so this is the first line after it; it can continue the
        // if just when the indentation is the same.
        if (m_Position < m_Lines.Count && m_Lines[m_Position].Indent == line.Indent)
        {
            var next = m_Lines[m_Position];
            if (next.StartsWithWord("elif") && m_Depth >= MaxDepth)
            {
                m_Position++;
                Report(next, next.Indent, "this chain of elifs is too long");
                SkipDeeperThan(next.Indent);
            }
            else if (next.StartsWithWord("elif"))
            {
                // An elif is an if inside the else, so a long chain nests as deeply as indented blocks do.
                m_Position++;
                m_Depth++;
                // The call also takes the elifs and the else that follow. If, elif, else becomes
                // an if whose else body holds a second if, and the else belongs to that second
                // one.
                var elif = ParseIf(next, "elif");
                m_Depth--;
                if (elif is not null)
                {
                    statement.ElseBody.Add(elif);
                }
            }
            else if (next.StartsWithWord("else"))
            {
                m_Position++;
                // Reported at the first character after the blank, column 6 for an unindented
                // "else now"; the block under it is still parsed.
                if (next.Content.Length > "else".Length)
                {
                    Report(next, next.Indent + "else".Length + 1, "nothing may follow 'else' on its line; use 'elif' for a condition");
                }

                statement.ElseBody.AddRange(ParseBranchBody(next, "else"));
            }
        }

        // Without a condition the whole if is dropped, its else body included; the condition's
        // mistake was reported by ParseExpression.
        return condition is null ? null : statement;
    }

    private List<Statement> ParseBranchBody(ScriptLine line, string keyword)
    {
        if (!HasChildren(line))
        {
            Report(line, line.Indent, $"nothing is indented under this '{keyword}'");
        }

        return ParseChildren(line);
    }

    internal List<Statement> ParseChildren(ScriptLine parent)
    {
        // Must be called while m_Position is at the line right after the parent, since that line
        // alone decides whether there are children.
        if (!HasChildren(parent))
        {
            return [];
        }

        // Each level costs a few frames of this parser, of the code generator and of the machine's expressions,
        // so a runaway file is stopped here rather than by the stack.
        if (m_Depth >= MaxDepth)
        {
            Report(m_Lines[m_Position], m_Lines[m_Position].Indent, "this is nested too deeply");
            SkipDeeperThan(parent.Indent);
            return [];
        }

        m_Depth++;
        // The first child sets the indentation of the block. Under a parent at 0, a child at 4 and
        // then a line at 2 ends this block, and the parent's block reports the 2 as unexpected.
        var block = ParseBlock(m_Lines[m_Position].Indent);
        m_Depth--;
        return block;
    }

    private bool HasChildren(ScriptLine parent) =>
        m_Position < m_Lines.Count && m_Lines[m_Position].Indent > parent.Indent;

    /// <summary>Parses an expression from <paramref name="start"/> to the end of the line; null after reporting a mistake.</summary>
    internal DialogueExpression? ParseExpression(ScriptLine line, int start)
    {
        var expression = ExpressionParser.Parse(line.Text, start, line.Text.Length, out var errorIndex, out var message);
        if (expression is null)
        {
            Report(line, errorIndex, message);
        }

        return expression;
    }

    /// <summary>
    /// Indexes count from 0 and reported columns from 1.
    /// </summary>
    internal void Report(ScriptLine line, int index, string message) =>
        m_Diagnostics.Add(new DialogueDiagnostic(m_File, line.Number, index + 1, message));

    private void SkipDeeperThan(int indent)
    {
        while (m_Position < m_Lines.Count && m_Lines[m_Position].Indent > indent)
        {
            m_Position++;
        }
    }

    /// <summary>
    /// Gives the length of the text when nothing but blanks is left, so slicing from the result
    /// yields an empty string.
    /// </summary>
    internal static int SkipBlanks(string text, int index)
    {
        while (index < text.Length && text[index] == ' ')
        {
            index++;
        }

        return index;
    }

    private static string FirstWord(ScriptLine line)
    {
        var content = line.Content;
        var blank = content.IndexOf(' ');
        return (blank < 0 ? content : content[..blank]).ToString();
    }
}
