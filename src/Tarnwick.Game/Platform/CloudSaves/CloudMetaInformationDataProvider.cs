using System.Globalization;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Core.Settings;
using Tarnwick.Game.Platform.CloudSaves.Records;

namespace Tarnwick.Game.Platform.CloudSaves;

/// <summary>
/// The meta record: this installation's id with the date of its newest save, and the last such record read from the
/// cloud. The id lives in the user setting "cloud_save_uid", made once per installation.
/// </summary>
public sealed class CloudMetaInformationDataProvider : ICloudSaveDataProvider
{
    private readonly Log m_Log;

    public CloudMetaInformationDataProvider(UserSettings settings, Log log)
    {
        m_Log = log;
        CurrentData = new CloudMetaRecord(ReadDeviceId(settings), DateTime.MinValue);
    }

    /// <summary>This installation's id and the newest-save date last put into the record.</summary>
    public CloudMetaRecord CurrentData { get; private set; }

    /// <summary>The last record read from the cloud.</summary>
    public CloudMetaRecord LoadedData { get; private set; }

    public Guid DeviceId => CurrentData.Device;

    /// <summary>The cloud copy was written by another installation.</summary>
    public bool HasConflict() => LoadedData.Device != CurrentData.Device;

    public void SetSaveTime(DateTime date) => CurrentData = CurrentData with { Time = date };

    public DateTime GetLoadedSaveTime() => LoadedData.Time;

    public byte[] GetDataForCloud()
    {
        m_Log.Info("CloudSave MetaInfo Save guid: " + DeviceId + ", date: " + CurrentData.Time.ToString(CultureInfo.CurrentCulture));
        return CloudRecordWriter.WriteMeta(CurrentData);
    }

    public bool ApplyDataFromCloud(byte[] data)
    {
        try
        {
            LoadedData = CloudRecordReader.ReadMeta(data);
        }
        catch (CloudRecordException e)
        {
            m_Log.Error("CloudSave MetaInfo: the cloud's meta record cannot be read: " + e.Message);
            return false;
        }

        m_Log.Info("CloudSave MetaInfo load guid: " + LoadedData.Device + ", date: " + LoadedData.Time.ToString(CultureInfo.CurrentCulture));
        return true;
    }

    // The id is read from memory, then from the file; one that is missing or no GUID is made anew and written at once.
    private Guid ReadDeviceId(UserSettings settings)
    {
        var text = settings.GetValue<string?>(UserSettingKeys.CloudSaveUid, null);
        if (text is null)
        {
            settings.Load();
            text = settings.GetValue<string?>(UserSettingKeys.CloudSaveUid, null);
        }

        if (text is not null && Guid.TryParseExact(text, "D", out var id))
        {
            m_Log.Info("CloudSave MetaInfo load guid: " + id);
            return id;
        }

        if (text is not null)
        {
            m_Log.Warning("CloudSave MetaInfo: the stored id \"" + text + "\" is no GUID; a new one replaces it.");
        }

        id = Guid.NewGuid();
        settings.SetValue(UserSettingKeys.CloudSaveUid, id.ToString("D"));
        settings.Save();
        m_Log.Info("CloudSave MetaInfo generate new guid: " + id);
        return id;
    }
}
