using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Platform.CloudSaves;
using Tarnwick.Game.Platform.CloudSaves.Records;

namespace Tarnwick.Desktop.Platform;

/// <summary>
/// Cloud records as files in a folder, which may be one that several machines share. Each record is the file
/// NAME.record; a write goes to a temporary file of its own, is flushed to the disk and renamed over the record, so a
/// reader on any machine sees the old record or the new one whole. The work runs on the thread pool; the answers go
/// back to the game, which takes them on its own thread.
/// </summary>
public sealed class CloudFolder : ICloudStore
{
    public const string Ending = ".record";

    /// <summary>A record read beyond this is refused unread: the data record's own bound, and a little.</summary>
    public const int MaxRecordBytes = CloudRecordReader.MaxDataBytes + 1;

    private readonly Log m_Log;

    public CloudFolder(string folder, Log log)
    {
        Folder = folder;
        m_Log = log;
    }

    public string Folder { get; }

    public void Read(string name, Action<bool, byte[]> done) => Task.Run(() =>
    {
        bool success;
        byte[] data = [];
        try
        {
            var path = PathOf(name);
            if (File.Exists(path))
            {
                data = ReadBounded(path);
            }

            success = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            m_Log.Warning($"CloudFolder: the record {name} in {Folder} cannot be read: {e.Message}");
            success = false;
        }

        done(success, data);
    });

    public void Write(string name, byte[] data, Action<bool> done) => Task.Run(() =>
    {
        var temporary = Path.Combine(Folder, $".{Guid.NewGuid():N}.tmp");
        bool success;
        try
        {
            var path = PathOf(name);
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
            success = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            m_Log.Warning($"CloudFolder: the record {name} cannot be written to {Folder}: {e.Message}");
            TryDelete(temporary);
            success = false;
        }

        done(success);
    });

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is never read as a record.
        }
    }

    private static byte[] ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (stream.Length > MaxRecordBytes)
        {
            throw new IOException($"the record is {stream.Length} bytes long, more than any record of the game");
        }

        using var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        return buffer.ToArray();
    }

    // The game names only its two records; anything else could lead out of the folder.
    private string PathOf(string name)
    {
        if (name.Length == 0 || name.AsSpan().IndexOfAnyExcept("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789") >= 0)
        {
            throw new ArgumentException($"\"{name}\" is no record name.", nameof(name));
        }

        return Path.Combine(Folder, name + Ending);
    }
}
