namespace Tarnwick.Game.Core.Utilities;

/// <summary>
/// Small utilities used all over the game: clock texts, deferred actions, per-chapter values, loops and random choice
/// over sequences, approximate comparison. Nothing here keeps state between calls.
/// </summary>
public static partial class Misc;
