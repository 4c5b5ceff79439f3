/*
 * Builds an expression tree by recursive descent with one token of lookahead. Each level of
 * binding has its own method, which calls the next tighter one for its operands, from ParseOr down
 * to ParsePrimary; parentheses lead back to ParseOr. The first mistake sets ErrorIndex, and from
 * then on Advance stands still and the token tests answer false, so the open calls unwind without
 * reading further. The static Parse runs one parser over one expression and gives null if a
 * mistake was recorded.
 */
using System.Globalization;

namespace Tarnwick.Engine.Dialogue;

/// <summary>
/// Parses the expression part of a script line. Lowest binding first: or, and, not, one comparison, + and -,
/// * / and %, unary minus.
/// </summary>
internal sealed class ExpressionParser
{
    /// <summary>
    /// Stands in for an operand after a mistake, so the parsing methods need not return null; the
    /// tree holding it is dropped by Parse.
    /// </summary>
    private static readonly DialogueExpression s_Nothing = new LiteralExpression(DialogueValue.Null);

    // The machine evaluates an expression by recursion, so its size and nesting are bounded here.
    private const int MaxDepth = 32;
    /// <summary>
    /// Needed beside MaxDepth because "1 + 1 + 1" does not go through Nested, yet each operator
    /// makes the tree one level deeper on its left side.
    /// </summary>
    private const int MaxOperators = 128;

    private readonly ExpressionLexer m_Lexer;
    /// <summary>
    /// The next token, read but not yet used.
    /// </summary>
    private ExpressionToken m_Token;
    private int m_Depth;
    private int m_Operators;

    private ExpressionParser(string line, int start, int end)
    {
        m_Lexer = new ExpressionLexer(line, start, end);
        m_Token = m_Lexer.Next();
    }

    /// <summary>The 0-based index in the line of the first mistake, or -1.</summary>
    public int ErrorIndex { get; private set; } = -1;

    public string ErrorMessage { get; private set; } = string.Empty;

    /// <summary>Parses <paramref name="line"/> from <paramref name="start"/> to <paramref name="end"/>; null when it is wrong.</summary>
    public static DialogueExpression? Parse(string line, int start, int end, out int errorIndex, out string errorMessage)
    {
        var parser = new ExpressionParser(line, start, end);
        var expression = parser.ParseWhole();
        errorIndex = parser.ErrorIndex;
        errorMessage = parser.ErrorMessage;
        // A failed parse can still leave a partial tree, so ErrorIndex decides, not the
        // expression.
        return parser.ErrorIndex < 0 ? expression : null;
    }

    private DialogueExpression ParseWhole()
    {
        if (m_Token.Kind == ExpressionTokenKind.End)
        {
            return Fail("expected an expression");
        }

        var expression = ParseOr();
        // The grammar stops at the first token it cannot use. "1 2" parses as 1, and the 2 left
        // over is reported here.
        if (ErrorIndex < 0 && m_Token.Kind != ExpressionTokenKind.End)
        {
            Fail(m_Token.Kind switch
            {
                ExpressionTokenKind.RightParenthesis => "this ')' has no '('",
                ExpressionTokenKind.Invalid => m_Lexer.Problem,
                _ => $"unexpected '{m_Token.Text}' after the expression",
            });
        }

        return expression;
    }

    private DialogueExpression ParseOr()
    {
        var left = ParseAnd();
        // Looping rather than recursing groups to the left: "$a or $b or $c" becomes ($a or $b) or
        // $c.
        while (IsWord("or"))
        {
            Advance();
            left = Counted(new BinaryExpression(BinaryOperator.Or, left, ParseAnd()));
        }

        return left;
    }

    private DialogueExpression ParseAnd()
    {
        var left = ParseNot();
        while (IsWord("and"))
        {
            Advance();
            left = Counted(new BinaryExpression(BinaryOperator.And, left, ParseNot()));
        }

        return left;
    }

    private DialogueExpression ParseNot()
    {
        if (IsWord("not"))
        {
            Advance();
            // The operand is parsed by ParseNot again, so "not not $a" works and "not $a == 1"
            // negates the whole comparison. Nested bounds a long run of nots.
            return Counted(new UnaryExpression(UnaryOperator.Not, Nested(ParseNot)));
        }

        return ParseComparison();
    }

    private DialogueExpression ParseComparison()
    {
        var left = ParseSum();
        if (!TryComparison(out var op))
        {
            return left;
        }

        Advance();
        var comparison = Counted(new BinaryExpression(op, left, ParseSum()));
        // Refuses "1 < 2 < 3", which would otherwise end as an unexpected token; the mistake is
        // placed at the second sign.
        if (ErrorIndex < 0 && TryComparison(out _))
        {
            return Fail("compare two things at a time; join comparisons with 'and'");
        }

        return comparison;
    }

    private DialogueExpression ParseSum()
    {
        var left = ParseProduct();
        while (IsOperator("+") || IsOperator("-"))
        {
            var op = IsOperator("+") ? BinaryOperator.Add : BinaryOperator.Subtract;
            Advance();
            // The right operand is a whole product, so "1 + 2 * 3" is 1 + (2 * 3), while the loop
            // makes "5 - 2 - 1" into (5 - 2) - 1 = 2.
            left = Counted(new BinaryExpression(op, left, ParseProduct()));
        }

        return left;
    }

