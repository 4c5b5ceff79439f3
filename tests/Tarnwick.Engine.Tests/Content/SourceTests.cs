/*
 * Checks that a folder or zip source gives out only what lies within its root. Folders and Zip
 * build the inputs, and the tests try ListFiles, Exists and OpenRead on them. A refused path
 * behaves like an absent file: Exists is false and OpenRead throws FileNotFoundException.
 */
using Tarnwick.Testing;
using System.IO.Compression;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Rendering;
using Xunit;

namespace Tarnwick.Engine.Tests.Content;

public sealed class SourceTests
{
    /// <summary>
    /// Both paths to secret.txt lead to a file that Folders really creates, so they are not refused
    /// for want of a target. Likewise ./inside/a.txt would reach an existing file and is refused
    /// for its form alone.
    /// </summary>
    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("inside/../../secret.txt")]
    [InlineData("/etc/hostname")]
    [InlineData("inside\\a.txt")]
    [InlineData("C:a.txt")]
    [InlineData("./inside/a.txt")]
    [InlineData("")]
    public void A_folder_refuses_paths_that_leave_it_or_are_malformed(string path)
    {
        var (root, _) = Folders();
        var source = new FolderSource(root);

        Assert.False(source.Exists(path));
        Assert.Throws<FileNotFoundException>(() => source.OpenRead(path));
    }

    [Fact]
    public void A_folder_follows_links_that_stay_inside_and_ignores_links_that_lead_out()
    {
        var (root, outside) = Folders();
        File.CreateSymbolicLink(Path.Combine(root, "leak.txt"), Path.Combine(outside, "secret.txt"));
        Directory.CreateSymbolicLink(Path.Combine(root, "away"), outside);
        Directory.CreateSymbolicLink(Path.Combine(root, "again"), Path.Combine(root, "inside"));
        var source = new FolderSource(root);

        // The one file appears under its own path and under the link again, while leak.txt and
        // away are left out of the list.
        Assert.Equal(["again/a.txt", "inside/a.txt"], source.ListFiles());
        Assert.True(source.Exists("again/a.txt"));
        Assert.False(source.Exists("leak.txt"));
        Assert.False(source.Exists("away/secret.txt"));
        Assert.Throws<FileNotFoundException>(() => source.OpenRead("away/secret.txt"));
    }

    [Fact]
    public void A_zip_lists_and_reads_its_files_and_never_an_entry_that_climbs_out()
    {
        // The last entry goes down one folder and up two, so it ends above the root although it
        // does not begin with dots.
        using var source = new ZipSource(Zip(("hall.scene.yaml", "/lamp: { }\n"), ("art/ui/dot.svg", "<svg viewBox=\"0 0 4 4\"/>"),
            ("../evil.yaml", "x: 1"), ("/abs.yaml", "x: 1"), ("a/../../b.yaml", "x: 1")), "test.zip");

        Assert.Equal(["art/ui/dot.svg", "hall.scene.yaml"], source.ListFiles());
        Assert.False(source.Exists("../evil.yaml"));
        Assert.Throws<FileNotFoundException>(() => source.OpenRead("../evil.yaml"));
        using var reader = new StreamReader(source.OpenRead("hall.scene.yaml"));
        Assert.Equal("/lamp: { }\n", reader.ReadToEnd());

        var content = Fixture.Load(source);
        Assert.Empty(Fixture.Mistakes(content));
        // The view box runs from 0 to 4 downwards, which is -4 to 0 upright.
        Assert.Equal(new Mathematics.Rect(0, -4, 4, 4), content.Asset<Picture>("ui/dot")!.Bounds);
        Assert.True(content.HasScene("hall"));
    }

    /// <summary>
    /// Only content is handed to the source; one secret lies in the folder beside it and another
    /// directly above it.
    /// </summary>
    private static (string Root, string Outside) Folders()
    {
        var top = TemporaryFolders.Create("tarnwick-source-");
        var root = Path.Combine(top, "content");
        var outside = Path.Combine(top, "outside");
        Directory.CreateDirectory(Path.Combine(root, "inside"));
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(root, "inside", "a.txt"), "a");
        File.WriteAllText(Path.Combine(outside, "secret.txt"), "secret");
        File.WriteAllText(Path.Combine(top, "secret.txt"), "secret");
        return (root, outside);
    }

    private static MemoryStream Zip(params (string Name, string Text)[] entries)
    {
        var stream = new MemoryStream();
        // The archive writes its directory of entries when disposed, so this block must end before
        // the stream is read. leaveOpen keeps the stream usable afterwards.
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, text) in entries)
            {
                // Disposed on each pass, because an archive being created allows only one open
                // entry at a time.
                using var writer = new StreamWriter(archive.CreateEntry(name).Open());
                writer.Write(text);
            }
        }

        // Writing left the position at the end; the reader needs it at the start.
        stream.Position = 0;
        return stream;
    }
}
