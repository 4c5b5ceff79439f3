/*
 * Tells ExpressionParser what sort of token ExpressionLexer has just read.
 */
namespace Tarnwick.Engine.Dialogue;

internal enum ExpressionTokenKind
{
    End,
    Number,
    String,
    Variable,
    Word,
    Operator,
    LeftParenthesis,
    RightParenthesis,
    Invalid,
}
