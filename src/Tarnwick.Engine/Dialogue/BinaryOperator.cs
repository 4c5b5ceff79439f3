/*
 * Selects the operation that a BinaryExpression applies to its two operands.
 */
namespace Tarnwick.Engine.Dialogue;

internal enum BinaryOperator
{
    Or,
    And,
    Equal,
    NotEqual,
    Less,
    LessOrEqual,
    Greater,
    GreaterOrEqual,
    Add,
    Subtract,
    Multiply,
    Divide,
    Remainder,
}
