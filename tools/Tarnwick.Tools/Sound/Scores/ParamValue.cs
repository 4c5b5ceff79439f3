namespace Tarnwick.Tools.Sound.Scores;

/// <summary>
/// The value of an instrument or sound parameter: a number or range (<c>0.2..0.4</c>), a sweep over the sound
/// (<c>1800->600</c>, each end a number or range), a word (<c>bp</c>) or a list (<c>1,2.76,5.4</c>). Note names are
/// kept as pitches until the tuning is known.
/// </summary>
public sealed class ParamValue
{
    public Number From { get; init; }

    public Number? To { get; init; }

    public string? Word { get; init; }

    public double[]? List { get; init; }

    /// <summary>The numbers are MIDI-style note numbers (C4 = 60), not plain values.</summary>
    public bool IsPitch { get; init; }

    public bool IsNumber => Word is null && List is null;
}
