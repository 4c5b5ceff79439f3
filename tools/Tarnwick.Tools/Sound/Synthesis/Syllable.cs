namespace Tarnwick.Tools.Sound.Synthesis;

/// <summary>
/// One syllable of a murmur: when it starts and how long it lasts, how it opens (<see cref="Onset"/>), the vowel it
/// opens to (three formants of a grown man's voice, in hertz), and how far its pitch stands off the phrase's line.
/// </summary>
public readonly record struct Syllable(double Start, double Length, Syllable.Onsets Onset, double F1, double F2, double F3, double Accent, double Loudness)
{
    public enum Onsets
    {
        /// <summary>Straight into the vowel, gliding on from the last.</summary>
        Open,

        /// <summary>Through closed lips or the tongue on the palate: voiced, dark, quiet.</summary>
        Nasal,

        /// <summary>A short silence and a little burst, as a soft consonant makes.</summary>
        Stop,

        /// <summary>Breath first, the voice coming in under it.</summary>
        Breath,
    }

    public double End => Start + Length;
}
