/*
 * Checks how command-line arguments become ProgramOptions, and the three ways parsing can end.
 * Good arguments give options and no errors, bad ones give null and at least one message, and a
 * request for help gives null, no errors and the handled flag. Most cases go through the Parse
 * helper, which also asserts that the flag stayed false.
 */
using Tarnwick.Desktop.Startup;
using Xunit;

namespace Tarnwick.Desktop.Tests.Window;

public sealed class OptionParserTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var options = Parse(out var errors, "--data-dir", "/tmp/tw", "--seed", "-7", "--fullscreen", "--content", "assets");

        Assert.Empty(errors);
        Assert.Equal(new ProgramOptions { DataDir = "/tmp/tw", Seed = -7, FullScreen = true, ContentDir = "assets" }, options);
        Assert.Equal(false, Parse(out _, "--windowed")!.FullScreen);
        Assert.Equal(new ProgramOptions(), Parse(out _));
    }

    /// <summary>
    /// 99999999999 is a whole number but outside the seed's range, so it gets the same message as
    /// x.
    /// </summary>
    [Theory]
    [InlineData("--data-dirs=/tmp", "--data-dirs")]
    [InlineData("--seed", "--seed")]
    [InlineData("--seed x", "whole number")]
    [InlineData("--seed 99999999999", "whole number")]
    [InlineData("--windowed --fullscreen", "cannot both")]
    [InlineData("play", "play")]
    public void Options_that_cannot_be_followed_are_refused_with_a_message(string line, string said)
    {
        // Splitting at spaces turns "--seed x" into two arguments, while "--data-dirs=/tmp" stays
        // one.
        var options = Parse(out var errors, line.Split(' '));

        Assert.Null(options);
        Assert.Contains(errors, e => e.Contains(said, StringComparison.Ordinal));
    }

    [Fact]
    public void Help_is_written_and_the_program_goes_no_further()
    {
        var output = new StringWriter();

        var options = OptionParser.Parse(["--help"], output, out var errors, out var handled);

        Assert.Null(options);
        Assert.Empty(errors);
        Assert.True(handled);
        Assert.Contains("--data-dir", output.ToString(), StringComparison.Ordinal);
    }

    private static ProgramOptions? Parse(out IReadOnlyList<string> errors, params string[] args)
    {
        var options = OptionParser.Parse(args, TextWriter.Null, out errors, out var handled);
        Assert.False(handled);
        return options;
    }
}
