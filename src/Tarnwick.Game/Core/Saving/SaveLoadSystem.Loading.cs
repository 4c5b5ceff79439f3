using System.Collections;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Saving;

public sealed partial class SaveLoadSystem
{
    /// <summary>
    /// A routine that loads a save: it reads and checks the data file first, so that a save that cannot be read changes
    /// nothing; then it passes through the transit scene to the chapter's game scene with <see cref="IsLoadInProgress"/>
    /// set and hands every handler its record. Run it from a component kept across scenes, since the transit scene
    /// unloads all others.
    /// </summary>
    /// <param name="meta">The save, as listed.</param>
    /// <param name="progress">Called each frame while the game scene loads.</param>
    /// <param name="done">Called once at the end, with the failure when there was one.</param>
    public IEnumerator LoadAsync(SaveLoadData meta, Action<SceneLoad>? progress, Action<LoadResult>? done)
    {
        var table = ReadSave(meta, out var failure);
        if (table is null)
        {
            done?.Invoke(failure);
            yield break;
        }

        yield return LoadRead(meta, table, progress, done);
    }

    // The load once the save's records have been read.
    private IEnumerator LoadRead(SaveLoadData meta, RecordTable table, Action<SceneLoad>? progress, Action<LoadResult>? done)
    {
        var context = Context;
        var previousVersion = Version;
        var previousMode = context.CurrentMode;

        // The game scene's components see the save's format and mode when they wake.
        Version = meta.version;
        context.CurrentMode = meta.mode;
        IsLoadInProgress = true;

        var transit = World.LoadScene(TransitScene);
        while (transit is { IsDone: false })
        {
            yield return null;
        }

        GC.Collect();
        var game = transit is null ? null : World.LoadScene(context.GameSceneName, LoadMode.Additive);
        while (game is { IsDone: false })
        {
            progress?.Invoke(game);
            yield return null;
        }

        var result = game is null
            ? new LoadResult(LoadFailure.SceneMissing, $"SaveLoadManager: the scene \"{(transit is null ? TransitScene : context.GameSceneName)}\" could not be loaded.")
            : Apply(table);
        IsLoadInProgress = false;
        if (result.Succeeded)
        {
            // The game as the load left it is the save: leaving it now loses nothing.
            MarkCurrentSaved();
        }

        if (!result.Succeeded)
        {
            Version = previousVersion;
            context.CurrentMode = previousMode;
            World.Log.Error(result.Message);
        }

        done?.Invoke(result);
    }

    /// <summary>
    /// The same for the newest save of the current chapter that can be read, the one Continue offers; when none can,
    /// the newest, whose failure is then told.
    /// </summary>
    public IEnumerator LoadAsyncAutosave(Action<SceneLoad>? progress, Action<LoadResult>? done)
    {
        var saves = ListSaves(Context.CurrentChapter);
        if (saves.Count == 0)
        {
            done?.Invoke(new LoadResult(LoadFailure.NoSave, "SaveLoadManager: this chapter has no save."));
            yield break;
        }

        // The save chosen has just been read whole to see that it can be; those records are the ones loaded.
        if (NewestReadable(saves, out var table) is { } newest)
        {
            yield return LoadRead(newest, table!, progress, done);
        }
        else
        {
            yield return LoadAsync(saves[0], progress, done);
        }
    }

    /// <summary>
    /// The newest save of a chapter whose data file is there and reads as a save, or null: a save that would only fail
    /// to load is not offered to continue. Each one passed over is logged.
    /// </summary>
    public SaveLoadData? NewestReadableSave(int chapter) => NewestReadable(ListSaves(chapter), out _);

    private SaveLoadData? NewestReadable(List<SaveLoadData> saves, out RecordTable? table)
    {
        foreach (var save in saves)
        {
            if (TryReadSave(save, out table, out var failure))
            {
                return save;
            }

            World.Log.Warning(failure.Message);
        }

        table = null;
        return null;
    }

    /// <summary>The records of a save, or null with the reason when its data file is missing or not a save's.</summary>
    public RecordTable? ReadSave(SaveLoadData meta, out LoadResult failure)
    {
        if (TryReadSave(meta, out var table, out failure))
        {
            return table;
        }

        World.Log.Error(failure.Message);
        return null;
    }

    private bool TryReadSave(SaveLoadData meta, out RecordTable? table, out LoadResult failure)
    {
        table = null;
        failure = LoadResult.Done;
        var file = meta.Valid ? SaveLoadData.PlainDataFile(meta.file, SavesPath) : null;
        if (file is null)
        {
            failure = new LoadResult(LoadFailure.NoSave, $"SaveLoadManager: {meta} is not a valid save.");
        }
        else if (!m_Files.FileExists(file))
        {
            failure = new LoadResult(LoadFailure.Missing, $"SaveLoadManager: the data file of {meta} is missing.");
        }
        else
        {
            try
            {
                table = DataFile.Read(m_Files.ReadBounded(file, JsonLimits.DataFile.MaxBytes), Types);
                return true;
            }
            catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
            {
                failure = new LoadResult(LoadFailure.Unreadable, $"SaveLoadManager: {Path.GetFileName(file)} cannot be read: {e.Message}");
            }
        }

        return false;
    }

    /// <summary>
    /// Hands each handler its record, tenants first. A handler on an object that was never active is woken and started
    /// first, so that its set-up does not later run over the record.
    /// </summary>
    public LoadResult Apply(RecordTable table)
    {
        var unknownTenants = new List<Component>();
        foreach (var handler in GetHandlers())
        {
            var component = handler as Component;
            try
            {
                if (component is not null)
                {
                    World.WakeAndStart(component);
                    if (!component.IsAlive)
                    {
                        continue;
                    }
                }

                var key = handler.HandlerID();
                if (!table.TryGet(key, out var record))
                {
                    World.Log.Error($"Handler {Describe(handler)} have no save.");
                    if (handler is ISaveLoadTenant && component is not null)
                    {
                        unknownTenants.Add(component);
                    }

                    continue;
                }

                handler.OnLoad(record);
                if (component?.Object.GetComponent<SaveLoadComponents>() is { } switches && table.TryGet(ComponentsPrefix + key, out var flags))
                {
                    switches.OnLoad(flags);
                }
            }
            catch (Exception e)
            {
                return new LoadResult(LoadFailure.NotApplied, $"SaveLoadManager: the record of {Describe(handler)} does not fit it: {e.Message}");
            }
        }

        // A tenant placed in the scene who was not in the block when the save was made.
        foreach (var tenant in unknownTenants)
        {
            tenant.Object.SetActive(false);
            tenant.Object.DestroyImmediate();
        }

        return LoadResult.Done;
    }
}
