/*
 * Turns one script line into a Set statement, moving a single index from left to right over the
 * variable name and the operator, then leaving the rest to the NodeParser as an expression. The
 * compound forms are rewritten here, so the statement carries the complete new value. A part that
 * can't be read makes the result null.
 */
namespace Tarnwick.Engine.Dialogue;

/// <summary>Parses "set $name = value", "set $name += value" and "set $name -= value".</summary>
internal static class AssignmentParser
{
    public static Statement? Parse(ScriptLine line, NodeParser parser)
    {
        var text = line.Text;
        // The caller must have matched "set" at the indent; it is skipped by length, not checked.
        var index = Skip(text, line.Indent + "set".Length);
        var nameStart = index;
        if (index < text.Length && text[index] == '$')
        {
            index++;
            while (index < text.Length && ExpressionLexer.IsNameCharacter(text[index]))
            {
                index++;
            }
        }

        // The name keeps its '$', so length 1 is a lone '$' and length 0 means there was none.
        if (index - nameStart < 2)
        {
            parser.Report(line, nameStart, "expected a variable such as $eels after 'set'");
            return null;
        }

        var name = text[nameStart..index];
        index = Skip(text, index);
        var op = BinaryOperator.Equal;
        if (index + 1 < text.Length && text[index + 1] == '=' && (text[index] == '+' || text[index] == '-'))
        {
            op = text[index] == '+' ? BinaryOperator.Add : BinaryOperator.Subtract;
            index += 2;
        }
        else if (index < text.Length && text[index] == '=' && !(index + 1 < text.Length && text[index + 1] == '='))
        {
            // A doubled '=' fails this branch's test and is reported below.
            index++;
        }
        else
        {
            parser.Report(line, index, "expected '=', '+=' or '-=' after the variable");
            return null;
        }

        var value = parser.ParseExpression(line, index);
        if (value is null)
        {
            return null;
        }

        if (op != BinaryOperator.Equal)
        {
            // The right side is already one tree, so "$eels -= 3 - 1" takes 2 from $eels.
            value = new BinaryExpression(op, new VariableExpression(name), value);
        }

        return new Statement(StatementKind.Set, line.Number, nameStart + 1, name, value);
    }

    private static int Skip(string text, int index)
    {
        while (index < text.Length && text[index] == ' ')
        {
            index++;
        }

        return index;
    }
}
