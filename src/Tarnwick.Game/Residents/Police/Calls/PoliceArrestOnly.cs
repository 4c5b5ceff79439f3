using Tarnwick.Engine.Navigation;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Police;

/// <summary>An officer leads a tenant out without beating it: children and animals, and the "arrestonly" command.</summary>
public sealed class PoliceArrestOnly : PoliceCall, IArrestCall
{
    private static readonly float ESCORT_UPDATE_DELAY = 0.01f;
    private static readonly float ESCORT_EPSILON = 1.0f;

    private Npc? m_Npc;
    private NPCAction? m_Arrest;
    private NavAgent? m_NpcAgent;
    private NavAgent? m_CopAgent;
    private float m_NpcSpeed;
    private float m_CopSpeed;
    private bool m_Escort;
    private bool m_Started;
    private bool m_Holding;
    private float m_EscortUpdateDelay;

    /// <summary>A call to be read back from a save.</summary>
    public PoliceArrestOnly()
    {
    }

    public PoliceArrestOnly(Npc npc, NPCAction? arrest)
    {
        Init(npc, arrest);
    }

    public Npc? Suspect => m_Npc;

    /// <summary>The tenant is being led out.</summary>
    public bool Started => m_Started;

    public override bool IsRestored => m_Npc is not null;

    /// <summary>Sets the call up for the tenant.</summary>
    public void Init(Npc? npc, NPCAction? arrest)
    {
        m_Npc = npc;
        m_Arrest = arrest;
        m_Escort = false;
        m_NpcAgent = npc?.Object.GetComponent<NavAgent>();
        m_NpcSpeed = m_NpcAgent?.Speed ?? 0;
        m_EscortUpdateDelay = ESCORT_UPDATE_DELAY;
    }

    public override bool IsAvailable() => !CallTargets.IsGone(m_Npc) && m_Npc!.IsAvailable();

    // A tenant that died at any time, or left before it was led out, would hold the officer, and the car, for ever.
    protected override bool IsTargetDead() => CallTargets.IsGone(m_Npc) ? !m_Started : m_Npc!.Dead;

    public override bool IsSavable() => true;

    public override bool Duplicates(PoliceCall other) => other is IArrestCall arrest && arrest.Suspect == m_Npc;

    public override void OnSave(RecordQueue queue) => queue.Add(m_Npc?.Data?.Name ?? "null");

    public override void OnLoad(RecordQueue queue)
    {
        var name = queue.TakeString();
        var arrest = (Service as Police)?.CopArrestOnlyAction ?? Police.instance?.CopArrestOnlyAction;
        Init(CallTargets.FindByRecord(name), arrest);
    }

    protected override void OnRun()
    {
        var npc = m_Npc!;
        m_CopAgent = Cop?.Object.GetComponent<NavAgent>();
        m_CopSpeed = m_CopAgent?.Speed ?? 0;
        m_Escort = false;
        m_Started = false;
        npc.Pause();
        m_Holding = true;
        npc.Arrest = true;
        TryOpenDoor(npc.CurrentApatment, Step(TakeAway));
    }

    public override void Update()
    {
        if (m_Escort)
        {
            Escort(Cop!.World.Time.DeltaTime);
        }
        else
        {
            OnDoorUpdate();
        }
    }

    protected override void OnInterrupted() => Release();

    protected override void OnComplete()
    {
        Release();
        base.OnComplete();
    }

    private void TakeAway()
    {
        Unpause();
        Give(m_Arrest, null, m_Npc, Led, force: true);
    }

    private void Led()
    {
        m_Escort = true;
        m_Started = true;
        if (m_CopAgent is { } copAgent && m_NpcAgent is { } npcAgent)
        {
            copAgent.Speed = npcAgent.Speed;
        }
    }

    private void Escort(float dt)
    {
        var cop = Cop!;
        if (CallTargets.IsGone(m_Npc) || !m_Npc!.Settler)
        {
            Complete();
            return;
        }

        cop.LookAtTarget(m_Npc.Object);
        if (Vector3.Distance(cop.Object.Position, m_Npc.Object.Position) <= ESCORT_EPSILON)
        {
            return;
        }

        if (m_EscortUpdateDelay > 0)
        {
            m_EscortUpdateDelay -= dt;
            return;
        }

        cop.Target = m_Npc.Object;
        cop.UpdateNavMesh();
        m_EscortUpdateDelay = ESCORT_UPDATE_DELAY;
    }

    private void Unpause()
    {
        if (m_Holding)
        {
            m_Holding = false;
            if (m_Npc is { IsAlive: true } npc)
            {
                npc.Resume();
            }
        }
    }

    private void Release()
    {
        Unpause();
        if (m_CopAgent is { } copAgent)
        {
            copAgent.Speed = m_CopSpeed;
        }

        m_Escort = false;
        if ((!m_Started || Cancelled) && m_Npc is { IsAlive: true } npc)
        {
            npc.Arrest = false;
        }
    }
}
