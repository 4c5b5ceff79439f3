using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Story.Quests;

public sealed partial class QuestManager
{
    public string HandlerID() => SaveLoadManager.GetUID(Object) + "QuestManager";

    /// <summary>
    /// The record, one flat run of values: the active quest's header; the switched-on flag of every object below the
    /// manager, depth-first in child order; each quest's record in scene order; each passing state's enabled flag.
    /// Nothing when the manager is switched off.
    /// </summary>
    public void OnSave(RecordQueue queue)
    {
        if (!Object.ActiveSelf)
        {
            return;
        }

        queue.Add(ActiveQuest);
        SaveObjects(Object, queue);
        foreach (var quest in m_Quests)
        {
            quest.OnSave(queue);
        }

        foreach (var invoke in m_AutoInvokes)
        {
            queue.Add(invoke.Enabled);
        }
    }

    /// <summary>
    /// Takes the record back in the order it was written. The record carries no lengths, so it is first walked once
    /// without being applied: a save that names a quest this scene no longer has, or whose values do not fit the
    /// scene's objects and quests, is refused before anything changes (and its files stay as they are). A quest of
    /// the scene that the save does not name keeps its scene state while the quests behind it load.
    /// </summary>
    public void OnLoad(RecordQueue queue)
    {
        if (!Object.ActiveSelf)
        {
            return;
        }

        if (QuestRecord.Misfit(queue, Object, m_Quests, m_AutoInvokes.Count) is { } misfit)
        {
            // The half-made game that the refused load leaves must not begin a step and save over the player's saves.
            Object.SetActive(false);
            throw new SaveFormatException(misfit);
        }

        ActiveQuest = queue.TakeString();
        LoadObjects(Object, queue);
        foreach (var quest in m_Quests)
        {
            quest.OnLoad(queue);
        }

        foreach (var invoke in m_AutoInvokes)
        {
            invoke.Enabled = queue.TakeBool();
        }

        m_ActiveQuests.Clear();
        m_InactiveQuests.Clear();
        foreach (var quest in m_Quests)
        {
            if (quest.active)
            {
                m_ActiveQuests.Add(quest);
            }
            else if (quest.complete && !quest.Enabled)
            {
                m_InactiveQuests.Add(quest);
            }
        }
    }

    private static void SaveObjects(SceneObject parent, RecordQueue queue)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            queue.Add(child.ActiveSelf);
            SaveObjects(child, queue);
        }
    }

    // Switching an object runs the enable and disable steps of the states on it, as it does in play.
    private static void LoadObjects(SceneObject parent, RecordQueue queue)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.SetActive(queue.TakeBool());
            LoadObjects(child, queue);
        }
    }
}
