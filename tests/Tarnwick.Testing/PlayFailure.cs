namespace Tarnwick.Testing;

/// <summary>A playthrough step that did not go as a player would have seen it go; the message says what was seen.</summary>
public sealed class PlayFailure(string message, Exception? inner = null) : Exception(message, inner);
