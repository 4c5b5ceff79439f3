namespace Tarnwick.Engine.Dialogue;

/// <summary>An option added to the set being built, with the instruction it leads to.</summary>
internal readonly record struct PendingOption(string Text, int Target);
