using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Lists;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Story.Quests;

/// <summary>
/// The scene's keeper of the quest machines below its object: it collects their quests, keeps the running and the
/// finished ones in two observable lists for the quest views, passes every condition broadcast on to them, and saves
/// and restores them as one record. A scene may hold one per save format; only the one for the format in effect runs.
/// </summary>
public sealed partial class QuestManager : BehaviourSingleton<QuestManager>, SaveLoadHandler
{
    private readonly ObservableList<Quest> m_ActiveQuests = new();
    private readonly ObservableList<Quest> m_InactiveQuests = new();
    private readonly List<Quest> m_Quests = new();
    private readonly List<AutoInvoke> m_AutoInvokes = new();

    /// <summary>The save format this manager's quests belong to; the manager switches itself off for any other.</summary>
    public string Version { get; init; } = SaveLoadData.LAST_VERSION;

    /// <summary>Running quests, newest first during play.</summary>
    public IObservableCollection<Quest> activeQuests => m_ActiveQuests;

    /// <summary>Finished and abandoned quests, newest first during play.</summary>
    public IObservableCollection<Quest> inactiveQuests => m_InactiveQuests;

    /// <summary>Every quest below the manager, switched-off ones included, in scene order.</summary>
    public IReadOnlyList<Quest> Quests => m_Quests;

    /// <summary>Raised when a quest activates (also when an activation is replayed after a load).</summary>
    public event Action<Quest>? QuestUnlockedEvent;

    /// <summary>
    /// The header key of the quest most recently activated for the first time with a header; it names new saves. It
    /// lives with the game's save settings, so it outlasts scene changes until an activation or a load sets it.
    /// </summary>
    public static string? ActiveQuest
    {
        get => SaveLoadSystem.Current?.Context.ActiveQuestHeader;
        set
        {
            if (SaveLoadSystem.Current is { } saving)
            {
                saving.Context.ActiveQuestHeader = value;
            }
        }
    }

    /// <summary>The running quests of a group, then its finished ones, without repeats.</summary>
    public Quest[] GetQuestsGroup(string groupId)
    {
        var group = new List<Quest>();
        AddGroup(m_ActiveQuests, groupId, group);
        AddGroup(m_InactiveQuests, groupId, group);
        return [.. group];
    }

    protected override void Awake()
    {
        Object.SetActive(SaveLoadData.VERSION == Version);
        SaveLoadManager.Handle(this);
    }

    protected override void Start()
    {
        Object.GetComponentsInChildren(m_Quests, includeInactive: true);
        foreach (var quest in m_Quests)
        {
            quest.ActivateEvent += OnQuestUnlocked;
            quest.CompleteEvent += OnQuestComplete;
        }

        Object.GetComponentsInChildren(m_AutoInvokes);
        World.Log.Info($"Game has {m_Quests.Count} quests!");
    }

    protected override void OnDestroy()
    {
        foreach (var quest in m_Quests)
        {
            quest.ActivateEvent -= OnQuestUnlocked;
            quest.CompleteEvent -= OnQuestComplete;
        }
    }

    private void OnQuestUnlocked(Quest quest)
    {
        m_InactiveQuests.Remove(quest);
        m_ActiveQuests.Remove(quest);
        m_ActiveQuests.Insert(0, quest);
        QuestUnlockedEvent?.Invoke(quest);
        InvokeCondition<StartedQuestCondition>();
    }

    private void OnQuestComplete(Quest quest)
    {
        m_ActiveQuests.Remove(quest);
        m_InactiveQuests.Remove(quest);
        m_InactiveQuests.Insert(0, quest);
    }

    private static void AddGroup(ObservableList<Quest> from, string groupId, List<Quest> into)
    {
        foreach (var quest in from)
        {
            if (quest.GroupId == groupId && !into.Contains(quest))
            {
                into.Add(quest);
            }
        }
    }
}
