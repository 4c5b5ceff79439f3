using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Story.Quests;

public sealed partial class QuestManager
{
    public string HandlerID() => SaveLoadManager.GetUID(Object) + "QuestManager";

    /// <summary>
    /// The record: the active quest's header; the switched-on flag of every object below, keyed by its path from the
    /// manager; each quest's record, keyed by its full state name and nested so that it can be stepped over; the
    /// enabled flag of each passing state, keyed by its full name. Nothing when the manager is switched off.
    /// </summary>
    public void OnSave(RecordQueue queue)
    {
        if (!Object.ActiveSelf)
        {
            return;
        }

        queue.Add(ActiveQuest);
        var objects = new List<(string Path, SceneObject Object)>();
        CollectObjects(Object, "", objects);
        queue.Add(objects.Count);
        foreach (var (path, obj) in objects)
        {
            queue.Add(path);
            queue.Add(obj.ActiveSelf);
        }

        queue.Add(m_Quests.Count);
        foreach (var quest in m_Quests)
        {
            var record = new RecordQueue();
            quest.OnSave(record);
            queue.Add(quest.FullName);
            queue.AddSlice(record);
        }

        queue.Add(m_AutoInvokes.Count);
        foreach (var invoke in m_AutoInvokes)
        {
            queue.Add(invoke.FullName);
            queue.Add(invoke.Enabled);
        }
    }

    /// <summary>
    /// Reads the whole record before it changes anything: a save that names a quest this scene no longer has is
    /// refused (the load fails with that message and the save's files stay as they are). A quest of the scene that
    /// the save does not name keeps its scene state.
    /// </summary>
    public void OnLoad(RecordQueue queue)
    {
        if (!Object.ActiveSelf)
        {
            return;
        }

        var saved = QuestRecord.Read(queue);
        var quests = new Dictionary<string, Quest>();
        foreach (var quest in m_Quests)
        {
            quests.TryAdd(quest.FullName, quest);
        }

        foreach (var (name, _) in saved.Quests)
        {
            if (!quests.ContainsKey(name))
            {
                // The half-made game that the failed load leaves must not begin a step and save over the player's saves.
                Object.SetActive(false);
                throw new SaveFormatException($"This save holds the quest \"{name}\", which the game no longer has.");
            }
        }

        ActiveQuest = saved.ActiveQuest;
        var objects = new List<(string Path, SceneObject Object)>();
        CollectObjects(Object, "", objects);
        foreach (var (path, obj) in objects)
        {
            if (saved.Objects.TryGetValue(path, out var on))
            {
                obj.SetActive(on);
            }
        }

        var records = new Dictionary<string, RecordQueue>();
        foreach (var (name, record) in saved.Quests)
        {
            records.TryAdd(name, record);
        }

        foreach (var quest in m_Quests)
        {
            if (records.TryGetValue(quest.FullName, out var record))
            {
                LoadQuest(quest, record);
            }
            else
            {
                World.Log.Warning($"Quest {quest.FullName} is not in the save; it keeps its scene state");
            }
        }

        foreach (var invoke in m_AutoInvokes)
        {
            if (saved.AutoInvokes.TryGetValue(invoke.FullName, out var enabled))
            {
                invoke.Enabled = enabled;
            }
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

    // A quest whose own record no longer fits it (its conditions changed) keeps what it could read; the others
    // are not affected, since each record is read from its own slice.
    private void LoadQuest(Quest quest, RecordQueue record)
    {
        try
        {
            quest.OnLoad(record);
            if (record.Count > 0)
            {
                World.Log.Error($"Quest {quest.FullName}: {record.Count} saved values were not read");
            }
        }
        catch (SaveFormatException e)
        {
            World.Log.Error($"Quest {quest.FullName}: its saved record does not fit it: {e.Message}");
        }
    }

    // Depth-first, an object before the objects below it; a name shared by siblings gets "#2", "#3" ... after it.
    private static void CollectObjects(SceneObject parent, string prefix, List<(string, SceneObject)> into)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var same = 1;
            for (var j = 0; j < i; j++)
            {
                if (children[j].Name == child.Name)
                {
                    same++;
                }
            }

            var path = same == 1 ? prefix + child.Name : $"{prefix}{child.Name}#{same}";
            into.Add((path, child));
            CollectObjects(child, path + "/", into);
        }
    }
}
