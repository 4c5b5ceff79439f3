namespace Tarnwick.Engine.Dialogue;

/// <summary>One parsed statement of a node, before it becomes instructions.</summary>
internal sealed class Statement
{
    public Statement(StatementKind kind, int line, int column, string text, DialogueExpression? expression = null)
    {
        Kind = kind;
        Line = line;
        Column = column;
        Text = text;
        Expression = expression;
    }

    public StatementKind Kind { get; }

    public int Line { get; }

    public int Column { get; }

    /// <summary>The line, option or command text, the jump target or the assigned variable.</summary>
    public string Text { get; }

    /// <summary>The condition of an option or an if, or the assigned value.</summary>
    public DialogueExpression? Expression { get; }

    /// <summary>The lines under an option, or under an if when its condition holds.</summary>
    public List<Statement> Body { get; } = [];

    /// <summary>What an if runs when its condition fails: an elif becomes an if alone in here.</summary>
    public List<Statement> ElseBody { get; } = [];
}
