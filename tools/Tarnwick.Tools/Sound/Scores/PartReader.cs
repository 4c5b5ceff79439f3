/*
 * Turns one line of a part into notes of the score in two passes. Read walks the tokens with a
 * cursor it shares with ReadChord and builds a list of items; Play then walks that list, moves the
 * part's clock in PartState and adds to the score's notes. An instance serves one line, while
 * PartState carries time, length, loudness, ties and open repeats to the part's next line, so
 * lines must be read in their written order. A notation mistake ends the line before anything on
 * it is played.
 */
using System.Globalization;

namespace Tarnwick.Tools.Sound.Scores;

/// <summary>
/// Reads the notation of a part line: <c>a3:4</c> notes (<c>:4</c> a quarter, <c>:8.</c> a dotted eighth, any
/// <c>:n</c> is 4/n beats), <c>[a3 c4 e4]:2</c> chords, <c>r</c> rests and <c>R</c> whole-bar rests, <c>~</c> ties,
/// <c>pp</c> to <c>ff</c>, <c>|</c> bar lines (checked against the meter) and <c>( ... )x2</c> repeats, which may
/// run over several lines of the part.
/// </summary>
internal sealed class PartReader(Score score, List<ScoreError> errors, int line)
{
    /// <summary>
    /// The velocity each mark sets until the next mark. A part with no mark yet plays at
    /// PartState's starting 0.65, the same as mf.
    /// </summary>
    private static readonly Dictionary<string, double> s_Loudness = new(StringComparer.Ordinal)
    {
        ["pp"] = 0.2,
        ["p"] = 0.35,
        ["mp"] = 0.5,
        ["mf"] = 0.65,
        ["f"] = 0.8,
        ["ff"] = 1,
    };

    private List<Token> m_Tokens = [];
    /// <summary>
    /// The index of the next unread token. ReadChord moves it too, so Read resumes after the chord
    /// and its length.
    /// </summary>
    private int m_At;

    public void Read(string instrument, List<Token> tokens, PartState state)
    {
        m_Tokens = tokens;
        m_At = 0;
        var done = new List<PartItem>();
        while (m_At < m_Tokens.Count)
        {
            var token = m_Tokens[m_At++];
            // Items go to the innermost open repeat, or to the line itself when none is open. A
            // repeat may have been opened on an earlier line of the part.
            var into = state.Open.Count > 0 ? state.Open[^1].Items : done;
            switch (token.Text)
            {
                case "(":
                    // The line number is stored with the token because the repeat may close, or be
                    // found unclosed, while another line is being read.
                    state.Open.Add((token, line, []));
                    break;
                case ")" when state.Open.Count == 0:
                    Fail(token, "')' closes no repeat");
                    return;
                case ")":
                    // The splitter makes ')' a word of its own, so the count is the next token:
                    // ')x2' arrives as ')' and 'x2'.
                    var count = m_At < m_Tokens.Count ? Times(m_Tokens[m_At].Text) : null;
                    if (count is null)
                    {
                        Fail(m_At < m_Tokens.Count ? m_Tokens[m_At] : token, "a repeat ends with ')' and a count, like ')x2'");
                        // Forgetting the open repeats keeps Unclosed from reporting them again at
                        // the end of the score.
                        state.Open.Clear();
                        return;
                    }

                    m_At++;
                    var (open, openLine, items) = state.Open[^1];
                    // The repeat is removed before its group is stored, so that the group lands in
                    // the repeat around it, or in the line, and not in itself.
                    state.Open.RemoveAt(state.Open.Count - 1);
                    (state.Open.Count > 0 ? state.Open[^1].Items : done).Add(new PartItem.Group(openLine, open.Column, items, count.Value));
                    break;
                case "[":
                    var chord = ReadChord(token);
                    if (chord is null)
                    {
                        return;
                    }

                    into.Add(chord);
                    break;
                case "|":
                    into.Add(new PartItem.Bar(line, token.Column));
                    break;
                case "R":
                    into.Add(new PartItem.Rest(line, token.Column, null, true));
                    break;
                default:
                    var item = ReadWord(token);
                    if (item is null)
                    {
                        return;
                    }

                    into.Add(item);
                    break;
            }
        }

        // A group is played once it is closed, so that its bars are checked and its notes placed in order.
        Play(instrument, done, state);
    }

