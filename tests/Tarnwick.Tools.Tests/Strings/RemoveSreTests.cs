/*
 * Tries MasterFolders.RemoveSre, which deletes a folder given by its path under the content
 * folder, on real files in a temporary tree. The constructor lays out files inside and outside the
 * content folder, so each test can see both what went and what stayed. A refusal returns false
 * with a problem text and must leave the files alone.
 */
using Tarnwick.Tools.Strings;
using Xunit;

namespace Tarnwick.Tools.Tests.Strings;

public sealed class RemoveSreTests : IDisposable
{
    private readonly string m_Root = Directory.CreateTempSubdirectory("tarnwick-remove-").FullName;
    private readonly string m_Content;

    public RemoveSreTests()
    {
        m_Content = Path.Combine(m_Root, "content");
        foreach (var file in new[] { "content/strings/en/strings.xml", "content/strings/tarnwick.sre2", "content/art/door.svg", "outside/precious.txt" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(m_Root, file))!);
            File.WriteAllText(Path.Combine(m_Root, file), "");
        }
    }

    public void Dispose() => Directory.Delete(m_Root, recursive: true);

    /// <summary>
    /// "strings/./en" is refused although it leads to a folder that may be deleted, so dot segments
    /// are not accepted even when harmless. "strings" lies inside the content too, but holds the
    /// file passed as keep.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("/")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../outside")]
    [InlineData("strings/../..")]
    [InlineData("strings/./en")]
    [InlineData("strings\\..\\..")]
    [InlineData("/tmp")]
    [InlineData("strings")]
    public void A_path_that_is_empty_climbs_out_or_holds_the_master_is_refused_and_nothing_is_deleted(string path)
    {
        var master = Path.Combine(m_Content, "strings", "tarnwick.sre2");
        Assert.False(MasterFolders.RemoveSre(m_Content, path, out var problem, keep: master));
        Assert.NotNull(problem);
        // Four is the number of files the constructor writes; change both together.
        Assert.Equal(4, Directory.GetFiles(m_Root, "*", SearchOption.AllDirectories).Length);
    }

    [Fact]
    public void A_link_inside_that_leads_out_is_refused()
    {
        // The path itself looks as if it stays inside, so the check has to follow the link to see
        // where it ends.
        Directory.CreateSymbolicLink(Path.Combine(m_Content, "strings", "away"), Path.Combine(m_Root, "outside"));
        Assert.False(MasterFolders.RemoveSre(m_Content, "strings/away", out _));
        Assert.True(File.Exists(Path.Combine(m_Root, "outside", "precious.txt")));
    }

    [Fact]
    public void A_folder_inside_goes_with_everything_in_it_and_nothing_beside_it()
    {
        Assert.True(MasterFolders.RemoveSre(m_Content, "strings/en", out var problem));
        Assert.Null(problem);
        Assert.False(Directory.Exists(Path.Combine(m_Content, "strings", "en")));
        Assert.True(File.Exists(Path.Combine(m_Content, "strings", "tarnwick.sre2")));
        // A second call on the same path succeeds, so callers need not check that the folder
        // exists.
        Assert.True(MasterFolders.RemoveSre(m_Content, "strings/en", out _), "a folder already gone is nothing to do");
    }
}
