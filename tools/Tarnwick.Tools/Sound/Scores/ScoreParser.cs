/*
 * Builds a Score from text in one pass, line by line, and then finishes what needs the whole text.
 * ReadLine chooses a reader by the line's first word; the readers share the score, the error list
 * and the current line number. Parts and timed sounds look up their instrument as they are read,
 * so it must be defined above them. Part lines go to a PartReader with a state kept for each
 * instrument, and Finish runs last, once tempo, meter and length are settled.
 */
using System.Globalization;
using Tarnwick.Tools.Sound.Synthesis;

namespace Tarnwick.Tools.Sound.Scores;

/// <summary>
/// Reads a score: one statement a line. Settings (<c>tempo</c>, <c>meter</c>, <c>key</c>, ...) come first, then
/// <c>instrument</c> lines (continued on indented lines), then part lines (<c>name: notes</c>) and timed sounds
/// (<c>at</c>, <c>every</c>). Every mistake is reported with its line and column, and reading goes on after it.
/// </summary>
public sealed partial class ScoreParser
{
    private readonly Score m_Score = new();
    private readonly List<ScoreError> m_Errors = [];
    /// <summary>
    /// The state of each part by instrument name, so that several lines of one name follow each
    /// other in time.
    /// </summary>
    private readonly Dictionary<string, PartState> m_Parts = new(StringComparer.Ordinal);
    /// <summary>
    /// The instrument that indented lines add parameters to; null once another statement has begun.
    /// </summary>
    private Instrument? m_Continued;
    /// <summary>
    /// The length as written, held until Finish can turn bars or beats into seconds.
    /// </summary>
    private (double Value, string Unit, Token At)? m_Length;
    private Token? m_Loop;
    private int m_Line;

    /// <summary>
    /// The score comes back even when there are errors, holding whatever could be read, so a caller
    /// has to look at the errors before using it.
    /// </summary>
    public static (Score Score, IReadOnlyList<ScoreError> Errors) Parse(string text)
    {
        var parser = new ScoreParser();
        parser.ReadAll(text);
        return (parser.m_Score, parser.m_Errors);
    }

    private void ReadAll(string text)
    {
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Set before the line is read, because Error and the PartReader take their line number
            // from it.
            m_Line = i + 1;
            ReadLine(lines[i]);
        }

