/*
 * Leaf of an expression tree: yields its fixed value without reading any variable.
 */
namespace Tarnwick.Engine.Dialogue;

internal sealed class LiteralExpression : DialogueExpression
{
    private readonly DialogueValue m_Value;

    public LiteralExpression(DialogueValue value)
    {
        m_Value = value;
    }

    public override DialogueValue Evaluate(IVariableStorage variables) => m_Value;
}
