using System.Security.Cryptography;

namespace Tarnwick.Game.Core.Saving;

public sealed partial class SaveLoadSystem
{
    // The digest of the records that the last written save holds, or of the game as the last load left it; null
    // before either. The writer thread sets a finished one; a load sets one still being worked out on the thread pool,
    // so that the game's first frame does not wait for the whole game to be written out. Read on the main thread.
    private Task<byte[]?> m_SavedRecords = Task.FromResult<byte[]?>(null);

    /// <summary>
    /// Whether leaving now would lose anything: the game's records as they stand are compared with those of the last
    /// save written (or of the last load). True when there is neither, and when the records cannot be taken.
    /// </summary>
    public bool HasUnsavedProgress() =>
        Volatile.Read(ref m_SavedRecords).Result is not { } saved || CurrentRecords() is not { } now || !now.AsSpan().SequenceEqual(saved);

    private byte[]? CurrentRecords()
    {
        if (CollectRecords(report: false) is not { } table)
        {
            return null;
        }

        try
        {
            return Digest(DataFile.Write(table, Types));
        }
        catch (SaveFormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// Marks the game as it stands as saved. Its records are taken and copied here, as a save takes them, and written
    /// out and digested on the thread pool.
    /// </summary>
    private void MarkCurrentSaved()
    {
        RecordTable? copy = null;
        try
        {
            if (CollectRecords(report: false) is { } table)
            {
                copy = new RecordCopier(Types).Copy(table);
            }
        }
        catch (SaveFormatException)
        {
        }

        Volatile.Write(ref m_SavedRecords, copy is null ? Task.FromResult<byte[]?>(null) : Task.Run(() => DigestOf(copy)));
    }

    private byte[]? DigestOf(RecordTable table)
    {
        try
        {
            return Digest(DataFile.Write(table, Types));
        }
        catch (SaveFormatException)
        {
            return null;
        }
    }

    private static byte[] Digest(byte[] data) => SHA256.HashData(data);

    private void MarkSaved(byte[]? digest) => Volatile.Write(ref m_SavedRecords, Task.FromResult(digest));
}
