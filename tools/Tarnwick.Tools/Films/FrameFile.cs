namespace Tarnwick.Tools.Films;

/// <summary>One rendered frame for the assembler: its picture, how long it shows, and whether it is kept exact.</summary>
internal readonly record struct FrameFile(string Path, int DurationMs, bool Lossless);
