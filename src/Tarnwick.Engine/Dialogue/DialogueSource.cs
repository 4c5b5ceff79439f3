namespace Tarnwick.Engine.Dialogue;

/// <summary>The text of one script and the file name that its diagnostics carry.</summary>
public sealed record DialogueSource(string FileName, string Text);
