using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Lists;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Story.Quests;

namespace Tarnwick.Game.Interface.Quests;

/// <summary>
/// Beside a list bound to the quest manager's running or finished quests: hands each view the list makes to its
/// quest, merges the quests of one group into one view, and takes views away as their quests move on.
/// </summary>
public sealed class GroupedQuestViewsController : Component
{
    private readonly List<Quest> m_Changed = new();
    private readonly List<GroupedQuestView> m_Dead = new();
    private QuestManager? m_Manager;

    /// <summary>The controller of a running list (true) or of a finished one.</summary>
    public bool ActiveQuests { get; init; }

    /// <summary>The live views made, in the order made.</summary>
    public List<GroupedQuestView> views { get; } = new();

    /// <summary>The set-up of each view the bound list makes: the notebook passes its flag, the log its own.</summary>
    public void CreateOrUpdateQuestView(GroupedQuestView view, Quest quest, bool showQuest)
    {
        view.Object.SetActive(true);
        view.ActiveQuests = ActiveQuests;

        // A scene being taken down abandons its running quests as its machines switch off; nobody sees those views.
        if (!showQuest || !QuestsRunning())
        {
            DestroyView(view);
            return;
        }

        if (quest.GroupId.Length > 0)
        {
            for (var i = 0; i < views.Count; i++)
            {
                var other = views[i];
                if (other != view && other.IsAlive && other.ActiveQuests == ActiveQuests && other.Quests.Count > 0
                    && other.Quests[0].GroupId == quest.GroupId)
                {
                    DestroyView(view);
                    other.AddQuest(quest);
                    return;
                }
            }
        }

        AddView(view, quest);
    }

    public void AddView(GroupedQuestView view, Quest quest)
    {
        view.AddQuest(quest);
        views.Add(view);
        if (GetComponent<MoveableScrollRect>() is { } scroll)
        {
            scroll.CenterOnItem(view);
        }
    }

    public void DestroyView(GroupedQuestView view)
    {
        view.StopListening();
        view.Object.SetActive(false);
        view.Object.Destroy();
        views.Remove(view);
    }

    public void OnQuestsModified(ObservableCollectionEvent operation, object?[] items)
    {
        if (!QuestsRunning())
        {
            return;
        }

        m_Changed.Clear();
        foreach (var item in items)
        {
            if (item is Quest quest)
            {
                m_Changed.Add(quest);
            }
        }

        m_Dead.Clear();
        var remove = new List<GroupedQuestView>();
        for (var i = 0; i < views.Count; i++)
        {
            var view = views[i];
            if (!view.IsAlive)
            {
                m_Dead.Add(view);
            }
            else if (view.OnQuestsModified(m_Changed))
            {
                remove.Add(view);
            }
        }

        foreach (var view in remove)
        {
            DestroyView(view);
        }

        foreach (var view in m_Dead)
        {
            views.Remove(view);
        }
    }

    private bool QuestsRunning() => (m_Manager ?? QuestManager.instance) is { IsAlive: true } manager && manager.Object.ActiveInHierarchy;

    /// <summary>
    /// Follows the changes of both lists of the manager, once. Whoever binds a list to this controller calls it, since
    /// a controller on a page not yet shown has not started.
    /// </summary>
    public void Listen(QuestManager manager)
    {
        if (m_Manager == manager)
        {
            return;
        }

        StopListening();
        m_Manager = manager;
        manager.activeQuests.ChangedEvent += OnQuestsModified;
        manager.inactiveQuests.ChangedEvent += OnQuestsModified;
    }

    protected override void Start()
    {
        if (QuestManager.instance is { } manager)
        {
            Listen(manager);
        }
    }

    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (m_Manager is { IsAlive: true } manager)
        {
            manager.activeQuests.ChangedEvent -= OnQuestsModified;
            manager.inactiveQuests.ChangedEvent -= OnQuestsModified;
        }

        m_Manager = null;
    }
}
