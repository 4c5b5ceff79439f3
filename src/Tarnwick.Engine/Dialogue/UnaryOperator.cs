/*
 * Selects whether UnaryExpression reads its operand as bool or number.
 */
namespace Tarnwick.Engine.Dialogue;

internal enum UnaryOperator
{
    Not,
    Negate,
}
