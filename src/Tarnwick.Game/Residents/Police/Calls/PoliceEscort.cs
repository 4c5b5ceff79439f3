using Tarnwick.Engine.Navigation;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Police;

/// <summary>
/// A call that takes a tenant out of the block: the officer comes to the tenant's door and holds it there, hands it
/// the call's first action, then follows it out until it has left the block. What the tenant does on the way out is
/// the call's own (<see cref="Pace"/>).
/// </summary>
public abstract class PoliceEscort : PoliceCall, IArrestCall
{
    private static readonly float ESCORT_UPDATE_DELAY = 0.01f;
    private static readonly float ESCORT_EPSILON = 1.0f;

    private Npc? m_Npc;
    private NavAgent? m_NpcAgent;
    private NavAgent? m_CopAgent;
    private float m_NpcSpeed;
    private float m_CopSpeed;
    private bool m_Started;
    private bool m_Holding;
    private float m_EscortUpdateDelay = ESCORT_UPDATE_DELAY;

    public Npc? Suspect => m_Npc;

    /// <summary>The first action has ended and the tenant is being led out.</summary>
    public bool Started => m_Started;

    /// <summary>The officer follows the tenant; false while the first action or an action on the way out plays.</summary>
    protected bool Escorting { get; set; }

    /// <summary>The tenant's walker, when it has one.</summary>
    protected NavAgent? NpcAgent => m_NpcAgent;

    /// <summary>The officer's walker, once the call runs.</summary>
    protected NavAgent? CopAgent => m_CopAgent;

    /// <summary>The tenant's own walking speed, from before the call.</summary>
    protected float NpcSpeed => m_NpcSpeed;

    /// <summary>The officer's own walking speed, from before the call.</summary>
    protected float CopSpeed => m_CopSpeed;

    /// <summary>What the tenant is given at its door, after which it is led out.</summary>
    protected abstract NPCAction? FirstAction { get; }

    public override bool IsAvailable() => !CallTargets.IsGone(m_Npc) && m_Npc!.IsAvailable();

    // A tenant killed at any time, or gone before it was led out, is no arrest; one taken out of the game once led
    // out is the arrest done.
    protected override bool IsTargetDead() => CallTargets.IsGone(m_Npc) ? !m_Started : m_Npc!.Dead;

    /// <summary>Sets the call up for the tenant.</summary>
    protected void Track(Npc? npc)
    {
        m_Npc = npc;
        Escorting = false;
        m_NpcAgent = npc?.Object.GetComponent<NavAgent>();
        m_NpcSpeed = m_NpcAgent?.Speed ?? 0;
        m_EscortUpdateDelay = ESCORT_UPDATE_DELAY;
    }

    protected override void OnRun()
    {
        var npc = m_Npc!;
        m_CopAgent = Cop?.Object.GetComponent<NavAgent>();
        m_CopSpeed = m_CopAgent?.Speed ?? 0;
        Escorting = false;
        m_Started = false;
        m_EscortUpdateDelay = ESCORT_UPDATE_DELAY;
        npc.Pause();
        m_Holding = true;
        npc.Arrest = true;
        TryOpenDoor(npc.CurrentApatment, Step(TakeHold));
    }

    public override void Update()
    {
        if (Escorting)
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

    /// <summary>Once the first action has ended, before the first step of the way out.</summary>
    protected virtual void OnLed()
    {
    }

    /// <summary>A step of the way out, before the officer follows: the tenant is alive and still in the block.</summary>
    protected virtual void Pace(float dt)
    {
    }

    /// <summary>The call leaves the officer, however it ends, before the tenant is let go.</summary>
    protected virtual void OnRelease()
    {
    }

    private void TakeHold()
    {
        Unpause();
        Give(FirstAction, null, m_Npc, Led, force: true);
    }

    private void Led()
    {
        Escorting = true;
        m_Started = true;
        OnLed();
    }

    private void Escort(float dt)
    {
        var cop = Cop!;
        if (CallTargets.IsGone(m_Npc) || !m_Npc!.Settler)
        {
            Complete();
            return;
        }

        Pace(dt);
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

    // Whatever way the call leaves the officer, he walks at his own pace again and the tenant is not left paused; a
    // tenant that was never led out, or whose call was cancelled, is not under arrest.
    private void Release()
    {
        Unpause();
        if (m_CopAgent is { } copAgent)
        {
            copAgent.Speed = m_CopSpeed;
        }

        OnRelease();
        Escorting = false;
        if ((!m_Started || Cancelled) && m_Npc is { IsAlive: true } npc)
        {
            npc.Arrest = false;
        }
    }
}
