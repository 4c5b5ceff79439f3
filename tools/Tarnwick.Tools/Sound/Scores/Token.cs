namespace Tarnwick.Tools.Sound.Scores;

/// <summary>A word of a score line and its 1-based column.</summary>
public readonly record struct Token(string Text, int Column);
