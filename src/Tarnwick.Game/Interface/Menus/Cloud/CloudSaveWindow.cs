using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Platform.CloudSaves;

namespace Tarnwick.Game.Interface.Menus.Cloud;

/// <summary>
/// The in-game cloud window: its button uploads every save, with the progress animation shown until the answer.
/// While an upload runs the window stays open and the head-up display takes no Escape (<see cref="m_IsInProgress"/>);
/// the upload ends with the window closed, and with the failure notice when it did not work.
/// </summary>
public sealed class CloudSaveWindow : MenuWindow
{
    private CloudSavesManager? m_Manager;

    /// <summary>The progress animation, shown while an upload runs.</summary>
    public SceneObject? m_Animation { get; init; }

    public CloudSaveFailWindow? m_FailWindow { get; init; }

    /// <summary>The controls hidden while an upload runs (the save and back buttons).</summary>
    public SceneObject? m_Buttons { get; init; }

    /// <summary>True from the start of an upload until its answer comes or the window closes.</summary>
    public bool m_IsInProgress { get; private set; }

    /// <summary>The save button: starts the upload.</summary>
    public void SaveToCloud()
    {
        if (!Shown || m_IsInProgress)
        {
            return;
        }

        m_IsInProgress = true;
        m_Animation?.SetActive(true);
        m_Buttons?.SetActive(false);
        var manager = m_Manager ?? CloudSavesManager.Of(World);

        // A refused upload (a check still runs) raises no answer, so the window would wait for one that never comes.
        var refused = manager.InProgress;
        manager.Save();
        if (refused)
        {
            OnSaveComplete(false);
        }
    }

    public void OnSaveComplete(bool success)
    {
        m_Animation?.SetActive(false);
        Close(success);
    }

    /// <summary>Ends an upload: the window closes, and when it failed the failure notice shows.</summary>
    public void Close(bool success)
    {
        m_IsInProgress = false;
        Close();
        if (!success)
        {
            World.Log.Error("CloudSaveWindow: Failed to save to cloud");
            m_FailWindow?.Show();
        }
    }

    /// <summary>The back button and Escape: closes without the failure notice; nothing while an upload runs.</summary>
    public void Cancel()
    {
        if (!m_IsInProgress)
        {
            Close();
        }
    }

    protected override void OnShown()
    {
        m_Manager = CloudSavesManager.Of(World);
        m_Manager.OnCloudSaveSaved += OnSaveComplete;
        m_Animation?.SetActive(false);
        m_Buttons?.SetActive(true);
    }

    protected override void OnClosing() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (m_Manager is not null)
        {
            m_Manager.OnCloudSaveSaved -= OnSaveComplete;
            m_Manager = null;
        }
    }
}
