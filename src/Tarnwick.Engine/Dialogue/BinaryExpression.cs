/*
 * Evaluates an operator node of an expression tree by evaluating its operands against the same
 * variable store and combining their values. Evaluate settles the logical operators first, since
 * they may not need the right side, then reads the right side once for the others. Orderings pass
 * through Compare, which picks text or number comparison, to Holds, which applies the operator.
 */
namespace Tarnwick.Engine.Dialogue;

internal sealed class BinaryExpression : DialogueExpression
{
    private readonly BinaryOperator m_Operator;
    private readonly DialogueExpression m_Left;
    private readonly DialogueExpression m_Right;

    public BinaryExpression(BinaryOperator op, DialogueExpression left, DialogueExpression right)
    {
        m_Operator = op;
        m_Left = left;
        m_Right = right;
    }

    public override DialogueValue Evaluate(IVariableStorage variables)
    {
        // "and" and "or" leave the right side unread when the left decides, so a computed variable on the right
        // is only asked for when it matters.
        var left = m_Left.Evaluate(variables);
        switch (m_Operator)
        {
            case BinaryOperator.Or:
                return DialogueValue.FromBool(left.AsBool() || m_Right.Evaluate(variables).AsBool());
            case BinaryOperator.And:
                return DialogueValue.FromBool(left.AsBool() && m_Right.Evaluate(variables).AsBool());
        }

        var right = m_Right.Evaluate(variables);
        switch (m_Operator)
        {
            case BinaryOperator.Equal:
                return DialogueValue.FromBool(left.EqualsInScript(right));
            case BinaryOperator.NotEqual:
                return DialogueValue.FromBool(!left.EqualsInScript(right));
            case BinaryOperator.Add:
                // One text operand is enough to join: "a" + 2 gives "a2". Otherwise both are read
                // as numbers, so true + 1 gives 2.
                return left.Kind == DialogueValueKind.String || right.Kind == DialogueValueKind.String
                    ? DialogueValue.FromString(left.ToString() + right.ToString())
                    : DialogueValue.FromNumber(left.AsNumber() + right.AsNumber());
            case BinaryOperator.Subtract:
                return DialogueValue.FromNumber(left.AsNumber() - right.AsNumber());
            case BinaryOperator.Multiply:
                return DialogueValue.FromNumber(left.AsNumber() * right.AsNumber());
            case BinaryOperator.Divide:
                // Float division: 7 / 2 gives 3.5, and a zero divisor gives an infinity or NaN,
                // not an exception.
                return DialogueValue.FromNumber(left.AsNumber() / right.AsNumber());
            case BinaryOperator.Remainder:
                // The result takes the sign of the left side: -7 % 3 gives -1.
                return DialogueValue.FromNumber(left.AsNumber() % right.AsNumber());
            // The four orderings end here, and so would a new operator that was given no case
            // above.
            default:
                return DialogueValue.FromBool(Compare(left, right));
        }
    }

    private bool Compare(DialogueValue left, DialogueValue right)
    {
        // Two texts compare by character code, so "10" is less than "9"; if either side is not a
        // text, both are read as numbers.
        if (left.Kind == DialogueValueKind.String && right.Kind == DialogueValueKind.String)
        {
            var order = string.CompareOrdinal(left.ToString(), right.ToString());
            // Only the sign of the order counts, so it is held against 0.
            return Holds(order, 0);
        }

        return Holds(left.AsNumber(), right.AsNumber());
    }

    // Plain operators rather than CompareTo, so that a NaN is neither less nor greater than anything.
    private bool Holds(float left, float right)
    {
        switch (m_Operator)
        {
            case BinaryOperator.Less:
                return left < right;
            case BinaryOperator.LessOrEqual:
                return left <= right;
            case BinaryOperator.Greater:
                return left > right;
            default:
                return left >= right;
        }
    }
}
