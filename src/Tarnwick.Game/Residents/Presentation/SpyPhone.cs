using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Lists;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Quests;

namespace Tarnwick.Game.Residents.Presentation;

/// <summary>
/// The telephone prop whose caller is a person on the line: it rings (animator integer "state" 1) while a quest waits
/// at that caller and the landlord is not on the phone, and is quiet (0) otherwise.
/// </summary>
public sealed class SpyPhone : Component
{
    /// <summary>The animator integer that rings the phone.</summary>
    public const string StateParameter = "state";

    private bool m_InUse;
    private QuestManager? m_Quests;

    /// <summary>The first animator on or below the phone.</summary>
    public Animator? animator { get; private set; }

    /// <summary>The record of the caller: the first person on or below the phone.</summary>
    public NPCData? data { get; private set; }

    /// <summary>The landlord is on the phone; the ring follows at once.</summary>
    public bool InUse
    {
        get => m_InUse;
        set
        {
            m_InUse = value;
            UpdateState();
        }
    }

    /// <summary>Whether the phone rings now.</summary>
    public bool Ringing => animator is { } a && a.GetInteger(StateParameter) == 1;

    /// <summary>
    /// Sets the ring: it rings while a running quest that shows its giver's flag waits at the caller and the landlord
    /// is not on the phone.
    /// </summary>
    public void UpdateState() => animator?.SetInteger(StateParameter, !m_InUse && CallerIsWaited() ? 1 : 0);

    protected override void Start()
    {
        animator = Object.GetComponentInChildren<Animator>(includeInactive: true);
        data = Object.GetComponentInChildren<Npc>(includeInactive: true)?.Data;
        m_Quests = QuestManager.instance;
        if (m_Quests is not null)
        {
            m_Quests.activeQuests.ChangedEvent += OnQuestsChanged;
        }

        UpdateState();
    }

    protected override void OnDestroy()
    {
        if (m_Quests is not null)
        {
            m_Quests.activeQuests.ChangedEvent -= OnQuestsChanged;
            m_Quests = null;
        }
    }

    private void OnQuestsChanged(ObservableCollectionEvent change, object?[] quests) => UpdateState();

    private bool CallerIsWaited()
    {
        if (data is null || (m_Quests ?? QuestManager.instance) is not { } manager)
        {
            return false;
        }

        foreach (var quest in manager.activeQuests)
        {
            if (quest.GiverFlag && quest.Giver == data)
            {
                return true;
            }
        }

        return false;
    }
}
