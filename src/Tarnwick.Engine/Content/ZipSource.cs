using System.IO.Compression;

namespace Tarnwick.Engine.Content;

/// <summary>
/// Content files in a zip archive. Entries whose names would climb out of the archive (absolute, "..") are never
/// listed nor opened.
/// </summary>
public sealed class ZipSource : IContentSource, IDisposable
{
    private readonly ZipArchive m_Archive;
    private readonly Dictionary<string, ZipArchiveEntry> m_Entries = new(StringComparer.Ordinal);
    private readonly List<string> m_Files;
    private readonly Lock m_Lock = new();

    public ZipSource(string zipFile)
        : this(File.OpenRead(zipFile), zipFile)
    {
    }

    /// <param name="stream">The archive; the source owns it from now on.</param>
    /// <param name="description">A name for messages.</param>
    public ZipSource(Stream stream, string description)
    {
        Description = description;
        m_Archive = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: false);
        foreach (var entry in m_Archive.Entries)
        {
            var name = entry.FullName.Replace('\\', '/');
            if (!name.EndsWith('/') && ContentPaths.IsSafe(name))
            {
                m_Entries[name] = entry;
            }
        }

        m_Files = new List<string>(m_Entries.Keys);
        m_Files.Sort(StringComparer.Ordinal);
    }

    public string Description { get; }

    public bool Exists(string path) => m_Entries.ContainsKey(path);

    public Stream OpenRead(string path)
    {
        if (!m_Entries.TryGetValue(path, out var entry))
        {
            throw new FileNotFoundException($"{path} is not a file inside {Description}.", path);
        }

        // The archive shares one stream among its entries, so each file is read out whole under the lock.
        lock (m_Lock)
        {
            using var input = entry.Open();
            var copy = new MemoryStream((int)Math.Min(entry.Length, int.MaxValue));
            input.CopyTo(copy);
            copy.Position = 0;
            return copy;
        }
    }

    public IReadOnlyList<string> ListFiles() => m_Files;

    public void Dispose() => m_Archive.Dispose();
}
