namespace Tarnwick.Engine.Dialogue;

/// <summary>One token of an expression; <see cref="Start"/> is its 0-based index in the script line.</summary>
internal readonly record struct ExpressionToken(ExpressionTokenKind Kind, int Start, string Text);
