using Tarnwick.Engine.Navigation;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Police;

/// <summary>
/// An officer comes to the tenant, beats it and leads it out, kicking it whenever it drags its feet, until the
/// tenant's own part of the beating has taken it out of the block.
/// </summary>
public sealed class PoliceArrest : PoliceCall, IArrestCall
{
    private static readonly float ESCORT_DEGRADATION = 0.1f;
    private static readonly float KICK_THRESHOLD = 0.4f;
    private static readonly float ESCORT_UPDATE_DELAY = 0.01f;
    private static readonly float ESCORT_EPSILON = 1.0f;

    private readonly Npc m_Npc;
    private readonly NPCAction? m_Beat;
    private readonly NPCAction? m_Kick;
    private readonly NavAgent? m_NpcAgent;
    private readonly float m_NpcSpeed;
    private NavAgent? m_CopAgent;
    private float m_CopSpeed;
    private bool m_Escort;
    private bool m_Started;
    private bool m_Holding;
    private float m_EscortUpdateDelay = ESCORT_UPDATE_DELAY;

    public PoliceArrest(Npc npc, NPCAction? beat, NPCAction? kick)
    {
        m_Npc = npc;
        m_Beat = beat;
        m_Kick = kick;
        m_NpcAgent = npc.Object.GetComponent<NavAgent>();
        m_NpcSpeed = m_NpcAgent?.Speed ?? 0;
    }

    public Npc? Suspect => m_Npc;

    /// <summary>The beating has ended and the tenant is being led out.</summary>
    public bool Started => m_Started;

    public override bool IsAvailable() => !CallTargets.IsGone(m_Npc) && m_Npc.IsAvailable();

    protected override bool ShouldBeCancelled() => !m_Started && (CallTargets.IsGone(m_Npc) || !m_Npc.Object.ActiveInHierarchy);

    // A tenant killed at any time is no arrest; one taken out of the game once led out is the arrest done.
    protected override bool IsTargetDead() => CallTargets.IsGone(m_Npc) ? !m_Started : m_Npc.Dead;

    protected override void OnRun()
    {
        m_CopAgent = Cop?.Object.GetComponent<NavAgent>();
        m_CopSpeed = m_CopAgent?.Speed ?? 0;
        m_Escort = false;
        m_Started = false;
        m_EscortUpdateDelay = ESCORT_UPDATE_DELAY;
        m_Npc.Pause();
        m_Holding = true;
        m_Npc.Arrest = true;
        TryOpenDoor(m_Npc.CurrentApatment, Step(Beat));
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

    private void Beat()
    {
        Unpause();
        Give(m_Beat, null, m_Npc, Beaten, force: true);
    }

    private void Beaten()
    {
        m_Escort = true;
        m_Started = true;
    }

    private void Escort(float dt)
    {
        var cop = Cop!;
        if (CallTargets.IsGone(m_Npc) || !m_Npc.Settler)
        {
            Complete();
            return;
        }

        if (m_NpcAgent is { } npcAgent)
        {
            var speed = npcAgent.Speed;
            if (speed > KICK_THRESHOLD)
            {
                if (npcAgent.IsOnLink)
                {
                    npcAgent.Speed = m_NpcSpeed;
                }
                else
                {
                    npcAgent.Speed = speed - (ESCORT_DEGRADATION * dt);
                    if (m_CopAgent is { } copAgent)
                    {
                        copAgent.Speed = npcAgent.Speed;
                    }
                }
            }
            else
            {
                Kick(npcAgent);
            }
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

    private void Kick(NavAgent npcAgent)
    {
        if (m_CopAgent is { } copAgent)
        {
            copAgent.Speed = m_CopSpeed;
        }

        npcAgent.Speed = 0;
        m_Escort = false;
        m_Npc.SetAnimatorState(Npc.NPCActions.Cry);
        Give(m_Kick, NearestWaypoint(m_Npc.Object), null, () =>
        {
            npcAgent.Speed = m_NpcSpeed;
            m_Escort = true;
        });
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

    // Whatever way the call leaves the officer, the tenant walks at its own pace again and is not left paused; a
    // tenant that was never beaten, or died on the way, is not under arrest.
    private void Release()
    {
        Unpause();
        if (m_CopAgent is { } copAgent)
        {
            copAgent.Speed = m_CopSpeed;
        }

        if (m_NpcAgent is { } npcAgent && npcAgent.IsAlive)
        {
            npcAgent.Speed = m_NpcSpeed;
        }

        m_Escort = false;
        if ((!m_Started || Cancelled) && !CallTargets.IsGone(m_Npc))
        {
            m_Npc.Arrest = false;
        }
    }
}