        Finish();
    }

    private void ReadLine(string line)
    {
        var indented = line.Length > 0 && char.IsWhiteSpace(line[0]);
        var words = LineReader.Split(line, false);
        // Blank and comment lines return before the continued instrument is cleared, so they may
        // stand between an instrument and its indented lines.
        if (words.Count == 0)
        {
            return;
        }

        // With no instrument to continue, an indented line is read like any other statement.
        if (indented && m_Continued is not null)
        {
            ReadParameters(m_Continued, m_Continued.Parameters, words, 0);
            return;
        }

        m_Continued = null;
        var first = words[0];
        // The colon has to touch the name, as in 'bell:'. A lone ':' falls through and is reported
        // as an unknown statement.
        if (first.Text.EndsWith(':') && first.Text.Length > 1)
        {
            ReadPart(line, first);
            return;
        }

        switch (first.Text)
        {
            case "instrument":
                ReadInstrument(words);
                break;
            case "at" or "every":
                ReadPlacement(words);
                break;
            default:
                ReadSetting(words);
                break;
        }
    }

    private void ReadInstrument(List<Token> words)
    {
        if (words.Count < 3)
        {
            Error(words[^1], "write: instrument NAME KIND, then its parameters");
            return;
        }

        var name = words[1];
        if (!IsName(name.Text))
        {
            Error(name, $"'{name.Text}' is not a name: use letters, digits and _");
            return;
        }

        if (m_Score.Instruments.ContainsKey(name.Text))
        {
            Error(name, $"the instrument '{name.Text}' is already defined");
            return;
        }

        var kind = VoiceKinds.Find(words[2].Text);
        if (kind is null)
        {
            Error(words[2], $"unknown kind '{words[2].Text}'; the kinds are {KindNames()}");
            return;
        }

        var instrument = new Instrument { Name = name.Text, Kind = kind.Name };
        // Added before its parameters are read, so that a mistake in one of them doesn't make
        // every later use of the name an error too.
        m_Score.Instruments.Add(name.Text, instrument);
        ReadParameters(instrument, instrument.Parameters, words, 3);
        m_Continued = instrument;
    }

    /// <summary>
    /// Reads name and value pairs from the given index into an instrument's own parameters or a
    /// placement's overrides. A pair has to stand on one line. After an unknown name or a bad value
    /// the loop goes on with the next pair, so one line can report several mistakes.
    /// </summary>
    private void ReadParameters(Instrument instrument, Dictionary<string, ParamValue> into, List<Token> words, int from)
    {
        var kind = VoiceKinds.Find(instrument.Kind)!; // The instrument was made only once its kind was found.
        for (var i = from; i < words.Count; i += 2)
        {
            var shape = VoiceKinds.Parameter(kind, words[i].Text);
            if (shape is null)
            {
                Error(words[i], $"{kind.Name} has no parameter '{words[i].Text}'");
                continue;
            }

            if (i + 1 >= words.Count)
            {
                Error(words[i], $"'{words[i].Text}' needs a value");
                return;
            }

            var (value, error) = ValueParser.Parse(words[i + 1].Text, shape, m_Score.Key);
            if (value is null)
            {
                Error(words[i + 1], error!);
                continue;
            }

            into[shape.Name] = value;
        }
    }

    private void ReadPart(string line, Token first)
    {
        var name = first.Text[..^1];
        if (!m_Score.Instruments.ContainsKey(name))
        {
            Error(first, $"no instrument '{name}' is defined above");
            return;
        }

        if (!m_Parts.TryGetValue(name, out var state))
        {
            m_Parts[name] = state = new PartState();
        }

        // The rest of the line is split again from the raw text, this time with brackets,
        // parentheses and bar lines as separate words.
        var rest = LineReader.Split(line[(first.Column - 1 + first.Text.Length)..], true);
        var offset = first.Column - 1 + first.Text.Length;
        for (var i = 0; i < rest.Count; i++)
        {
            // The second split counts columns from the end of the name, so they are moved back to
            // the whole line: in 'bell: a3' the note is at 2 in the rest, and 2 + 5 = 7 in the
            // line.
            rest[i] = rest[i] with { Column = rest[i].Column + offset };
        }

        new PartReader(m_Score, m_Errors, m_Line).Read(name, rest, state);
    }

    private void ReadPlacement(List<Token> words)
    {
        var every = words[0].Text == "every";
        if (words.Count < 3)
        {
            Error(words[^1], every ? "write: every STEP [from T] [to T] NAME, then parameters" : "write: at TIME NAME, then parameters");
            return;
        }

        var at = 1;
        // For 'at' this is the time of the sound, for 'every' the step. A null is already
        // reported, but reading goes on so that a wrong instrument name is reported as well.
        var time = Range(words[at++], "a time in seconds");
        Number? step = null;
        var from = Number.Fixed(0);
        // NaN marks that no end was written.
        var until = double.NaN;
        if (every)
        {
            step = time;
            // Range has already refused negative times, so this catches a step of 0, or a range
            // that starts there.
            if (step is { Low: <= 0 })
            {
                Error(words[1], "the step must be above 0");
                return;
            }

            // Takes 'from' and 'to' in either order and leaves the index at the instrument: in
            // 'every 0.5 from 1 to 4 bell' it goes from 2 to 4 to 6.
            while (at + 1 < words.Count && words[at].Text is "from" or "to")
            {
                var bound = Range(words[at + 1], "a time in seconds");
                if (words[at].Text == "from")
                {
                    from = bound ?? from;
                }
                else
                {
                    // Only the start may be drawn from a range; of a range given as the end, the
                    // low value is used.
                    until = bound?.Low ?? until;
                }

                at += 2;
            }
        }

        if (at >= words.Count || !m_Score.Instruments.TryGetValue(words[at].Text, out var instrument))
        {
            var word = at < words.Count ? words[at] : words[^1];
            Error(word, $"no instrument '{word.Text}' is defined above");
            return;
        }

        if (time is null)
        {
            return;
        }

        var placement = new Placement { Instrument = instrument.Name, At = every ? from : time.Value, Step = step, Until = until };
        ReadParameters(instrument, placement.Overrides, words, at + 1);
        m_Score.Placements.Add(placement);
    }

    /// <summary>
    /// Parses a time of 0 or more, fixed or a range. A sweep is refused, as a moment can't change
    /// over the sound. The parser's own message is dropped for one that says what was expected.
    /// </summary>
    private Number? Range(Token word, string what)
    {
        var (value, _) = ValueParser.Parse(word.Text, ParamSpec.Num("time"), KeySignature.None);
        if (value is null || value.To is not null || value.From.Low < 0)
        {
            Error(word, $"'{word.Text}' is not {what} (or a range a..b)");
            return null;
        }

        return value.From;
    }

    private void Finish()
    {
        foreach (var state in m_Parts.Values)
        {
            PartReader.Unclosed(state, m_Errors);
        }

        if (m_Length is { } length)
        {
            // At tempo 120 in 4/4, 8 bars are 8 * 4 * 0.5 = 16 seconds. The last tempo and meter
            // in the text count, wherever the length line stands.
            m_Score.Length = length.Unit switch
            {
                "bars" => length.Value * m_Score.BarBeats * m_Score.SecondsPerBeat,
                "beats" => length.Value * m_Score.SecondsPerBeat,
                _ => length.Value,
            };
        }

        // Must come after the conversion above, which is what sets the score's length.
        if (m_Loop is { } loop && m_Score.Length is null)
        {
            Error(loop, "a loop needs a length");
        }
    }

    private double? NumberAt(Token word) => ValueParser.TryNumber(word.Text, out var value) ? value : Error<double?>(word, $"'{word.Text}' is not a number", null);

    private double? Positive(Token word)
    {
        var value = NumberAt(word);
        // A null passes straight through, since NumberAt has reported it and a second error would
        // only repeat it.
        return value is null or > 0 ? value : Error<double?>(word, "this must be above 0", null);
    }

    private static bool IsName(string text)
    {
        foreach (var c in text)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_')
            {
                return false;
            }
        }

        // The first character must be a letter, so '2nd' and '_a' are refused; empty text gets
        // through the loop and is refused here.
        return text.Length > 0 && char.IsAsciiLetter(text[0]);
    }

    private static string KindNames()
    {
        var names = new List<string>();
        foreach (var kind in VoiceKinds.All)
        {
            names.Add(kind.Name);
        }

        return string.Join(", ", names);
    }

    private void Error(Token at, string message) => m_Errors.Add(new ScoreError(m_Line, at.Column, message));

    /// <summary>
    /// Reports and hands back the fallback, so that an error can stand inside a ?? or a switch
    /// expression.
    /// </summary>
    private T Error<T>(Token at, string message, T fallback)
    {
        Error(at, message);
        return fallback;
    }
}
