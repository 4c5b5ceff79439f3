namespace Tarnwick.Tools.Sound.Scores;

/// <summary>Which letters a key raises or lowers, so that parts are written with as few accidentals as on paper.</summary>
public sealed class KeySignature
{
    private const string Sharps = "fcgdaeb";
    private const string Flats = "beadgcf";
    private readonly int m_Fifths;

    private KeySignature(int fifths) => m_Fifths = fifths;

    public static KeySignature None { get; } = new(0);

    /// <summary>The key of a tonic (<c>d</c>, <c>f#</c>, <c>bb</c>) and a mode, or none when either is unknown.</summary>
    public static KeySignature? Parse(string tonic, string mode)
    {
        if (tonic.Length is < 1 or > 2 || "cdefgab".IndexOf(tonic[0]) < 0)
        {
            return null;
        }

        var fifths = "fcgdaeb".IndexOf(tonic[0]) - 1;
        if (tonic.Length == 2)
        {
            fifths += tonic[1] switch { '#' => 7, 'b' => -7, _ => 99 };
        }

        fifths += mode switch { "major" => 0, "minor" => -3, "dorian" => -2, "phrygian" => -4, _ => 99 };
        return Math.Abs(fifths) <= 7 ? new KeySignature(fifths) : null;
    }

    /// <summary>The semitones the key adds to a letter written without an accidental.</summary>
    public int Accidental(char letter)
    {
        if (m_Fifths > 0 && Sharps.IndexOf(letter) < m_Fifths)
        {
            return 1;
        }

        return m_Fifths < 0 && Flats.IndexOf(letter) < -m_Fifths ? -1 : 0;
    }
}
