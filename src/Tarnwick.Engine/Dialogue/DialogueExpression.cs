namespace Tarnwick.Engine.Dialogue;

/// <summary>A compiled expression of a condition or an assignment.</summary>
internal abstract class DialogueExpression
{
    public abstract DialogueValue Evaluate(IVariableStorage variables);
}