    /// <summary>Reports the repeats of a part that were opened and never closed.</summary>
    public static void Unclosed(PartState state, List<ScoreError> errors)
    {
        foreach (var (open, openLine, _) in state.Open)
        {
            errors.Add(new ScoreError(openLine, open.Column, "this repeat is never closed"));
        }
    }

    private PartItem? ReadWord(Token token)
    {
        // Loudness is looked up first and only as a whole word: 'f' is a loudness, 'f4' goes on to
        // be read as a note.
        if (s_Loudness.TryGetValue(token.Text, out var velocity))
        {
            return new PartItem.Loudness(line, token.Column, velocity);
        }

        var colon = token.Text.IndexOf(':');
        // With a colon the tie mark stands after the length ('a3:4~') and is left to Length;
        // without one it follows the name ('a3~') and has to come off here.
        var head = colon < 0 ? token.Text.TrimEnd('~') : token.Text[..colon];
        if (!Length(token.Text, colon, out var length, out var tie))
        {
            return Fail(token, $"'{token.Text[colon..]}' is not a length: write :4 for a quarter, :8. for a dotted eighth");
        }

        if (head == "r")
        {
            return tie ? Fail(token, "a rest cannot be tied") : new PartItem.Rest(line, token.Column, length, false);
        }

        // The key in force now settles the pitch, so a later key line leaves notes already read as
        // they are.
        var note = NoteName.Parse(head, score.Key);
        return note is null
            ? Fail(token, $"'{head}' is not a note: write a letter, an optional #, b or n, and an octave, like f#4")
            : new PartItem.Notes(line, token.Column, [note.Value], length, tie);
    }

    /// <summary>
    /// Starts just after '[' and, on success, leaves the cursor after ']' and the length or tie
    /// that may follow. The closing bracket has to be on the same line, since only this line's
    /// tokens are searched.
    /// </summary>
    private PartItem? ReadChord(Token open)
    {
        var pitches = new List<int>();
        while (m_At < m_Tokens.Count && m_Tokens[m_At].Text != "]")
        {
            var token = m_Tokens[m_At++];
            var note = NoteName.Parse(token.Text, score.Key);
            if (note is null)
            {
                return Fail(token, $"'{token.Text}' is not a note; a chord holds notes only, and its length follows ']'");
            }

            pitches.Add(note.Value);
        }

        if (m_At >= m_Tokens.Count)
        {
            return Fail(open, "this chord is not closed with ']'");
        }

        m_At++;
        double? length = null;
        var tie = false;
        // ']' is a word of its own, so ':2', ':2~' or a lone '~' comes as the next token. Any
        // other token is left for Read.
        if (m_At < m_Tokens.Count && m_Tokens[m_At].Text.Length > 0 && m_Tokens[m_At].Text[0] is ':' or '~')
        {
            var token = m_Tokens[m_At++];
            // A lone '~' has no colon; passing -1 makes Length leave the length unset and report
            // only the tie.
            if (!Length(token.Text, token.Text[0] == ':' ? 0 : -1, out length, out tie))
            {
                return Fail(token, $"'{token.Text}' is not a length: write :4 for a quarter, :8. for a dotted eighth");
            }
        }

        return pitches.Count == 0 ? Fail(open, "an empty chord") : new PartItem.Notes(line, open.Column, [.. pitches], length, tie);
    }

