namespace Tarnwick.Tools.Sound.Scores;

/// <summary>Where a part has got to: its time, the note length and loudness it carries on, and a tie waiting for its notes.</summary>
internal sealed class PartState
{
    public double Position { get; set; }

    public double LastBar { get; set; }

    public double Length { get; set; } = 1;

    public double Velocity { get; set; } = 0.65;

    /// <summary>Repeats opened and not yet closed, innermost last; they may run over several lines.</summary>
    public List<(Token Open, int Line, List<PartItem> Items)> Open { get; } = [];

    /// <summary>Indices in the score's notes of the notes tied into the next ones.</summary>
    public List<int>? Tied { get; set; }
}
