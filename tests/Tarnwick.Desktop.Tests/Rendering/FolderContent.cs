/*
 * Serves the files under a given root folder to code that reads through IContentSource; Repository
 * finds the repository's own root, while a caller may pass another, such as a fixtures folder.
 */
using Tarnwick.Engine.Content;

namespace Tarnwick.Desktop.Tests.Rendering;

/// <summary>The repository's content folder, read directly.</summary>
internal sealed class FolderContent : IContentSource
{
    public FolderContent(string root) => Root = root;

    public string Root { get; }

    public string Description => Root;

    /// <summary>The content folder found upwards from the test's output folder.</summary>
    public static FolderContent Repository()
    {
        // Begins with the output folder itself and climbs until Parent is null at the top of the
        // drive.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            // A content folder without an art folder in it is passed over and the climb goes on.
            if (Directory.Exists(Path.Combine(content, "art")))
            {
                return new FolderContent(content);
            }
        }

        throw new DirectoryNotFoundException("No content folder above " + AppContext.BaseDirectory);
    }

    public bool Exists(string path) => File.Exists(Full(path));

    public Stream OpenRead(string path) =>
        Exists(path) ? File.OpenRead(Full(path)) : throw new FileNotFoundException(path);

    public IReadOnlyList<string> ListFiles()
    {
        var files = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories))
        {
            // Forward slashes on every platform, as in the paths callers ask for.
            files.Add(Path.GetRelativePath(Root, file).Replace('\\', '/'));
        }

        // Ordinal order makes the list independent of culture and of the file system's own order.
        files.Sort(StringComparer.Ordinal);
        return files;
    }

    private string Full(string path) => Path.Combine(Root, path);
}