    private DialogueExpression ParseProduct()
    {
        var left = ParseUnary();
        while (IsOperator("*") || IsOperator("/") || IsOperator("%"))
        {
            var op = ExpressionOperators.Product(m_Token.Text);
            Advance();
            left = Counted(new BinaryExpression(op, left, ParseUnary()));
        }

        return left;
    }

    private DialogueExpression ParseUnary()
    {
        if (IsOperator("-"))
        {
            Advance();
            // Takes just the next unary as its operand, so "-2 * 3" is (-2) * 3.
            return Counted(new UnaryExpression(UnaryOperator.Negate, Nested(ParseUnary)));
        }

        return ParsePrimary();
    }

    private DialogueExpression ParsePrimary()
    {
        if (ErrorIndex >= 0)
        {
            return s_Nothing;
        }

        var token = m_Token;
        switch (token.Kind)
        {
            case ExpressionTokenKind.Number:
                Advance();
                // The invariant culture keeps '.' the decimal point whatever the player's system
                // uses.
                return new LiteralExpression(DialogueValue.FromNumber(
                    float.Parse(token.Text, NumberStyles.Float, CultureInfo.InvariantCulture)));
            case ExpressionTokenKind.String:
                Advance();
                return new LiteralExpression(DialogueValue.FromString(token.Text));
            case ExpressionTokenKind.Variable:
                Advance();
                return new VariableExpression(token.Text);
            case ExpressionTokenKind.LeftParenthesis:
                Advance();
                // Starts again from the loosest binding, so "(1 + 2) * 3" multiplies the whole
                // sum.
                var inner = Nested(ParseOr);
                if (ErrorIndex < 0 && m_Token.Kind != ExpressionTokenKind.RightParenthesis)
                {
                    // An Invalid token has a more exact message in the lexer than the missing
                    // parenthesis.
                    return Fail(m_Token.Kind == ExpressionTokenKind.Invalid ? m_Lexer.Problem : "expected ')'");
                }

                Advance();
                return inner;
            case ExpressionTokenKind.Word:
                return ParseWord(token);
            case ExpressionTokenKind.Invalid:
                return Fail(m_Lexer.Problem);
            case ExpressionTokenKind.End:
                return Fail("the expression ends too early");
            default:
                return Fail($"unexpected '{token.Text}'");
        }
    }

    private DialogueExpression ParseWord(ExpressionToken token)
    {
        DialogueValue value;
        switch (token.Text)
        {
            case "true":
                value = DialogueValue.True;
                break;
            case "false":
                value = DialogueValue.False;
                break;
            case "null":
                value = DialogueValue.Null;
                break;
            default:
                // An operator word where an operand is due lands here as well, such as the "not"
                // in "1 + not true".
                return Fail($"unknown word '{token.Text}': variables start with '$' and texts are in quotes");
        }

        Advance();
        return new LiteralExpression(value);
    }

    private DialogueExpression Nested(Func<DialogueExpression> parse)
    {
        // With 32 levels open, the 33rd is refused before it recurses, which bounds this parser's
        // own recursion too.
        if (m_Depth >= MaxDepth)
        {
            return Fail("this expression is nested too deeply");
        }

        m_Depth++;
        var expression = parse();
        m_Depth--;
        return expression;
    }

    private DialogueExpression Counted(DialogueExpression expression)
    {
        // The operands are parsed before this call, so the 129th operator is reported at the token
        // after its right operand. The count covers the whole expression and does not go down.
        if (++m_Operators > MaxOperators)
        {
            return Fail("this expression is too long");
        }

        return expression;
    }

    private bool TryComparison(out BinaryOperator op)
    {
        // Set first because the second test, which would assign op, is skipped for a token that is
        // not an operator.
        op = BinaryOperator.Equal;
        return m_Token.Kind == ExpressionTokenKind.Operator && ExpressionOperators.TryComparison(m_Token.Text, out op);
    }

    private bool IsWord(string word) =>
        ErrorIndex < 0 && m_Token.Kind == ExpressionTokenKind.Word && m_Token.Text == word;

    private bool IsOperator(string op) =>
        ErrorIndex < 0 && m_Token.Kind == ExpressionTokenKind.Operator && m_Token.Text == op;

    private void Advance()
    {
        // Stands still after a mistake, so the remaining calls cannot use up tokens while they
        // return.
        if (ErrorIndex < 0 && m_Token.Kind != ExpressionTokenKind.End)
        {
            m_Token = m_Lexer.Next();
        }
    }

    private DialogueExpression Fail(string message)
    {
        // Only the first mistake is kept: later ones are mostly echoes of it.
        if (ErrorIndex < 0)
        {
            // The mistake is placed at the current token, so Fail has to be called before
            // advancing past the wrong one.
            ErrorIndex = m_Token.Start;
            ErrorMessage = message;
        }

        return s_Nothing;
    }
}
