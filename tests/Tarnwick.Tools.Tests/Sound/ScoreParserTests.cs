/*
 * Feeds short score texts to ScoreParser.Parse and checks the score and the error list it returns
 * together. Mistakes come back as entries with line, column and message, so the tests read them
 * from the list instead of catching exceptions. One group covers mistakes, one the beats at which
 * notes land, and the last two parse the score files and the guide's examples from the repository,
 * so an edit there can fail these tests too.
 */
using Tarnwick.Tools.Sound;
using Tarnwick.Tools.Sound.Scores;
using Xunit;

namespace Tarnwick.Tools.Tests.Sound;

public sealed class ScoreParserTests
{
    /// <summary>
    /// Lines and columns count from 1, and the column is that of the offending word or sign. In the
    /// 3/4 row the first bar holds a3:2, two beats, so the error sits on the bar line in column 9;
    /// the dotted half after it fills three beats and passes.
    /// </summary>
    [Theory]
    [InlineData("tempi 90", 1, 1, "unknown statement 'tempi'")]
    [InlineData("tempo fast", 1, 7, "'fast' is not a number")]
    [InlineData("key h minor", 1, 5, "'h minor' is not a key")]
    [InlineData("loop", 1, 1, "a loop needs a length")]
    [InlineData("length 3 bar", 1, 10, "a length is in s, bars or beats")]
    [InlineData("instrument reed harmonica", 1, 17, "unknown kind 'harmonica'")]
    [InlineData("instrument reed harmonium brite 0.5", 1, 27, "harmonium has no parameter 'brite'")]
    [InlineData("instrument hiss noise filter xx", 1, 30, "filter is one of lp, bp, hp, none, not 'xx'")]
    [InlineData("instrument s pluck\n  decay 2 bright fast", 2, 18, "bright needs a number")]
    [InlineData("instrument s pluck\ns: a3 h4", 2, 7, "'h4' is not a note")]
    [InlineData("instrument s pluck\ns: a3:5x", 2, 4, "':5x' is not a length")]
    [InlineData("meter 3/4\ninstrument s pluck\ns: a3:2 | a3:2.", 3, 9, "this bar holds 2 beats; the meter wants 3")]
    [InlineData("instrument s pluck\ns: ( a3 c4\ns: e4", 2, 4, "this repeat is never closed")]
    [InlineData("instrument s pluck\ns: ( a3 c4 )", 2, 12, "a repeat ends with ')' and a count")]
    [InlineData("instrument s pluck\ns: a3:2~ b3", 2, 10, "a tie needs the same notes next")]
    [InlineData("instrument s pluck\ns: [a3 c4", 2, 4, "this chord is not closed")]
    [InlineData("lute: a3", 1, 1, "no instrument 'lute' is defined above")]
    [InlineData("instrument s tone\nat 0.5..x s", 2, 4, "'0.5..x' is not a time in seconds")]
    [InlineData("instrument s tone\nevery 0.1 from 0 to 1 t", 2, 23, "no instrument 't' is defined above")]
    [InlineData("instrument s tone\nat 0 s pitch high", 2, 14, "pitch needs a pitch in hertz or a note")]
    public void A_mistake_is_reported_at_its_line_and_column(string text, int line, int column, string message)
    {
        var (_, errors) = ScoreParser.Parse(text);

        // Exactly one error is required, so a mistake must not set off further ones.
        var error = Assert.Single(errors);
        Assert.Equal((line, column), (error.Line, error.Column));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void Reading_goes_on_after_a_mistake_and_reports_the_next()
    {
        var (_, errors) = ScoreParser.Parse("tempo fast\nmeter 5\ninstrument s pluck brite 1\ns: a3 q3");

        // The whole sequence is compared, so each of the four lines must give one error, in text
        // order.
        Assert.Equal([1, 2, 3, 4], errors.Select(e => e.Line));
    }

    /// <summary>
    /// Each expected entry is note@start+length, with the note as a MIDI number (a3 is 57, c4 is
    /// 60) and a quarter note as one beat. In the third row the repeat spans two lines: 2 + 1 + 1 +
    /// 4 beats make one pass of 8, so the second a3 starts at 8. In the last row R rests a whole
    /// bar of 4 beats.
    /// </summary>
    [Theory]
    // Lengths carry on from note to note; :8. is a dotted eighth; a repeat plays its group again.
    [InlineData("s: a3:8 c4 e4:4", "57@0+0.5 60@0.5+0.5 64@1+1")]
    [InlineData("s: (a3:8 c4)x2 e4:8.", "57@0+0.5 60@0.5+0.5 57@1+0.5 60@1.5+0.5 64@2+0.75")]
    [InlineData("s: (a3:2 (c4:4)x2\ns: e4:1)x2", "57@0+2 60@2+1 60@3+1 64@4+4 57@8+2 60@10+1 60@11+1 64@12+4")]
    // A chord starts its notes together; a tie lengthens them instead of striking them again.
    [InlineData("s: [a3 c4]:2~ [a3 c4]:4 r b3", "57@0+3 60@0+3 58@4+1")]
    // In D minor b is B flat unless marked natural; sharps and flats are written after the letter.
    [InlineData("s: b3:4 bn3 f#4 eb4", "58@0+1 59@1+1 66@2+1 63@3+1")]
    [InlineData("s: R | c4:4 d4:2. | e4:1", "60@4+1 62@5+3 64@8+4")]
    public void Notation_places_notes_in_beats(string part, string expected)
    {
        var (score, errors) = ScoreParser.Parse($"key d minor\ninstrument s pluck\n{part}");

        Assert.Empty(errors);
        var notes = score.Notes.Select(n => $"{n.Note}@{n.StartBeats:0.###}+{n.LengthBeats:0.###}");
        Assert.Equal(expected, string.Join(' ', notes));
    }

    [Fact]
    public void Every_score_of_the_game_reads_without_mistakes()
    {
        var root = ScoreFiles.Root(AppContext.BaseDirectory);
        var files = ScoreFiles.All(Path.Combine(root, "content", "sound", "scores"));

        // Without this an empty folder would let the loop pass with nothing read.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var (_, errors) = ScoreParser.Parse(File.ReadAllText(file));
            Assert.True(errors.Count == 0, string.Join('\n', errors.Select(e => e.Format(Path.GetFileName(file)))));
        }
    }

    [Fact]
    public void The_guides_examples_read_without_mistakes()
    {
        var guide = File.ReadAllText(Path.Combine(ScoreFiles.Root(AppContext.BaseDirectory), "docs", "authoring", "sound.md"));
        // Skip(1) drops the prose before the first fence, and each block is cut at its closing
        // fence. The guide must have plain \n line ends, or no fence matches.
        var examples = guide.Split("```score\n").Skip(1).Select(block => block[..block.IndexOf("```", StringComparison.Ordinal)]).ToList();

        // Change this number when an example is added to the guide or taken out.
        Assert.Equal(3, examples.Count);
        foreach (var example in examples)
        {
            var (score, errors) = ScoreParser.Parse(example);
            Assert.Empty(errors);
            Assert.True(score.Notes.Count + score.Placements.Count > 0);
        }
    }
}
