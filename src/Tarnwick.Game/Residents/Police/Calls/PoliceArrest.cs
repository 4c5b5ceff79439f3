using Tarnwick.Engine.Navigation;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Police;

/// <summary>
/// An officer comes to the tenant, beats it and leads it out, kicking it whenever it drags its feet, until the
/// tenant's own part of the beating has taken it out of the block.
/// </summary>
public sealed class PoliceArrest : PoliceEscort
{
    private static readonly float ESCORT_DEGRADATION = 0.1f;
    private static readonly float KICK_THRESHOLD = 0.4f;

    private readonly NPCAction? m_Beat;
    private readonly NPCAction? m_Kick;

    public PoliceArrest(Npc npc, NPCAction? beat, NPCAction? kick)
    {
        m_Beat = beat;
        m_Kick = kick;
        Track(npc);
    }

    protected override NPCAction? FirstAction => m_Beat;

    protected override bool ShouldBeCancelled() => !Started && (CallTargets.IsGone(Suspect) || !Suspect!.Object.ActiveInHierarchy);

    // The beaten tenant slows as it is led, and is kicked on once it has all but stopped; on a link (a door, a
    // stair) it keeps its own pace.
    protected override void Pace(float dt)
    {
        if (NpcAgent is not { } npcAgent)
        {
            return;
        }

        var speed = npcAgent.Speed;
        if (speed <= KICK_THRESHOLD)
        {
            Kick(npcAgent);
        }
        else if (npcAgent.IsOnLink)
        {
            npcAgent.Speed = NpcSpeed;
        }
        else
        {
            npcAgent.Speed = speed - (ESCORT_DEGRADATION * dt);
            if (CopAgent is { } copAgent)
            {
                copAgent.Speed = npcAgent.Speed;
            }
        }
    }

    // The kicks have slowed the tenant; let go, it walks at its own pace again.
    protected override void OnRelease()
    {
        if (NpcAgent is { } npcAgent && npcAgent.IsAlive)
        {
            npcAgent.Speed = NpcSpeed;
        }
    }

    private void Kick(NavAgent npcAgent)
    {
        if (CopAgent is { } copAgent)
        {
            copAgent.Speed = CopSpeed;
        }

        npcAgent.Speed = 0;
        Escorting = false;
        Suspect!.SetAnimatorState(Npc.NPCActions.Cry);
        Give(m_Kick, NearestWaypoint(Suspect.Object), null, () =>
        {
            npcAgent.Speed = NpcSpeed;
            Escorting = true;
        });
    }
}
