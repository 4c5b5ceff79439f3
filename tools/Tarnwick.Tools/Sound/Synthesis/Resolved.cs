namespace Tarnwick.Tools.Sound.Synthesis;

/// <summary>One parameter with its ranges drawn for one sound: a start and end value, a word or a list.</summary>
public readonly record struct Resolved(double From, double To, string? Word, double[]? List);
