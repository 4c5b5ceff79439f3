namespace Tarnwick.Tools.Sound.Scores;

/// <summary>A mistake in a score, at a 1-based line and column.</summary>
public sealed record ScoreError(int Line, int Column, string Message)
{
    public string Format(string file) => $"{file}:{Line}:{Column}: {Message}";
}
