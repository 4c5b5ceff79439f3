using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Story.Dialogue;

namespace Tarnwick.Game.Story.Quests;

public sealed partial class Quest
{
    /// <summary>
    /// The activation step, at most once per entry of the state. A quest loaded running only shows its flag; one loaded
    /// complete moves its machine on; otherwise this is the first activation, which saves the game first when the
    /// quest has a header (so loading that save replays the activation).
    /// </summary>
    public void Activate()
    {
        if (m_Activate)
        {
            return;
        }

        m_Activate = true;
        if (active && !complete)
        {
            ShowQuestGiverFlag();
            return;
        }

        if (complete)
        {
            MoveOnAfterLoad();
            return;
        }

        if (!m_WasLoaded && Header.Length > 0)
        {
            QuestManager.ActiveQuest = Header;
            SaveLoadController.instance?.Save();
        }

        World.Log.Info($"Activate quest {FullName}");
        active = true;
        LoadDialogues();
        ActivateEvent?.Invoke(this);
        foreach (var action in ActivateActions)
        {
            action.Run();
        }

        ShowQuestGiverFlag();
        for (var i = 0; i < Completions.Count; i++)
        {
            if (Completions[i].IsValid())
            {
                Completions[i].OnActivate();
            }
        }
    }

    /// <summary>Hands the quest's scripts to the dialogue runner, in order; one it has from a quest already is not given again.</summary>
    public void LoadDialogues()
    {
        if (LoadDialogs.Count == 0 || DialogueRunner.instance is not { } runner)
        {
            return;
        }

        var given = QuestScripts.Of(World);
        foreach (var script in LoadDialogs)
        {
            given.Give(runner, script);
        }
    }

    // Saved complete while its state was still current: it was paid before the save, so it only files itself as
    // finished and sends the first met completion's event.
    private void MoveOnAfterLoad()
    {
        for (var i = 0; i < Completions.Count; i++)
        {
            if (Completions[i].IsComplete())
            {
                CompleteEvent?.Invoke(this);
                m_CompleteEventID = GetEventId(i + 1);
                return;
            }
        }

        World.Log.Error($"Quest {FullName} was loaded complete, but none of its completions is met");
    }
}
