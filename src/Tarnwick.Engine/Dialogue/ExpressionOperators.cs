/*
 * Maps the written form of an operator token to the BinaryOperator of the expression tree.
 * ExpressionParser asks TryComparison whether a token compares at all, and calls Product after
 * matching one of its three signs, which is why Product can take whatever is left as the
 * remainder.
 */
namespace Tarnwick.Engine.Dialogue;

/// <summary>The operators of expressions by how they are written.</summary>
internal static class ExpressionOperators
{
    public static bool TryComparison(string text, out BinaryOperator op)
    {
        switch (text)
        {
            case "==":
                op = BinaryOperator.Equal;
                return true;
            case "!=":
                op = BinaryOperator.NotEqual;
                return true;
            case "<":
                op = BinaryOperator.Less;
                return true;
            case "<=":
                op = BinaryOperator.LessOrEqual;
                return true;
            case ">":
                op = BinaryOperator.Greater;
                return true;
            case ">=":
                op = BinaryOperator.GreaterOrEqual;
                return true;
            default:
                // An out parameter needs a value on this path too; Equal means nothing when the
                // result is false.
                op = BinaryOperator.Equal;
                return false;
        }
    }

    /// <summary>The operator of "*", "/" or "%".</summary>
    public static BinaryOperator Product(string text) => text switch
    {
        "*" => BinaryOperator.Multiply,
        "/" => BinaryOperator.Divide,
        _ => BinaryOperator.Remainder,
    };
}
