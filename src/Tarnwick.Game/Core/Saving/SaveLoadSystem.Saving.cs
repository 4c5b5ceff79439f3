using System.Collections;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Saving;

public sealed partial class SaveLoadSystem
{
    /// <summary>A routine that takes a save in the frame it starts and hands it to the writer, then waits a frame.</summary>
    public IEnumerator Save()
    {
        TakeSave();
        yield return null;
    }

    /// <summary>
    /// Collects every handler's record, copies the records and hands them to the writer. False when a handler could
    /// not give its record: nothing is written then, so the last save stays as it was.
    /// </summary>
    public bool TakeSave()
    {
        var context = Context;
        var table = CollectRecords(report: true);
        if (table is null)
        {
            return false;
        }

        RecordTable copy;
        try
        {
            copy = new RecordCopier(Types).Copy(table);
        }
        catch (SaveFormatException e)
        {
            return Fail(context.ActiveQuestHeader ?? "", $"SaveLoadManager: the game cannot be saved: {e.Message}");
        }

        var task = new SaveTask
        {
            SavePath = Path.Combine(SavesPath, Guid.NewGuid().ToString("D")),
            SaveName = context.ActiveQuestHeader ?? "",
            Objects = copy,
            Mode = context.CurrentMode,
            Chapter = context.CurrentChapter,
            Version = Version,
        };
        m_SaveThread!.AddTask(task, () => Interlocked.Exchange(ref m_SaveState, (int)SaveStates.InProgress));
        return true;
    }

    /// <summary>True once for each time the writer has gone idle after writing: the caller raises <c>OnNewSave</c>.</summary>
    public bool IsSaveFinished() =>
        Interlocked.CompareExchange(ref m_SaveState, (int)SaveStates.NotStarted, (int)SaveStates.Finished) == (int)SaveStates.Finished;

    public bool IsSaveInProgress() => Volatile.Read(ref m_SaveState) == (int)SaveStates.InProgress;

    /// <summary>A save that failed and has not been told yet; the caller shows it to the player.</summary>
    public bool TryTakeSaveFailure(out SaveFailure failure) => m_Failures.TryDequeue(out failure!);

    /// <summary>
    /// Every handler's record; null when one could not give it. With <paramref name="report"/> set, that is told as a
    /// failed save and a second handler of one key is logged; a look at the game's state tells neither.
    /// </summary>
    private RecordTable? CollectRecords(bool report)
    {
        var table = new RecordTable();
        var owners = new Dictionary<string, SaveLoadHandler>(StringComparer.Ordinal);
        foreach (var handler in GetHandlers())
        {
            var record = new RecordQueue();
            string key;
            RecordQueue? components = null;
            try
            {
                handler.OnSave(record);
                key = handler.HandlerID();
                if (handler is Component component && component.Object.GetComponent<SaveLoadComponents>() is { } switches)
                {
                    components = new RecordQueue();
                    switches.OnSave(components);
                }
            }
            catch (Exception e)
            {
                if (report)
                {
                    Fail(Context.ActiveQuestHeader ?? "", $"SaveLoadManager: {Describe(handler)} could not give its record: {e.Message}");
                }

                return null;
            }

            if (owners.TryGetValue(key, out var first))
            {
                if (report)
                {
                    World.Log.Error($"Handler {Describe(first)} and handler {Describe(handler)} has the same UID");
                }

                continue;
            }

            owners[key] = handler;
            if (components is not null)
            {
                table.Add(ComponentsPrefix + key, components);
            }

            table.Add(key, record);
        }

        return table;
    }

    private bool Fail(string name, string reason)
    {
        World.Log.Error(reason);
        m_Failures.Enqueue(new SaveFailure(name, reason));
        return false;
    }

    private void OnWriterIdle(bool wrote) =>
        Interlocked.Exchange(ref m_SaveState, (int)(wrote ? SaveStates.Finished : SaveStates.NotStarted));

    /// <summary>Writes one save on the writer thread, replacing the chapter's save of the same name and mode.</summary>
    private bool RunTask(SaveTask task)
    {
        string? dataPath = null;
        string? metaPath = null;
        try
        {
            m_Files.CreateDirectory(SavesPath);
            foreach (var save in ListSaves(task.Chapter))
            {
                if (save.name == task.SaveName && save.mode == task.Mode)
                {
                    metaPath = save.path;
                    dataPath = save.file;
                    break;
                }
            }

            metaPath ??= task.SavePath + SaveLoadData.MetaEnding;
            dataPath ??= task.SavePath + SaveLoadData.DataEnding;
            var meta = new SaveLoadData(task.Version, task.SaveName, dataPath, task.Screenshot, task.Mode, m_Now(), task.Chapter);
            var data = DataFile.Write(task.Objects, Types);
            var metaBytes = MetaWriter.Write(meta.GetMeta());

            // The data file goes first: a meta file is the promise that its data is complete.
            m_Files.Replace(dataPath, data);
            m_Files.Replace(metaPath, metaBytes);
            MarkSaved(Digest(data));
            return true;
        }
        catch (Exception e)
        {
            World.Log.Error($"SaveThread: the save \"{task.SaveName}\" could not be written: {e.Message}", e);
            m_Failures.Enqueue(new SaveFailure(task.SaveName, e.Message));
            RemoveLeftover(dataPath);
            RemoveLeftover(metaPath);
            return false;
        }
    }

    private void RemoveLeftover(string? path)
    {
        if (path is null)
        {
            return;
        }

        try
        {
            var temporary = path + SaveFileOperations.TemporaryEnding;
            if (m_Files.FileExists(temporary))
            {
                m_Files.Delete(temporary);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover beside a whole save harms nothing; the next save of that name writes over it.
        }
    }
}
