using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Police;

/// <summary>
/// An officer takes a piece of furniture out of a flat, unless its tenant is busy with one of the listed actions
/// (which cancels the call) or the flat is no longer a lived-in one.
/// </summary>
public sealed partial class PoliceRemoveProps : PoliceCall
{
    private Apartment? m_Apartment;
    private NPCAction? m_Search;
    private SearchableProps? m_Props;
    private Npc? m_Npc;
    private NPCAction?[]? m_NpcActions;

    /// <summary>A call to be read back from a save.</summary>
    public PoliceRemoveProps()
    {
    }

    public PoliceRemoveProps(Apartment apartment, SearchableProps props, NPCData? npc, NPCAction[]? npcActions)
    {
        m_Apartment = apartment;
        m_Props = props;
        m_Npc = CallTargets.FindActiveByRecord(npc?.Name);
        m_NpcActions = npcActions;
    }

    public SearchableProps? Props => m_Props;

    public override bool IsAvailable() => !ShouldBeCancelled();

    protected override bool ShouldBeCancelled()
    {
        if (m_Apartment is not { IsAlive: true } flat || !flat.repaired || !flat.rented)
        {
            return true;
        }

        if (m_Props is not { IsAlive: true } props || !props.Object.ActiveInHierarchy)
        {
            return true;
        }

        if (m_Npc is not { IsAlive: true } npc || m_NpcActions is null)
        {
            return false;
        }

        // An empty entry stands for "doing nothing".
        var current = npc.CurrentAction;
        foreach (var action in m_NpcActions)
        {
            if (action is null ? current is null : current is not null && current == action)
            {
                return true;
            }
        }

        return false;
    }

    public override bool IsSavable() => true;

    protected override void OnRun()
    {
        m_Search = (Service as Police)?.CopSearchAction;
        TryOpenDoor(m_Apartment, Step(TakeOut));
    }

    public override void Update() => OnDoorUpdate();

    private void TakeOut() => Give(m_Search, NearestWaypoint(m_Props?.Object), null, Carried);

    private void Carried()
    {
        m_Props?.Object.SetActive(false);
        Complete();
    }
}
