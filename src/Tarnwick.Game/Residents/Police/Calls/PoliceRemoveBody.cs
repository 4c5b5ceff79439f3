using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Police;

/// <summary>An officer carries a body away; the dead tenant then leaves the block for good.</summary>
public sealed class PoliceRemoveBody : PoliceCall
{
    private readonly Npc m_Npc;
    private readonly NPCAction? m_RemoveBody;

    public PoliceRemoveBody(Npc body, NPCAction? removeBody)
    {
        m_Npc = body;
        m_RemoveBody = removeBody;
    }

    public Npc Body => m_Npc;

    public override bool IsAvailable() => true;

    // A body already taken out of the game has nothing left to carry.
    protected override bool ShouldBeCancelled() => CallTargets.IsGone(m_Npc);

    protected override void OnRun() => TryOpenDoor(m_Npc.CurrentApatment, Step(Carry));

    public override void Update() => OnDoorUpdate();

    private void Carry() => Give(m_RemoveBody, NearestWaypoint(m_Npc.Object), null, Carried, force: true);

    private void Carried()
    {
        if (!CallTargets.IsGone(m_Npc))
        {
            new NPCCallbacks.NPCMoveOut().Run(m_Npc, null);
            new NPCCallbacks.NPCDestroy().Run(m_Npc, null);
        }

        Complete();
    }
}
