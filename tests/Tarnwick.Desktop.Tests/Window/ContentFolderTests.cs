/*
 * Tests reading through FolderSource and the search done by ContentLocator against real files. The
 * constructor builds a temporary tree with a content folder and one file outside it, and Dispose
 * deletes the whole tree. The search tests add further folders to show which place wins.
 */
using Tarnwick.Desktop.Platform;
using Xunit;

namespace Tarnwick.Desktop.Tests.Window;

public sealed class ContentFolderTests : IDisposable
{
    private readonly DirectoryInfo m_Root = Directory.CreateTempSubdirectory("tarnwick-content-");

    public ContentFolderTests()
    {
        Directory.CreateDirectory(Path.Combine(m_Root.FullName, "content", "art"));
        File.WriteAllText(Path.Combine(m_Root.FullName, "content", "art", "b.svg"), "<svg/>");
        File.WriteAllText(Path.Combine(m_Root.FullName, "content", "a.yaml"), "a: 1");
        // Lies next to the content folder, so that the climbing paths below point at a file that
        // does exist.
        File.WriteAllText(Path.Combine(m_Root.FullName, "secret.txt"), "outside");
    }

    public void Dispose() => m_Root.Delete(recursive: true);

    /// <summary>
    /// Covers climbing at the start and in the middle, a rooted path, a backslash and an empty
    /// path. The backslash case is refused although art/b.svg exists: only forward slashes separate
    /// folders.
    /// </summary>
    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("art/../../secret.txt")]
    [InlineData("/etc/hostname")]
    [InlineData(@"art\b.svg")]
    [InlineData("")]
    public void No_path_reaches_outside_the_content_folder(string path)
    {
        var content = new Tarnwick.Engine.Content.FolderSource(Path.Combine(m_Root.FullName, "content"));

        Assert.False(content.Exists(path));
        Assert.Throws<FileNotFoundException>(() => content.OpenRead(path));
    }

    [Fact]
    public void Files_are_read_and_listed_by_their_paths_below_the_folder()
    {
        var content = new Tarnwick.Engine.Content.FolderSource(Path.Combine(m_Root.FullName, "content"));

        // Paths are relative to the folder and use forward slashes on every system.
        Assert.Equal(["a.yaml", "art/b.svg"], content.ListFiles());
        using var reader = new StreamReader(content.OpenRead("art/b.svg"));
        Assert.Equal("<svg/>", reader.ReadToEnd());
    }

    [Fact]
    public void The_content_folder_is_found_beside_the_program_before_any_above_the_current_folder()
    {
        var program = Directory.CreateDirectory(Path.Combine(m_Root.FullName, "bin"));
        var deep = Directory.CreateDirectory(Path.Combine(m_Root.FullName, "work", "deep"));
        var expected = Path.Combine(m_Root.FullName, "content");

        // Neither starting folder has a content folder of its own, so the one in their common
        // parent is found.
        Assert.Equal(expected, ContentLocator.Find(null, program.FullName, deep.FullName));

        Directory.CreateDirectory(Path.Combine(program.FullName, "content"));
        Assert.Equal(Path.Combine(program.FullName, "content"), ContentLocator.Find(null, program.FullName, deep.FullName));
        // A folder named explicitly that does not exist gives null; the search does not fall back
        // to the others, though both would succeed.
        Assert.Null(ContentLocator.Find(Path.Combine(m_Root.FullName, "nowhere"), program.FullName, deep.FullName));
    }

    [Fact]
    public void A_program_built_in_a_checkout_finds_its_content_from_any_current_folder()
    {
        File.WriteAllText(Path.Combine(m_Root.FullName, "Tarnwick.slnx"), "<Solution />");
        var program = Directory.CreateDirectory(Path.Combine(m_Root.FullName, "artifacts", "bin", "release"));
        // A separate temporary folder, so climbing from it never meets the test's content folder.
        // Only the program's own location can lead there.
        var elsewhere = Directory.CreateTempSubdirectory("tarnwick-elsewhere-");
        try
        {
            Assert.Equal(Path.Combine(m_Root.FullName, "content"), ContentLocator.Find(null, program.FullName, elsewhere.FullName));
        }
        finally
        {
            // Dispose does not cover this folder. The plain Delete needs it to be empty, which
            // holds as the test writes nothing into it.
            elsewhere.Delete();
        }
    }
}
