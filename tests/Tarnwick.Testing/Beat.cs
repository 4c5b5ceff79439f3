namespace Tarnwick.Testing;

/// <summary>A step of the story: its state name, words its card must show, and what the player does about it.</summary>
public sealed record Beat(string Step, string Reads, Action<GameHarness> Play);
