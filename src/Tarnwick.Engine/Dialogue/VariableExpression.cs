/*
 * Reads the storage anew at each evaluation and keeps no value between calls.
 */
namespace Tarnwick.Engine.Dialogue;

internal sealed class VariableExpression : DialogueExpression
{
    private readonly string m_Name;

    public VariableExpression(string name)
    {
        m_Name = name;
    }

    public override DialogueValue Evaluate(IVariableStorage variables) => variables.GetValue(m_Name);
}
