namespace Tarnwick.Game.Platform.CloudSaves;

/// <summary>The content of one cloud record.</summary>
public interface ICloudSaveDataProvider
{
    /// <summary>The record's bytes; null when there is nothing to put in it.</summary>
    byte[]? GetDataForCloud();

    /// <summary>Takes a record read from the cloud; false when it could not be decoded, in which case nothing changed.</summary>
    bool ApplyDataFromCloud(byte[] data);
}
