using Tarnwick.Engine.Content;

namespace Tarnwick.Desktop.Platform;

/// <summary>The content folder on disk, read through the engine's content interface.</summary>
public sealed class ContentFolder : IContentSource
{
    private readonly string m_Root;

    public ContentFolder(string root) => m_Root = Path.GetFullPath(root);

    public string Description => m_Root;

    public bool Exists(string path) => Resolve(path) is { } full && File.Exists(full);

    public Stream OpenRead(string path) =>
        Resolve(path) is { } full && File.Exists(full)
            ? File.OpenRead(full)
            : throw new FileNotFoundException($"{path} is not in {m_Root}.", path);

    public IReadOnlyList<string> ListFiles()
    {
        var files = new List<string>();
        foreach (var file in Directory.EnumerateFiles(m_Root, "*", SearchOption.AllDirectories))
        {
            files.Add(Path.GetRelativePath(m_Root, file).Replace('\\', '/'));
        }

        files.Sort(StringComparer.Ordinal);
        return files;
    }

    /// <summary>
    /// The full path of a content path, or null for one that would leave the root.
    /// </summary>
    private string? Resolve(string path)
    {
        if (path.Length == 0 || Path.IsPathRooted(path) || path.Contains('\\'))
        {
            return null;
        }

        var full = Path.GetFullPath(Path.Combine(m_Root, path));
        return full.StartsWith(m_Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }
}
