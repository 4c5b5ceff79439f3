namespace Tarnwick.Engine.Dialogue;

/// <summary>One option of an offered set: the index to choose it by, and its text.</summary>
public readonly record struct DialogueOption(int Index, string Text);
