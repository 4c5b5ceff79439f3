using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Navigation;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Icons;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc
{
    private TimeManager? m_Clock;

    protected override void Awake()
    {
        SaveLoadManager.Handle(this);
    }

    protected override void Start() => Init();

    protected override void OnEnable()
    {
        NpcList.Of(World).Active.Add(this);
        if (m_Optimization is null)
        {
            m_Optimization = new NpcOptimization(this);
        }
        else
        {
            m_Optimization.OnEnable();
        }
    }

    protected override void OnDisable()
    {
        NpcList.Of(World).Active.Remove(this);

        // The routine that would end a mood thought's pause dies with the object's activity, so its pause goes now.
        ReleaseThoughtPauses();
        m_Bubble?.HideBubble();
    }

    protected override void OnDestroy()
    {
        if (m_Clock is not null)
        {
            m_Clock.PauseChangedEvent -= OnTimePaused;
        }

        DropEverything();
        LetGoOfPlayer();
        if (m_Bubble is not null && Anchor is not null)
        {
            IconsLayer.instance?.ClearNpcIcons(Anchor);
        }

        // A person that goes while in a doorway would otherwise hold the door open for good.
        m_CurrentDoor?.Close();
        m_CurrentDoor = null;
    }

    /// <summary>The one-time set-up, at the start and when a person is moved in while inactive.</summary>
    public void Init()
    {
        if (isInited)
        {
            return;
        }

        ActionCallback = null;
        CustomCallback = null;
        Stats = new NPCStats();
        m_GlobalWaypoints = World.FindByName("GlobalWaypoints");
        m_NavAgent = Object.GetComponent<NavAgent>();
        m_NavAgentSpeed = m_NavAgent?.Speed ?? 0;
        // The figure's own animator: the bubbles the person carries have one of their own.
        m_SkeletonAnimation = Object.GetComponentInChildren<SkeletonAnimation>();
        m_Animator = m_SkeletonAnimation?.Object.GetComponent<Animator>() ?? Object.GetComponentInChildren<Animator>();
        if (m_SkeletonAnimation is not null)
        {
            m_SkeletonAnimation.EventRaised += OnSkeletonEvent;
        }

        // A person made from a template is enabled before its figure is built below it.
        m_Optimization?.OnEnable();

        if (Anchor is null)
        {
            World.Log.Error($"Npc ({Object.Name}) has wrong Anchor");
        }

        SetupBubbles();

        if (GameSettings.In(World)?.GeneratedAllItems is { } generated)
        {
            foreach (var item in generated.Items)
            {
                if (item is not null)
                {
                    m_PersonalItems.Add(item);
                }
            }
        }

        if (ActionsList is { } repertoire)
        {
            foreach (var usual in repertoire.UsualActions)
            {
                if (usual is not null)
                {
                    m_UsualActions.Add(usual);
                }
            }
        }

        ChangeNPCData(Data);
        if (Data?.Job is { } job)
        {
            foreach (var (item, count) in job.SaleItems)
            {
                SaleItems.Add(item, count);
            }
        }

        // A person placed with its flat is at home from the start: the flat takes it in without a move-in.
        if (Object.Parent is { } parent && parent.GetComponentInChildren<Apartment>() is { } home)
        {
            apartment = home;
            home.ForceRent(this, false);
        }

        m_Clock = TimeManager.instance;
        if (m_Clock is not null)
        {
            m_Clock.PauseChangedEvent += OnTimePaused;
            if (m_Clock.paused)
            {
                OnTimePaused(true);
            }
        }

        isInited = true;
    }

    /// <summary>Swaps the person record: its belongings and its dialogue go with it.</summary>
    public void ChangeNPCData(NPCData? newData)
    {
        if (Data is { } old)
        {
            foreach (var item in old.Items)
            {
                if (item is not null)
                {
                    m_PersonalItems.Remove(item, false);
                }
            }
        }

        Data = newData;
        if (newData is not null)
        {
            foreach (var item in newData.Items)
            {
                if (item is not null)
                {
                    m_PersonalItems.Add(item);
                }
            }
        }

        DialogId = newData?.defaultDialog ?? "";
    }

    /// <summary>A pause of the game clock: the person and its figure hold until it runs again.</summary>
    public void OnTimePaused(bool paused) => m_Optimization?.OnTimePaused(paused);
}
