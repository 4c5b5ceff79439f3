using System.Collections;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Settings;

namespace Tarnwick.Game.Core.Scenes;

public sealed partial class SaveLoadController
{
    private bool m_Switching;

    /// <summary>True from the start of a scene switch until its target is the active scene.</summary>
    public bool IsSwitching => m_Switching;

    /// <summary>
    /// Switches to the named scene behind the load screen: the transit scene is loaded alone, then the target beside
    /// it with its progress shown; the callback runs before the load screen hides. A switch asked for while one runs
    /// is ignored (false), since it would take the muted volumes for the ones to restore.
    /// </summary>
    public bool LoadSceneAsync(string sceneName, Action? callback = null)
    {
        if (m_Switching)
        {
            World.Log.Warning($"SaveLoadController: \"{sceneName}\" is ignored while another scene is being loaded.");
            return false;
        }

        if (World.SceneSource is not { } source || !source.HasScene(sceneName))
        {
            World.Log.Error($"SaveLoadController: there is no scene \"{sceneName}\".");
            return false;
        }

        m_Switching = true;
        StartRoutine(Switch(sceneName, callback));
        return true;
    }

    private IEnumerator Switch(string sceneName, Action? callback)
    {
        ShowLoadScreen();
        StartRoutine(Preload(sceneName));
        var transit = World.LoadScene(TransitScene);
        while (transit is { IsDone: false })
        {
            yield return null;
        }

        // The old scene's objects are gone with the transit load; what they held can now be collected.
        GC.Collect();
        var load = World.LoadScene(sceneName, LoadMode.Additive);
        while (load is { IsDone: false })
        {
            OnProgress.Invoke(load.Progress);
            yield return null;
        }

        OnProgress.Invoke(1);
        GraphicsQuality.Of(World).Apply(World);
        var called = false;
        try
        {
            callback?.Invoke();
            called = true;
        }
        finally
        {
            if (load is not null)
            {
                World.SetActiveScene(load.Scene);
            }

            if (!called)
            {
                EndSwitch();
            }
        }

        yield return UntilDrawnWhole();
        EndSwitch();

        // Said a frame later, once the scene's first frame behind no load screen has been drawn and shown.
        yield return null;
        World.Log.Info($"SaveLoadController: \"{sceneName}\" is shown.");
        PreloadAfter(sceneName);
    }

    private void EndSwitch()
    {
        HideLoadScreen();
        m_Switching = false;
    }
}
