using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Police;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Residents.Paramedics;

/// <summary>A doctor takes a tenant's blood, on a copy of the blood-test action aimed at that tenant alone.</summary>
public sealed class ParamedicBloodTest : ParamedicCall
{
    private Npc? m_Npc;
    private NPCSocialAction? m_Action;

    /// <summary>A call to be read back from a save.</summary>
    public ParamedicBloodTest()
    {
    }

    public ParamedicBloodTest(Npc npc)
    {
        m_Npc = npc;
    }

    public Npc? Npc => m_Npc;

    /// <summary>The copy of the pattern this test performs, once it has started.</summary>
    public NPCSocialAction? Action => m_Action;

    public override bool IsRestored => m_Npc is not null;

    public override bool IsAvailable() => !CallTargets.IsGone(m_Npc) && m_Npc!.IsAvailable();

    protected override bool ShouldBeCancelled() => CallTargets.IsGone(m_Npc) || !m_Npc!.Object.ActiveInHierarchy;

    public override bool IsSavable() => true;

    public override void OnSave(RecordQueue queue) => queue.Add(m_Npc?.Data?.Name ?? "null");

    public override void OnLoad(RecordQueue queue) => m_Npc = CallTargets.FindByRecord(queue.TakeString());

    protected override void OnRun()
    {
        m_Action = Paramedic?.NewBloodTestAction;
        if (m_Action is not null)
        {
            m_Action.FindTarget = new NPCPersistenTarget { NPCTarget = m_Npc?.Data };
        }

        Give(m_Action, null, null, Complete);
    }

    public override void Update()
    {
    }

    // Every test that ends, done or cancelled, is one fewer for the story to wait for.
    protected override void OnComplete()
    {
        QuestManager.InvokeCondition<BloodTestCondition, Npc?, int>(m_Npc, -1);
        base.OnComplete();
    }
}
