using System.Security.Cryptography;

namespace Tarnwick.Game.Core.Saving;

public sealed partial class SaveLoadSystem
{
    // The digest of the records that the last written save holds, or of the game as the last load left it; null
    // before either. Set on the writer thread and read on the main thread.
    private byte[]? m_SavedRecords;

    /// <summary>
    /// Whether leaving now would lose anything: the game's records as they stand are compared with those of the last
    /// save written (or of the last load). True when there is neither, and when the records cannot be taken.
    /// </summary>
    public bool HasUnsavedProgress() =>
        Volatile.Read(ref m_SavedRecords) is not { } saved || CurrentRecords() is not { } now || !now.AsSpan().SequenceEqual(saved);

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

    private static byte[] Digest(byte[] data) => SHA256.HashData(data);

    private void MarkSaved(byte[]? digest) => Volatile.Write(ref m_SavedRecords, digest);
}
