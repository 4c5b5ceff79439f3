using System.Globalization;
using System.Text;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Platform.CloudSaves;

/// <summary>
/// A stand-in record for trying a cloud backend by hand: a short text with a number that changes each time, so a
/// round trip shows whether the newest write came back. It only logs what it receives; nothing uses it.
/// </summary>
public sealed class CloudSaveDataProviderTest(Log log) : ICloudSaveDataProvider
{
    private readonly Random m_Random = new();

    public byte[]? GetDataForCloud() =>
        Encoding.ASCII.GetBytes("Test cloud data " + m_Random.Next(1000).ToString(CultureInfo.InvariantCulture));

    public bool ApplyDataFromCloud(byte[] data)
    {
        log.Info("CloudSave test data from cloud: " + Encoding.ASCII.GetString(data));
        return true;
    }
}
