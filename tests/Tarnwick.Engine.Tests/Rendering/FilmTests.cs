/*
 * Checks how films get from disk into a content library and how a film maps time to frames. The
 * first test builds a content folder with one whole film and one cut short, loads it, then reads
 * the timing of the good one and the error left by the other. The second asks a ready-made
 * three-frame film for its frame at chosen times.
 */
using Tarnwick.Testing;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Rendering;
using Xunit;

namespace Tarnwick.Engine.Tests.Rendering;

public sealed class FilmTests
{
    [Fact]
    public void Content_loads_a_film_with_its_timing_and_reports_a_broken_one_by_its_file()
    {
        var root = TemporaryFolders.Create("tarnwick-films-");
        Directory.CreateDirectory(Path.Combine(root, "films"));
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Rendering", "Fixtures", "three.webp"), Path.Combine(root, "films", "three.webp"));
        // The cut lands at exactly 100 bytes, the same number the error message must name below.
        File.WriteAllBytes(Path.Combine(root, "films", "cut.webp"), File.ReadAllBytes(Path.Combine(root, "films", "three.webp"))[..100]);

        var content = ContentLibrary.Load(new FolderSource(root));

        var film = content.Asset<Film>("three");
        Assert.NotNull(film);
        Assert.Equal(("films/three.webp", 32, 16, 3), (film.File, film.Width, film.Height, film.FrameCount));
        Assert.Equal(0.6, film.Duration, 9);
        Assert.Equal([0.1, 0.2, 0.3], [film.FrameDuration(0), film.FrameDuration(1), film.FrameDuration(2)]);
        Assert.Equal(0.3, film.FrameStart(2), 9);
        var error = Assert.Single(content.Errors);
        Assert.StartsWith("films/cut.webp:1:1: this film cannot be played: the file ends at byte 100", error.ToString());
    }

    /// <summary>
    /// The rows put frame starts at 0, 0.1 and 0.3 seconds. A start belongs to the frame it opens,
    /// so 0.1 gives frame 1 while 0.0999 still gives 0. Times before the film or past its end stay
    /// on the first or last frame.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(0.0999, 0)]
    [InlineData(0.1, 1)]
    [InlineData(0.2999, 1)]
    [InlineData(0.3, 2)]
    [InlineData(0.6, 2)]
    [InlineData(60, 2)]
    public void The_frame_at_a_time_is_the_one_whose_span_holds_it_held_at_both_ends(double seconds, int frame) =>
        Assert.Equal(frame, FilmPlayerTests.Three().FrameAt(seconds));
}
