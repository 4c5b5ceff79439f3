/*
 * Reads the statements that ReadLine has not taken as parts, instruments or timed sounds, and
 * stores their values in the score. A bad value is reported and replaced by the earlier value or a
 * default, so that reading goes on. Key and meter act on the part lines read after them, while a
 * length is only noted here and turned into seconds by Finish, when tempo and meter are final.
 */
using System.Globalization;

namespace Tarnwick.Tools.Sound.Scores;

/// <summary>The settings lines of a score: tempo, meter, key, tuning, seed, channels, length, loop, level, room.</summary>
public sealed partial class ScoreParser
{
    private void ReadSetting(List<Token> words)
    {
        var name = words[0];
        switch (name.Text)
        {
            // The Count guards do more than choose a case: when the number of words is wrong they
            // report it and return false, and the switch moves on to the later cases.
            case "tempo" when Count(words, 2):
                // Positive has already reported a bad value when it returns null, so the earlier
                // tempo simply stays.
                m_Score.Tempo = Positive(words[1]) ?? m_Score.Tempo;
                break;
            case "meter" when Count(words, 2):
                ReadMeter(words[1]);
                break;
            case "key" when Count(words, 3):
                m_Score.Key = KeySignature.Parse(words[1].Text, words[2].Text) ?? Error(words[1], $"'{words[1].Text} {words[2].Text}' is not a key: write a tonic and major, minor, dorian or phrygian", KeySignature.None);
                break;
            case "tune" when Count(words, 2):
                m_Score.Tuning = Positive(words[1]) ?? m_Score.Tuning;
                break;
            case "detune" when Count(words, 2):
                m_Score.Detune = NumberAt(words[1]) ?? 0;
                break;
            case "seed" when Count(words, 2):
                m_Score.Seed = ulong.TryParse(words[1].Text, NumberStyles.None, CultureInfo.InvariantCulture, out var seed) ? seed : Error(words[1], "the seed is a whole number", 1UL);
                break;
            case "stereo" when Count(words, 1):
                m_Score.Channels = 2;
                break;
            case "mono" when Count(words, 1):
                m_Score.Channels = 1;
                break;
            case "loop" when Count(words, 1):
                m_Score.Loop = true;
                // Whether a length is set is known only after the last line, so the word is kept
                // for the check in Finish.
                m_Loop = name;
                break;
            case "length" when words.Count is 2 or 3:
                ReadLength(words);
                break;
            case "level" when Count(words, 3):
                ReadLevel(words);
                break;
            case "reverb":
                ReadReverb(words);
                break;
            case "variations" when Count(words, 2):
                m_Score.Variations = (int)(Positive(words[1]) ?? 1);
                break;
            // Known statements whose guard failed stop here; otherwise they would also be reported
            // as unknown.
            case "tempo" or "meter" or "key" or "tune" or "detune" or "seed" or "stereo" or "mono" or "loop" or "length" or "level" or "variations":
                break;
            default:
                Error(name, $"unknown statement '{name.Text}'");
                break;
        }
    }

    /// <summary>
    /// The count includes the statement's own word, so 'tempo' asks for 2. For 'tempo 90 100' the
    /// error points at '100', the first word too many; with too few words it points at the last
    /// one.
    /// </summary>
    private bool Count(List<Token> words, int count)
    {
        if (words.Count == count)
        {
            return true;
        }

        var at = words.Count > count ? words[count] : words[^1];
        Error(at, words.Count > count ? $"'{words[0].Text}' takes {count - 1} values; '{at.Text}' is one too many" : $"'{words[0].Text}' needs {count - 1} values");
        return false;
    }

    private void ReadMeter(Token word)
    {
        var parts = word.Text.Split('/');
        if (parts.Length == 2 && int.TryParse(parts[0], out var count) && int.TryParse(parts[1], out var unit) && count > 0 && unit is 2 or 4 or 8 or 16)
        {
            // Bars are measured in quarter notes: 6/8 gives 6 * 4 / 8 = 3 beats.
            m_Score.BarBeats = count * 4.0 / unit;
            return;
        }

        Error(word, $"'{word.Text}' is not a meter: write beats and a unit, like 3/4 or 6/8");
    }

    private void ReadLength(List<Token> words)
    {
        var text = words[1].Text;
        var unit = words.Count == 3 ? words[2].Text : "s";
        // Seconds may be written as '2.5s' or '2.5'; the unit is a separate word only for bars,
        // beats or a spaced 's'.
        var number = text.EndsWith('s') ? text[..^1] : text;
        if (unit is not ("s" or "bars" or "beats"))
        {
            Error(words[2], $"a length is in s, bars or beats, not '{unit}'");
            return;
        }

        if (!ValueParser.TryNumber(number, out var value) || value <= 0)
        {
            Error(words[1], $"'{text}' is not a length");
            return;
        }

        // A later length line replaces an earlier one.
        m_Length = (value, unit, words[0]);
    }

    private void ReadLevel(List<Token> words)
    {
        var measure = words[2].Text switch
        {
            "peak" => LevelTarget.Measures.Peak,
            "rms" => LevelTarget.Measures.Rms,
            _ => (LevelTarget.Measures?)null,
        };
        if (measure is null)
        {
            Error(words[2], $"a level is measured as peak or rms, not '{words[2].Text}'");
            return;
        }

        var db = NumberAt(words[1]);
        // A null from NumberAt is not above 0, so it passes this test and becomes -12 below, with
        // the measure that was written.
        if (db is > 0)
        {
            Error(words[1], "a level is in decibels below full scale: 0 or less");
            return;
        }

        m_Score.Level = new LevelTarget(db ?? -12, measure.Value);
    }

    private void ReadReverb(List<Token> words)
    {
        // Starts from the current settings, so a second reverb line changes only what it names.
        var reverb = m_Score.Reverb;
        for (var i = 1; i < words.Count; i += 2)
        {
            // Returning here skips the assignment at the end, so a name without a value drops the
            // other changes of its line too.
            if (i + 1 >= words.Count)
            {
                Error(words[i], $"'{words[i].Text}' needs a value");
                return;
            }

            var value = NumberAt(words[i + 1]);
            if (value is null)
            {
                continue;
            }

            // Values out of range are clamped without an error, so 'room 1.4' gives 1; wet has no
            // upper limit. An unknown name is reported and leaves the settings as they were.
            reverb = words[i].Text switch
            {
                "room" => reverb with { Room = Math.Clamp(value.Value, 0, 1) },
                "damp" => reverb with { Damp = Math.Clamp(value.Value, 0, 1) },
                "wet" => reverb with { Wet = Math.Max(0, value.Value) },
                "predelay" => reverb with { Predelay = Math.Clamp(value.Value, 0, 0.5) },
                _ => Error(words[i], $"the reverb has room, damp, wet and predelay, not '{words[i].Text}'", reverb),
            };
        }

        m_Score.Reverb = reverb;
    }
}
