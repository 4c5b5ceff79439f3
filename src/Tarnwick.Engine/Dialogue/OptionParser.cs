namespace Tarnwick.Engine.Dialogue;

/// <summary>Parses "* text" and "* text | if condition", with the block under the option.</summary>
internal static class OptionParser
{
    public static Statement? Parse(ScriptLine line, NodeParser parser)
    {
        var textStart = line.Indent + 1;
        var conditionStart = FindCondition(line.Text, textStart);
        var textEnd = conditionStart < 0 ? line.Text.Length : line.Text.LastIndexOf('|', conditionStart - 1);
        var text = line.Text[textStart..textEnd].Trim();
        DialogueExpression? condition = null;
        var valid = true;
        if (text.Length == 0)
        {
            parser.Report(line, line.Indent, "an option needs a text after '*'");
            valid = false;
        }

        if (conditionStart >= 0)
        {
            condition = parser.ParseExpression(line, conditionStart);
            valid &= condition is not null;
        }

        // The block is read even for a broken option, so that its lines are not taken for stray indentation.
        var option = new Statement(StatementKind.Option, line.Number, line.Indent + 1, text, condition);
        option.Body.AddRange(parser.ParseChildren(line));
        return valid ? option : null;
    }

    /// <summary>The index just after "| if" in an option line, or -1 when the option has no condition.</summary>
    private static int FindCondition(string text, int from)
    {
        for (var bar = text.IndexOf('|', from); bar >= 0; bar = text.IndexOf('|', bar + 1))
        {
            var word = NodeParser.SkipBlanks(text, bar + 1);
            if (string.CompareOrdinal(text, word, "if", 0, 2) == 0
                && (word + 2 == text.Length || text[word + 2] == ' '))
            {
                return word + 2;
            }
        }

        return -1;
    }
}
