/*
 * Passes each call on to the .NET file classes, holds no state, and lets their exceptions reach
 * the caller.
 */
namespace Tarnwick.Game.Core.Saving;

/// <summary>The saves on the disk.</summary>
public sealed class DiskFiles : ISaveFileSystem
{
    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public IReadOnlyList<string> GetFiles(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return Array.Empty<string>();
        }

        var files = Directory.GetFiles(folder);
        // Directory.GetFiles promises no order, so the list is sorted by code unit, which does not
        // vary with the culture.
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    public Stream OpenRead(string path) => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);

    public DateTime GetLastWriteTime(string path) => File.GetLastWriteTime(path);

    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        // SaveFileOperations.Replace renames this file over the old one next; without the flush a
        // power cut could leave that name on incomplete contents.
        stream.Flush(flushToDisk: true);
    }

    public void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);

    public void Delete(string path) => File.Delete(path);
}
