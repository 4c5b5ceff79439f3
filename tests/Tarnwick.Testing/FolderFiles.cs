/*
 * Reads straight from disk by joining each path to the root; ListFiles gives paths relative to it,
 * which Exists and OpenRead take back.
 */
using Tarnwick.Engine.Content;

namespace Tarnwick.Testing;

/// <summary>A content source over a folder of test fixtures.</summary>
public sealed class FolderFiles(string root) : IContentSource
{
    public string Description => root;

    public bool Exists(string path) => File.Exists(Path.Combine(root, path));

    /// <summary>
    /// A missing file throws here; the caller owns the stream and disposes it.
    /// </summary>
    public Stream OpenRead(string path) => File.OpenRead(Path.Combine(root, path));

    /// <summary>
    /// Separators become slashes before the ordinal sort, so sub\a.txt is listed as sub/a.txt and
    /// the order doesn't hang on the file system or culture.
    /// </summary>
    public IReadOnlyList<string> ListFiles() =>
        Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
}
