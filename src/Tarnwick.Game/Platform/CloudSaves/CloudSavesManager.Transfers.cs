/*
 * Carries a cloud operation from one backend answer to the next. An upload is a chain: Upload
 * sends the data record, OnSaveComplete answers that by sending the meta record, and the meta
 * record's own answer ends the operation. A check starts from the loaded meta record in
 * ProcessMetaLoaded, which stops, starts that upload, or asks for the data record that
 * ProcessDataLoaded then applies. Steps run inside Guard, so an exception ends the operation
 * through Fail.
 */
namespace Tarnwick.Game.Platform.CloudSaves;

public sealed partial class CloudSavesManager
{
    public void OnLoadComplete(string savename, bool success, byte[]? data)
    {
        if (success && savename == DataSaveName)
        {
            // The record replaces local saves, so it waits for the save writer. The inner Guard is
            // needed because this call can come straight from the backend's Tick, outside any
            // Guard.
            AfterWriter(() => Guard(() => ProcessDataLoaded(data ?? [])));
            return;
        }

        if (success && savename == MetaInfoSaveName)
        {
            Guard(() => ProcessMetaLoaded(data));
            return;
        }

        if (success)
        {
            m_Log.Error("Not implemented savename: " + savename);
        }

        // A check that could not read the cloud ends quietly; a download that could not ends as a failure.
        InProgress = false;
        if (savename == DataSaveName)
        {
            Fail();
        }
    }

    public void OnSaveComplete(string savename, bool success)
    {
        if (!success)
        {
            Fail();
            return;
        }

        switch (savename)
        {
            case DataSaveName:
                // Sending the meta record only now means a failed data upload never leaves a new
                // date in the cloud without its data.
                Guard(SaveMeta);
                break;
            case MetaInfoSaveName:
                m_Log.Info(LogPrefix + "Save complete");
                InProgress = false;
                OnCloudSaveSaved?.Invoke(true);
                break;
            default:
                m_Log.Error("Not implemented savename: " + savename);
                InProgress = false;
                break;
        }
    }

    /// <summary>The rule, once the meta record has been read.</summary>
    private void ProcessMetaLoaded(byte[]? data)
    {
        // Idle is the default outcome; the branches below that start another transfer set it back
        // to true.
        InProgress = false;
        if (data is { Length: > 0 })
        {
            if (!MetaInfo.ApplyDataFromCloud(data))
            {
                // A damaged meta record is no reason to overwrite whatever the cloud holds.
                Fail();
                return;
            }

            var local = GetLastSaveTime().Ticks;
            var cloud = MetaInfo.GetLoadedSaveTime().Ticks;
            if (!MetaInfo.HasConflict())
            {
                m_Log.Info(LogPrefix + "Load meta complete without conflict");
                if (m_DoSaveIfLocalNewer && local > cloud)
                {
                    m_Log.Info(LogPrefix + "Local save is newer, start saving...");
                    InProgress = true;
                    Upload();
                }

                return;
            }

            m_Log.Info(LogPrefix + "Load meta complete with conflict");

            // Equal dates count as the local saves being newer.
            if (local < cloud)
            {
                m_Log.Info(LogPrefix + "Start load data from cloud");
                // Makes ProcessDataLoaded finish with a meta upload, so the operation ends only
                // when that upload is answered.
                m_SaveMetaInformationAfterLoad = true;
                InProgress = true;
                CloudSave.Load(DataSaveName);
                return;
            }
        }

        // Reached with no meta record (null or empty) or with a conflict where local is not older.
        // With a conflict and both dates at 100 ticks, Check uploads and Load does nothing;
        // without a conflict, equal dates have already returned above.
        if (m_DoSaveIfLocalNewer)
        {
            InProgress = true;
            Upload();
        }
    }

    /// <summary>Uploads the data record and then the meta record, once the save writer has finished what it was given.</summary>
    private void Upload()
    {
        InProgress = true;
        AfterWriter(() => Guard(SaveDataThread));
    }

    /// <summary>
    /// Starts no thread: it runs inside Upload, or from the manager's Tick if the writer was busy.
    /// </summary>
    private void SaveDataThread()
    {
        var record = DataProvider.GetDataForCloud();
        if (record is null)
        {
            m_Log.Info(LogPrefix + "There are no local saves to upload.");
            Fail();
            return;
        }

        CloudSave.Save(DataSaveName, record);
    }

    private void SaveMeta()
    {
        MetaInfo.SetSaveTime(GetLastSaveTime());
        CloudSave.Save(MetaInfoSaveName, MetaInfo.GetDataForCloud());
    }

    private void ProcessDataLoaded(byte[] data)
    {
        if (!DataProvider.ApplyDataFromCloud(data))
        {
            Fail();
            return;
        }

        OnCloudSaveLoaded?.Invoke();
        if (m_SaveMetaInformationAfterLoad)
        {
            m_SaveMetaInformationAfterLoad = false;
            SaveMeta();
        }
        else
        {
            InProgress = false;
        }

        m_Log.Info(LogPrefix + "Load data complete");
    }
}
