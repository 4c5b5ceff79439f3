using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Platform.CloudSaves.Records;

namespace Tarnwick.Game.Platform.CloudSaves;

/// <summary>
/// The data record: every valid save of both chapters, newest first, each with its own meta array (its own format)
/// and its data file compressed. Applying a record decodes and checks all of it before a local file is touched, then
/// puts it in place through <see cref="CloudSwap"/>.
/// </summary>
public sealed class CloudSaveDataProvider(SaveLoadSystem saving, Log log) : ICloudSaveDataProvider
{
    /// <summary>A data file is read up to the size the save reader accepts, and inflated no further.</summary>
    public static int MaxDataFileBytes => JsonLimits.DataFile.MaxBytes;

    public byte[]? GetDataForCloud()
    {
        var saves = saving.ListSaves(null);
        if (saves.Count == 0)
        {
            return null;
        }

        var entries = new List<CloudSaveEntry>(saves.Count);
        foreach (var save in saves)
        {
            entries.Add(new CloudSaveEntry(save.GetMeta(), CompressHelper.DeflateBuffer(saving.Files.ReadBounded(save.file, MaxDataFileBytes))));
        }

        return CloudRecordWriter.WriteData(entries);
    }

    public bool ApplyDataFromCloud(byte[] data)
    {
        List<CloudSwap.Incoming> incoming;
        try
        {
            incoming = Decode(data);
        }
        catch (Exception e) when (e is CloudRecordException or InvalidDataException or SaveFormatException)
        {
            log.Error("CloudSave DataProvider: the cloud's saves cannot be read, so the local ones stay: " + e.Message);
            return false;
        }

        try
        {
            CloudSwap.Replace(saving.Files, saving.PersonalPath, saving.SavesPath, incoming);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A staging that failed left the local saves where they were; a swap cut short is settled at the next start.
            log.Error("CloudSave DataProvider: the cloud's saves could not be put in place: " + e.Message);
            return false;
        }

        return true;
    }

    /// <summary>The whole record as files to put in place; refused whole when one entry is no save of a known format.</summary>
    public List<CloudSwap.Incoming> Decode(byte[] data)
    {
        var entries = CloudRecordReader.ReadData(data);
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var incoming = new List<CloudSwap.Incoming>(entries.Count);
        foreach (var entry in entries)
        {
            var save = SaveLoadData.FromCloudMeta(entry.Meta, saving.SavesPath, DateTime.Now);
            if (!save.Valid)
            {
                throw new CloudRecordException("a save of the record is not a save of a known format, or names no plain data file.");
            }

            var dataName = Path.GetFileName(save.file);
            if (!names.Add(dataName))
            {
                throw new CloudRecordException($"the record holds {dataName} twice.");
            }

            log.Info("CloudSave DataProvider: Process file from cloud: " + save.GetDebugString());
            var meta = MetaWriter.Write(entry.Meta);
            log.Info("CloudSave DataProvider: Creating SaveFile");
            var bytes = CompressHelper.InflateBuffer(entry.SaveData, MaxDataFileBytes);
            log.Info("CloudSave DataProvider: File decompressed");

            // Bytes that are no save's data would only fail at the load, after the local saves were gone.
            DataFile.Read(bytes, saving.Types);
            incoming.Add(new CloudSwap.Incoming(Path.GetFileName(save.path), meta, dataName, bytes));
        }

        return incoming;
    }
}
