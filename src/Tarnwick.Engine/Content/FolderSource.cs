namespace Tarnwick.Engine.Content;

/// <summary>
/// Content files in a folder. A link is followed only while it stays inside the folder, so neither a path nor a
/// link reaches a file outside it.
/// </summary>
public sealed class FolderSource : IContentSource
{
    private readonly string m_Root;
    private readonly string m_RealRoot;

    public FolderSource(string root)
    {
        m_Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        if (!Directory.Exists(m_Root))
        {
            throw new DirectoryNotFoundException($"There is no content folder {m_Root}.");
        }

        m_RealRoot = RealPath(m_Root);
    }

    public string Description => m_Root;

    public bool Exists(string path) => Resolve(path) is { } full && File.Exists(full);

    public Stream OpenRead(string path) =>
        Resolve(path) is { } full && File.Exists(full)
            ? File.OpenRead(full)
            : throw new FileNotFoundException($"{path} is not a file inside {m_Root}.", path);

    public IReadOnlyList<string> ListFiles()
    {
        var files = new List<string>();
        var visited = new HashSet<string>(StringComparer.Ordinal) { m_RealRoot };
        Walk(m_Root, "", files, visited);
        files.Sort(StringComparer.Ordinal);
        return files;
    }

    private void Walk(string folder, string prefix, List<string> files, HashSet<string> visited)
    {
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos())
        {
            var relative = prefix + entry.Name;
            var isDirectory = (entry.Attributes & FileAttributes.Directory) != 0;
            if (entry.LinkTarget is not null)
            {
                // A link inside that leads inside is fine; one that leads out is as if it were not there.
                var target = entry.ResolveLinkTarget(returnFinalTarget: true);
                if (target is null || !target.Exists || !IsInside(RealPath(target.FullName)))
                {
                    continue;
                }

                if (isDirectory && !visited.Add(RealPath(target.FullName)))
                {
                    continue;
                }
            }

            if (isDirectory)
            {
                Walk(entry.FullName, relative + "/", files, visited);
            }
            else if (ContentPaths.IsSafe(relative))
            {
                files.Add(relative);
            }
        }
    }

    /// <summary>The full path of a content path, or null when the path is malformed or leads out of the folder.</summary>
    private string? Resolve(string path)
    {
        if (!ContentPaths.IsSafe(path))
        {
            return null;
        }

        var full = Path.Combine(m_Root, path.Replace('/', Path.DirectorySeparatorChar));
        return IsInside(RealPath(full)) ? full : null;
    }

    private bool IsInside(string realPath) =>
        realPath == m_RealRoot ||
        (realPath.StartsWith(m_RealRoot, StringComparison.Ordinal) && realPath.Length > m_RealRoot.Length &&
         realPath[m_RealRoot.Length] == Path.DirectorySeparatorChar);

    /// <summary>The path with every link along it followed, so that a link anywhere in it counts.</summary>
    private static string RealPath(string fullPath)
    {
        var current = Path.GetPathRoot(fullPath) ?? "/";
        var parts = new Queue<string>(fullPath[current.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries));
        var hops = 0;
        while (parts.Count > 0)
        {
            var part = parts.Dequeue();
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }

            var next = Path.Combine(current, part);
            var info = new FileInfo(next);
            if (info.LinkTarget is { } target && ++hops < 40)
            {
                var resolved = Path.GetFullPath(target, current);
                var rest = parts.ToArray();
                current = Path.GetPathRoot(resolved) ?? "/";
                parts = new Queue<string>(resolved[current.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries));
                foreach (var r in rest)
                {
                    parts.Enqueue(r);
                }

                continue;
            }

            current = next;
        }

        return Path.TrimEndingDirectorySeparator(current);
    }
}
