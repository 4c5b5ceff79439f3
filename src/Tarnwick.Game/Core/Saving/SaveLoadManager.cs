using System.Collections;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Settings;

namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// The save manager as the game's code reaches it: each member works on the saving of the game running on this
/// thread (<see cref="SaveLoadSystem"/>), set up on first use.
/// </summary>
public static class SaveLoadManager
{
    /// <summary>
    /// Set while a save is being applied; tenants, the avatar, the police, the report checker, the funds, the
    /// apartments and the camera skip their frame steps meanwhile.
    /// </summary>
    public static bool IsLoadInProgress
    {
        get => SaveLoadSystem.Current?.IsLoadInProgress ?? false;
        set => SaveLoadSystem.Require().IsLoadInProgress = value;
    }

    /// <summary>The player's settings, kept in "GameSettings.ini".</summary>
    public static UserSettings UserSettings => SaveLoadSystem.Require().UserSettings;

    /// <summary>
    /// Makes sure saving is set up; every saved component calls it with itself when it wakes. A world without a data
    /// folder (a bare test world) has no saving, and its components work on without it.
    /// </summary>
    public static void Handle(SaveLoadHandler handler)
    {
        if ((handler is Component { IsAlive: true } component ? component.World : World.Current) is { } world)
        {
            SaveLoadSystem.TryOf(world);
        }
    }

    /// <summary>The unique id of a saved object, which keys its records.</summary>
    public static string GetUID(SceneObject obj) => SaveLoadSystem.GetUID(obj);

    /// <summary>A routine that takes a save in the frame it starts.</summary>
    public static IEnumerator Save() => SaveLoadSystem.Require().Save();

    /// <summary>True once for each finished write; the save controller polls it every frame and raises <c>OnNewSave</c>.</summary>
    public static bool IsSaveFinished() => SaveLoadSystem.Require().IsSaveFinished();

    public static bool IsSaveInProgress() => SaveLoadSystem.Require().IsSaveInProgress();

    /// <summary>A save that could not be written, to be told to the player; polled with <see cref="IsSaveFinished"/>.</summary>
    public static bool TryTakeSaveFailure(out SaveFailure failure) => SaveLoadSystem.Require().TryTakeSaveFailure(out failure);

    /// <inheritdoc cref="SaveLoadSystem.HasUnsavedProgress"/>
    public static bool HasUnsavedProgress() => SaveLoadSystem.Current?.HasUnsavedProgress() ?? true;

    /// <summary>The valid saves of the current chapter, newest first.</summary>
    public static List<SaveLoadData> GetSaves()
    {
        var system = SaveLoadSystem.Require();
        return system.ListSaves(system.Context.CurrentChapter);
    }

    public static List<SaveLoadData> GetSaves(int chapter) => SaveLoadSystem.Require().ListSaves(chapter);

    public static List<SaveLoadData> GetAllChaptersSaves() => SaveLoadSystem.Require().ListSaves(null);

    public static void RemoveAllSaves() => SaveLoadSystem.Require().RemoveAllSaves();

    /// <inheritdoc cref="SaveLoadSystem.LoadAsync"/>
    public static IEnumerator LoadAsync(SaveLoadData meta, Action<SceneLoad>? progress, Action<LoadResult>? done) =>
        SaveLoadSystem.Require().LoadAsync(meta, progress, done);

    public static IEnumerator LoadAsyncAutosave(Action<SceneLoad>? progress, Action<LoadResult>? done) =>
        SaveLoadSystem.Require().LoadAsyncAutosave(progress, done);

    public static string GetPersonalPath() => SaveLoadSystem.Require().PersonalPath;

    public static string GetSavesPath() => SaveLoadSystem.Require().SavesPath;

    public static List<SaveLoadHandler> GetHandlers() => SaveLoadSystem.Require().GetHandlers();
}
