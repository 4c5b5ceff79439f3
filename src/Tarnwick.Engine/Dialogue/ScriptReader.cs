namespace Tarnwick.Engine.Dialogue;

/// <summary>
/// Cuts a script into nodes: finds each title line, drops blank lines and comments, and measures indentation.
/// </summary>
internal sealed class ScriptReader
{
    private readonly string[] m_Lines;
    private readonly string m_File;
    private readonly List<DialogueDiagnostic> m_Diagnostics;
    private readonly HashSet<string> m_Titles = new(StringComparer.Ordinal);
    private int m_Index;

    public ScriptReader(string text, string file, List<DialogueDiagnostic> diagnostics)
    {
        m_Lines = text.TrimStart('\uFEFF').Split('\n');
        m_File = file;
        m_Diagnostics = diagnostics;
    }

    /// <summary>
    /// Reads the next node. <paramref name="valid"/> is false when its title or one of its lines was already
    /// reported here; its body is still handed out so that its other mistakes are found too.
    /// </summary>
    public bool NextNode(out string title, out int titleLine, out List<ScriptLine> body, out bool valid)
    {
        title = string.Empty;
        titleLine = 0;
        body = [];
        valid = true;

        var strayReported = false;
        ScriptLine line;
        while (true)
        {
            if (!ReadLine(out line, ref valid))
            {
                return false;
            }

            if (IsTitle(line))
            {
                break;
            }

            if (!strayReported)
            {
                Report(line.Number, line.Indent, "this line is outside every node: open a node with '== title'");
                strayReported = true;
            }
        }

        titleLine = line.Number;
        valid = ReadTitle(line, out title);
        while (ReadLine(out line, ref valid))
        {
            if (IsTitle(line))
            {
                // The next call starts at this title.
                m_Index = line.Number - 1;
                break;
            }

            body.Add(line);
        }

        return true;
    }

    private bool ReadTitle(ScriptLine line, out string title)
    {
        var valid = true;
        if (line.Indent > 0)
        {
            Report(line.Number, 0, "a node title starts at the beginning of its line");
            valid = false;
        }

        var start = line.Indent + 2;
        while (start < line.Text.Length && line.Text[start] == ' ')
        {
            start++;
        }

        title = line.Text[start..];
        if (!NodeTitle.IsValid(title, out var problem))
        {
            Report(line.Number, start, problem);
            return false;
        }

        if (!m_Titles.Add(title))
        {
            Report(line.Number, start, $"this script has a node titled '{title}' already");
            return false;
        }

        return valid;
    }

    /// <summary>The next line that holds something; a line indented with tabs is reported and skipped.</summary>
    private bool ReadLine(out ScriptLine line, ref bool valid)
    {
        while (m_Index < m_Lines.Length)
        {
            var number = m_Index + 1;
            var text = m_Lines[m_Index++].TrimEnd();
            var indent = 0;
            while (indent < text.Length && text[indent] == ' ')
            {
                indent++;
            }

            if (indent == text.Length || text[indent] == '#')
            {
                continue;
            }

            if (char.IsWhiteSpace(text[indent]))
            {
                // A tab is as wide as each editor likes, so it would make the blocks of a node ambiguous.
                Report(number, indent, text[indent] == '\t' ? "indent with spaces, not tabs" : "indent with plain spaces");
                valid = false;
                continue;
            }

            line = new ScriptLine(number, indent, text);
            return true;
        }

        line = default;
        return false;
    }

    private static bool IsTitle(ScriptLine line) => line.Content.StartsWith("==", StringComparison.Ordinal);

    private void Report(int line, int index, string message) =>
        m_Diagnostics.Add(new DialogueDiagnostic(m_File, line, index + 1, message));
}
