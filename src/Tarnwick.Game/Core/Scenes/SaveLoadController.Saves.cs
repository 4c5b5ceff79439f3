using System.Collections;
using Tarnwick.Engine.Platform;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Settings;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Game.Core.Scenes;

public sealed partial class SaveLoadController
{
    /// <summary>The autosave indicator, shown from the start of a save until the writer has finished it.</summary>
    public SceneObject? AutoSave { get; init; }

    /// <summary>Raised on the main thread once for each save the writer has finished.</summary>
    public SceneEvent OnNewSave { get; init; } = new();

    /// <summary>The notice shown when a save could not be written.</summary>
    public const string SaveFailedText = "$5051";

    /// <summary>The shortest time the autosave indicator stays, so that a quick save is still seen.</summary>
    public float AutoSaveShownFor { get; init; } = 1.2f;

    private LoadResult? m_LoadFailure;
    private double m_AutoSaveUntil;
    private bool m_Writing;

    /// <summary>True from the start of a save until the writer has finished it.</summary>
    public bool IsSaving => m_Writing;

    /// <summary>The current chapter's scene of a kind, or null when the chapters table has none.</summary>
    public string? SceneOf(ChapterSettings.SceneTypes type) => ChaptersSettings.In(World)?.CurrentSettings?.SceneName(type);

    /// <summary>Switches to the current chapter's scene of a kind.</summary>
    public bool LoadSceneAsync(ChapterSettings.SceneTypes type, Action? callback = null)
    {
        if (SceneOf(type) is not { Length: > 0 } name)
        {
            World.Log.Error($"SaveLoadController: the chapter has no {type} scene.");
            return false;
        }

        return LoadSceneAsync(name, callback);
    }

    /// <summary>
    /// A new game in the newest save format: the chapter's opening cutscene, or its game scene while the chapter has
    /// no cutscene among the content.
    /// </summary>
    public bool NewGame()
    {
        SaveLoadData.VERSION = SaveLoadData.LAST_VERSION;
        var cutscene = SceneOf(ChapterSettings.SceneTypes.Cutscene);
        return cutscene is { Length: > 0 } && World.SceneSource?.HasScene(cutscene) == true
            ? LoadSceneAsync(cutscene)
            : LoadSceneAsync(ChapterSettings.SceneTypes.Game);
    }

    /// <summary>Takes a save of the game in progress and shows the autosave indicator while it is written.</summary>
    public void Save()
    {
        if (SaveLoadSystem.TryOf(World) is not { } saving || !saving.TakeSave())
        {
            return;
        }

        m_Writing = true;
        m_AutoSaveUntil = World.Time.RealTime + AutoSaveShownFor;
        AutoSave?.SetActive(true);
    }

    /// <summary>Loads the current chapter's newest save; false when a switch or a load already runs.</summary>
    public bool LoadAutoSave() => StartLoad(null);

    /// <summary>Loads the save the saves window chose; false when a switch or a load already runs.</summary>
    public bool Load(SaveLoadData meta) => StartLoad(meta);

    /// <summary>Why the last load failed, once: the main menu tells the player and forgets it.</summary>
    public LoadResult? TakeLoadFailure()
    {
        var failure = m_LoadFailure;
        m_LoadFailure = null;
        return failure;
    }

    private bool StartLoad(SaveLoadData? meta)
    {
        if (m_Switching)
        {
            World.Log.Warning("SaveLoadController: a load is ignored while another scene is being loaded.");
            return false;
        }

        if (SaveLoadSystem.TryOf(World) is not { } saving)
        {
            return false;
        }

        m_Switching = true;
        StartRoutine(LoadSave(saving, meta));
        return true;
    }

    private IEnumerator LoadSave(SaveLoadSystem saving, SaveLoadData? meta)
    {
        var startedIn = World.ActiveScene;
        World.Log.Info(meta is null ? "SaveLoadController: loading the newest save." : "SaveLoadController: loading a chosen save.");
        ShowLoadScreen();
        StartRoutine(Preload(saving.Context.GameSceneName));
        LoadResult? result = null;
        Action<SceneLoad> progress = load => OnProgress.Invoke(load.Progress);
        Action<LoadResult> done = r => result = r;
        yield return meta is null ? saving.LoadAsyncAutosave(progress, done) : saving.LoadAsync(meta, progress, done);

        GraphicsQuality.Of(World).Apply(World);
        if (result is { Succeeded: true })
        {
            SetActiveScene(saving.Context.GameSceneName);
            yield return UntilDrawnWhole();
        }

        HideLoadScreen();
        m_Switching = false;
        if (result is { Succeeded: true })
        {
            // Said a frame later, once the loaded game's first frame behind no load screen has been drawn and shown.
            yield return null;
            World.Log.Info($"SaveLoadController: the save of \"{saving.Context.GameSceneName}\" is shown.");
            yield break;
        }

        m_LoadFailure = result ?? new LoadResult(LoadFailure.NoSave, "SaveLoadController: the load ended without a word.");

        // A save that could not be read leaves the menu as it was; one that failed on the way in leaves a half-made
        // game, which the menu replaces.
        if (startedIn is { IsLoaded: true } && World.ActiveScene == startedIn)
        {
            OnLoadFailed.Invoke();
        }
        else if (SceneOf(ChapterSettings.SceneTypes.MainMenu) is { Length: > 0 } menu)
        {
            LoadSceneAsync(menu);
        }
    }

    /// <summary>Raised when a load failed and left the scene it started from as it was.</summary>
    public SceneEvent OnLoadFailed { get; init; } = new();

    private void SetActiveScene(string name)
    {
        for (var i = 0; i < World.Scenes.Count; i++)
        {
            if (World.Scenes[i].Name == name)
            {
                World.SetActiveScene(World.Scenes[i]);
                return;
            }
        }
    }

    /// <summary>Quits the program once the writer has finished the save it is writing, so that no save is cut short.</summary>
    public void Quit() => StartRoutine(QuitWhenWritten());

    private IEnumerator QuitWhenWritten()
    {
        while (SaveLoadSystem.TryOf(World) is { } saving && saving.IsSaveInProgress())
        {
            yield return null;
        }

        World.GetService<ISystemServices>()?.Quit();
    }

    private void PollWriter()
    {
        if (SaveLoadSystem.TryOf(World) is not { } saving)
        {
            return;
        }

        if (saving.IsSaveFinished())
        {
            m_Writing = false;
            OnNewSave.Invoke();
        }

        // A save that could not be written (a full disk, a folder that may not be written to) is told, and the game
        // goes on; several told in one frame are one notice.
        if (saving.TryTakeSaveFailure(out _))
        {
            while (saving.TryTakeSaveFailure(out _))
            {
            }

            MessageBox.Show(SaveFailedText);
        }

        if (m_Writing && !saving.IsSaveInProgress())
        {
            m_Writing = false;
        }

        if (AutoSave is { ActiveSelf: true } && !m_Writing && World.Time.RealTime >= m_AutoSaveUntil)
        {
            AutoSave.SetActive(false);
        }
    }
}
