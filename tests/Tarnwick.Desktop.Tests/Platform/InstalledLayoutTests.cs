/*
 * Covers the installed layout from its parts to the real build. The first two tests feed made-up
 * hash texts and folders to ReadHash and Find, and need no build. The last one opens the built
 * program's folder and checks its expansion file against the recorded hash and the repository's
 * content, then checks that the startup folder can carry the download screen by itself.
 */
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Tarnwick.Desktop.Platform;
using Tarnwick.Engine.Content;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Desktop.Tests.Platform;

/// <summary>What the build leaves beside the program, and how the program reads it.</summary>
public sealed class InstalledLayoutTests
{
    /// <summary>
    /// The lowercase form that ReadHash must return, whatever the case of its input.
    /// </summary>
    private const string Hash = "3a8494df976ba45aa21ca94f6552f926365baf989246a3e17b848c266877d886";

    /// <summary>
    /// The accepted forms are a hash followed by a file name, one with a Windows line end, and one
    /// in uppercase after leading blanks. Eight digits are too few, a "g" in last place is no
    /// hexadecimal digit, and an empty text has no first word; these give null.
    /// </summary>
    [Theory]
    [InlineData(Hash + "  main.1.tarnwick.obb\n", Hash)]
    [InlineData(Hash + "\r\n", Hash)]
    [InlineData("  3A8494DF976BA45AA21CA94F6552F926365BAF989246A3E17B848C266877D886", Hash)]
    [InlineData("3a8494df", null)]
    [InlineData("3a8494df976ba45aa21ca94f6552f926365baf989246a3e17b848c266877d88g", null)]
    [InlineData("", null)]
    public void The_hash_file_gives_its_first_word_when_it_is_a_sha256(string text, string? hash) =>
        Assert.Equal(hash, InstalledLayout.ReadHash(text));

    [Fact]
    public void A_program_is_installed_only_with_both_the_startup_folder_and_a_readable_hash_beside_it()
    {
        var folder = TemporaryFolders.Create("layout");
        // Each step adds one piece, so each null has its own cause: nothing there, no hash file,
        // then a hash file that cannot be read as one.
        Assert.Null(InstalledLayout.Find(folder));
        Directory.CreateDirectory(Path.Combine(folder, InstalledLayout.StartupFolderName));
        Assert.Null(InstalledLayout.Find(folder));
        File.WriteAllText(Path.Combine(folder, InstalledLayout.HashFileName), "not a hash");
        Assert.Null(InstalledLayout.Find(folder));
        File.WriteAllText(Path.Combine(folder, InstalledLayout.HashFileName), Hash + "  " + InstalledLayout.ExpansionFileName + "\n");
        var layout = InstalledLayout.Find(folder)!;
        Assert.Equal(Hash, layout.RecordedSha256);
        // The expansion file is not created here: Find gives its path without needing it to exist,
        // since it may still have to be downloaded.
        Assert.Equal(Path.Combine(folder, "main.1.tarnwick.obb"), layout.ExpansionFile);
    }

    [Fact]
    public void The_build_packs_all_the_content_records_its_hash_and_ships_the_download_screen_beside_it()
    {
        var layout = InstalledLayout.Find(RealProgram.ProgramFolder());
        Assert.NotNull(layout);
        using (var file = File.OpenRead(layout.ExpansionFile))
        {
            // The recorded hash is in lowercase, so the computed one has to be written in
            // lowercase for the texts to match.
            Assert.Equal(layout.RecordedSha256, Convert.ToHexStringLower(SHA256.HashData(file)));
        }

        var content = new FolderSource(Path.Combine(RealProgram.RepositoryRoot(), "content"));
        using (var pack = new ZipSource(layout.ExpansionFile))
        {
            // Fails for a file missing from the pack as well as for one too many; only the
            // listings are compared, not the contents.
            Assert.Equal(content.ListFiles(), pack.ListFiles());
        }

        // The download screen draws before the expansion file exists: its scene must load from the startup files alone.
        var startup = new FolderSource(layout.StartupFolder);
        var library = ContentLibrary.Load(startup, GameHost.ContentAssemblies);
        Assert.Empty(library.Errors);
        Assert.Contains(GameHost.DownloadScene, library.SceneNames);

        // Every key of the scene and of the screen's code has its text in the startup table.
        var table = File.ReadAllText(Path.Combine(layout.StartupFolder, "strings", "en", "strings.xml"));
        var scene = File.ReadAllText(Path.Combine(layout.StartupFolder, "scenes", "download.scene.yaml"));
        // Keys in the scene are found by pattern, so "$850" would give "850". Keys used by the
        // screen's code cannot be found that way and are listed by hand; a new one there must be
        // added here.
        var keys = Regex.Matches(scene, @"\$(\d+)").Select(m => m.Groups[1].Value).Concat(["14024", "14025", "140002", "140006", "140010", "140011", "140015", "140019", "850"]);
        foreach (var id in keys)
        {
            Assert.Contains($"<string id=\"{id}\">", table);
        }

        // String 1 has to stay out, so the startup table cannot simply take in every id.
        Assert.DoesNotContain("<string id=\"1\">", table);
    }
}