    /// <summary>
    /// Gives a length in quarter-note beats, or null when none is written, which later means the
    /// length carried in PartState. False is returned only for a malformed number after the colon.
    /// </summary>
    private static bool Length(string text, int colon, out double? length, out bool tie)
    {
        tie = text.EndsWith('~');
        length = null;
        if (colon < 0)
        {
            return true;
        }

        // The tie mark comes off before the dot is looked for, so ':8.~' is both dotted and tied.
        var body = text[(colon + 1)..].TrimEnd('~');
        var dotted = body.EndsWith('.');
        if (!int.TryParse(dotted ? body[..^1] : body, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n is < 1 or > 64)
        {
            return false;
        }

        // ':4' gives 4 / 4 = 1 beat and ':8.' gives 4 / 8 * 1.5 = 0.75.
        length = 4.0 / n * (dotted ? 1.5 : 1);
        return true;
    }

    /// <summary>
    /// The count of 'x2' and the like, from 1 to 999; a sign, a space or any other text gives null.
    /// </summary>
    private static int? Times(string text) =>
        text.Length > 1 && text[0] == 'x' && int.TryParse(text.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is > 0 and < 1000
            ? n
            : null;

    private void Play(string instrument, List<PartItem> items, PartState state)
    {
        foreach (var item in items)
        {
            switch (item)
            {
                case PartItem.Group group:
                    // Each pass plays the items again from the current state, so loudness, carried
                    // length and ties run on from one pass into the next, and bar lines inside are
                    // checked on each pass.
                    for (var i = 0; i < group.Count; i++)
                    {
                        Play(instrument, group.Items, state);
                    }

                    break;
                case PartItem.Loudness loudness:
                    state.Velocity = loudness.Velocity;
                    break;
                case PartItem.Bar bar:
                    var held = state.Position - state.LastBar;
                    // Lengths such as 4/3 are not exact in binary, so their sums are compared with
                    // a small tolerance.
                    if (Math.Abs(held - score.BarBeats) > 1e-6)
                    {
                        errors.Add(new ScoreError(bar.Line, bar.Column, $"this bar holds {Beats(held)} beats; the meter wants {Beats(score.BarBeats)}"));
                    }

                    // Moved even after a wrong bar, so that one mistake doesn't make the following
                    // bars wrong as well.
                    state.LastBar = state.Position;
                    break;
                case PartItem.Rest rest:
                    if (state.Tied is not null)
                    {
                        errors.Add(new ScoreError(rest.Line, rest.Column, "a tie needs the same notes next, not a rest"));
                        state.Tied = null;
                    }

                    var restLength = rest.WholeBar ? score.BarBeats : rest.Length ?? state.Length;
                    // A whole-bar rest leaves the carried length alone: after 'a3:8 R', a plain
                    // 'c4' is still an eighth.
                    if (!rest.WholeBar)
                    {
                        state.Length = restLength;
                    }

                    state.Position += restLength;
                    break;
                case PartItem.Notes notes:
                    PlayNotes(instrument, notes, state);
                    break;
            }
        }
    }

    private void PlayNotes(string instrument, PartItem.Notes notes, PartState state)
    {
        var length = notes.Length ?? state.Length;
        state.Length = length;
        // A matching tie lengthens the notes already in the score and adds none: 'a3:4~ a3:2' is
        // one note of 1 + 2 = 3 beats, at the loudness it started with. Bar lines and loudness
        // marks don't end a waiting tie.
        if (state.Tied is { } tied)
        {
            var same = tied.Count == notes.Pitches.Length;
            for (var i = 0; same && i < tied.Count; i++)
            {
                // Pitches are looked up anywhere in the new chord, so the order of its notes
                // doesn't matter.
                same = Array.IndexOf(notes.Pitches, score.Notes[tied[i]].Note) >= 0;
            }

            if (same)
            {
                foreach (var index in tied)
                {
                    score.Notes[index] = score.Notes[index] with { LengthBeats = score.Notes[index].LengthBeats + length };
                }

                state.Position += length;
                // The same indices are kept when this note is tied on, so a chain of ties keeps
                // growing the first note.
                state.Tied = notes.Tie ? tied : null;
                return;
            }

            // After this error the notes are still added as new ones, so time and later bar checks
            // stay right.
            errors.Add(new ScoreError(notes.Line, notes.Column, "a tie needs the same notes next"));
        }

        var added = new List<int>();
        foreach (var pitch in notes.Pitches)
        {
            // The index is taken before the note is added. Indices are kept, not the notes,
            // because lengthening replaces the record in the list.
            added.Add(score.Notes.Count);
            score.Notes.Add(new NoteEvent(instrument, state.Position, length, pitch, state.Velocity));
        }

        state.Tied = notes.Tie ? added : null;
        state.Position += length;
    }

    private static string Beats(double beats) => beats.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns null so that a caller can report and give up in one expression. The line is the one
    /// being read; errors found while playing use the item's own line instead.
    /// </summary>
    private T? Fail<T>(Token token, string message)
        where T : class
    {
        errors.Add(new ScoreError(line, token.Column, message));
        return null;
    }

    private PartItem? Fail(Token token, string message) => Fail<PartItem>(token, message);
}
