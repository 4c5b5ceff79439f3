namespace Tarnwick.Engine.Dialogue;

/// <summary>One instruction of a compiled node, with the script position it came from.</summary>
public sealed class Instruction
{
    internal Instruction(OpCode code, string text, int target, DialogueExpression? expression, int line, int column)
    {
        Code = code;
        Text = text;
        Target = target;
        Expression = expression;
        Line = line;
        Column = column;
    }

    public OpCode Code { get; }

    /// <summary>The line, option or command text, the variable name or the node title; empty when unused.</summary>
    public string Text { get; }

    /// <summary>The index of an instruction in the same node.</summary>
    public int Target { get; internal set; }

    public int Line { get; }

    public int Column { get; }

    /// <summary>The condition or the assigned value.</summary>
    internal DialogueExpression? Expression { get; }
}
