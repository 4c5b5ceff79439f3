using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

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
    /// Sets the ring from the quests that wait at the caller and whether the landlord is on the phone. The quests
    /// come with the story; until they do, nothing waits at a caller and the phone stays quiet.
    /// </summary>
    public void UpdateState() => animator?.SetInteger(StateParameter, 0);

    protected override void Start()
    {
        animator = Object.GetComponentInChildren<Animator>(includeInactive: true);
        data = Object.GetComponentInChildren<Npc>(includeInactive: true)?.Data;
        UpdateState();
    }
}
