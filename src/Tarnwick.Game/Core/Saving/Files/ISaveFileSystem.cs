namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// The files that saving touches. The game uses the disk; tests put a layer in between that fails at a chosen step,
/// as a full disk or a killed process would. Called from the main thread and from the save writer thread.
/// </summary>
public interface ISaveFileSystem
{
    bool FileExists(string path);

    bool DirectoryExists(string path);

    void CreateDirectory(string path);

    /// <summary>The full paths of the files directly in a folder, sorted ordinally; none for a missing folder.</summary>
    IReadOnlyList<string> GetFiles(string folder);

    Stream OpenRead(string path);

    DateTime GetLastWriteTime(string path);

    /// <summary>Creates or truncates the file, writes the bytes and flushes them to the disk before returning.</summary>
    void WriteAllBytes(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file, replacing the target when asked to; a rename within a folder replaces at once.</summary>
    void Move(string from, string to, bool overwrite);

    void Delete(string path);
}
