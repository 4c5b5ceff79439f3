using Tarnwick.Testing;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Tests.Content.Kit;

namespace Tarnwick.Engine.Tests.Content;

/// <summary>Content folders for the tests: the fixtures beside them, or a scratch folder a test writes.</summary>
internal static class Fixture
{
    public static string Folder(string name) => Path.Combine(AppContext.BaseDirectory, "Content", "Fixtures", name);

    /// <summary>Loads a fixture with the test kit's classes.</summary>
    public static ContentLibrary Load(string name) => Load(new FolderSource(Folder(name)));

    public static ContentLibrary Load(IContentSource source) => ContentLibrary.Load(source, typeof(Label).Assembly);

    /// <summary>Writes files into a fresh folder: pairs of path and text.</summary>
    public static string Write(params (string Path, string Text)[] files)
    {
        var root = TemporaryFolders.Create("tarnwick-content-");
        foreach (var (path, text) in files)
        {
            var full = Path.Combine(root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }

        return root;
    }

    /// <summary>The mistakes of the content check, as it prints them.</summary>
    public static List<string> Mistakes(ContentLibrary library)
    {
        var lines = new List<string>();
        foreach (var error in library.Check())
        {
            lines.Add(error.ToString());
        }

        return lines;
    }
}
