namespace Tarnwick.Game.Platform.CloudSaves;

/// <summary>
/// Where the cloud copies of the saves are kept: named records of bytes. The store may answer on any thread, at once or
/// later; the game hands every answer to its own thread before acting on it.
/// </summary>
public interface ICloudStore
{
    /// <summary>Reads a record; <paramref name="done"/> gets whether the read worked and the bytes, empty when there is no such record.</summary>
    void Read(string name, Action<bool, byte[]> done);

    /// <summary>Replaces a record whole; <paramref name="done"/> gets whether it was written.</summary>
    void Write(string name, byte[] data, Action<bool> done);
}
