namespace Tarnwick.Engine.Dialogue;

/// <summary>One mistake in a script, at a 1-based line and column of its file.</summary>
public sealed record DialogueDiagnostic(string File, int Line, int Column, string Message)
{
    public override string ToString() => $"{File}:{Line}:{Column}: {Message}";
}
