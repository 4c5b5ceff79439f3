using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Police;

/// <summary>An officer comes to a tenant and fines it, with or without a kick; the fine itself is the action's.</summary>
public sealed class PolicePenalty : PoliceCall
{
    private readonly Npc m_Npc;
    private readonly NPCAction? m_Penalty;
    private bool m_Holding;
    private bool m_Fining;

    public PolicePenalty(Npc npc, NPCAction? penalty)
    {
        m_Npc = npc;
        m_Penalty = penalty;
    }

    public Npc Npc => m_Npc;

    public override bool IsAvailable() => !CallTargets.IsGone(m_Npc) && m_Npc.IsAvailable();

    // A tenant that died or left before it was fined would hold the officer, and the car, for ever.
    protected override bool IsTargetDead() => !m_Fining && CallTargets.IsGoneOrDead(m_Npc);

    protected override void OnRun()
    {
        m_Fining = false;
        m_Npc.Pause();
        m_Holding = true;
        TryOpenDoor(m_Npc.CurrentApatment, Step(Fine));
    }

    public override void Update() => OnDoorUpdate();

    protected override void OnInterrupted() => Unpause();

    protected override void OnComplete()
    {
        Unpause();
        base.OnComplete();
    }

    private void Fine()
    {
        Unpause();
        m_Fining = true;
        Give(m_Penalty, null, m_Npc, Complete, force: true);
    }

    private void Unpause()
    {
        if (m_Holding)
        {
            m_Holding = false;
            if (m_Npc.IsAlive)
            {
                m_Npc.Resume();
            }
        }
    }
}
