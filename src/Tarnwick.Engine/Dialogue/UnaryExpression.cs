/*
 * Evaluates its operand first, then converts the result: Not inverts its truth value, any other
 * operator negates its number, so 3 under Negate gives -3.
 */
namespace Tarnwick.Engine.Dialogue;

internal sealed class UnaryExpression : DialogueExpression
{
    private readonly UnaryOperator m_Operator;
    private readonly DialogueExpression m_Operand;

    public UnaryExpression(UnaryOperator op, DialogueExpression operand)
    {
        m_Operator = op;
        m_Operand = operand;
    }

    public override DialogueValue Evaluate(IVariableStorage variables)
    {
        var value = m_Operand.Evaluate(variables);
        return m_Operator == UnaryOperator.Not
            ? DialogueValue.FromBool(!value.AsBool())
            : DialogueValue.FromNumber(-value.AsNumber());
    }
}
