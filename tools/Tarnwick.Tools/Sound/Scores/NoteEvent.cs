namespace Tarnwick.Tools.Sound.Scores;

/// <summary>A note of a part, placed in beats; a chord is several notes at one time.</summary>
public sealed record NoteEvent(string Instrument, double StartBeats, double LengthBeats, int Note, double Velocity);
