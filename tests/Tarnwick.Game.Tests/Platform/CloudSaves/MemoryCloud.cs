using System.Collections.Concurrent;
using Tarnwick.Game.Platform.CloudSaves;

namespace Tarnwick.Game.Tests.Platform.CloudSaves;

/// <summary>A cloud in memory, shared by the games of a test. It answers from another thread, refuses or stays silent on request.</summary>
internal sealed class MemoryCloud : ICloudStore
{
    public ConcurrentDictionary<string, byte[]> Records { get; } = new();

    /// <summary>Writes are refused.</summary>
    public bool RefuseWrites { get; set; }

    /// <summary>Nothing is ever answered.</summary>
    public bool Silent { get; set; }

    public List<string> Writes { get; } = new();

    public void Read(string name, Action<bool, byte[]> done)
    {
        if (!Silent)
        {
            var data = Records.TryGetValue(name, out var bytes) ? bytes : [];
            Task.Run(() => done(true, data));
        }
    }

    public void Write(string name, byte[] data, Action<bool> done)
    {
        lock (Writes)
        {
            Writes.Add(name);
        }

        if (Silent)
        {
            return;
        }

        if (!RefuseWrites)
        {
            Records[name] = data;
        }

        var refused = RefuseWrites;
        Task.Run(() => done(!refused));
    }
}
