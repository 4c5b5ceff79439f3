using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Controls.Gestures;
using Tarnwick.Game.Core.Audio;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Time;

namespace Tarnwick.Game.Building;

/// <summary>
/// The landlord's avatar: walks the block's navigation mesh to where the player clicks, knows its floor, takes and
/// releases movement locks and performs every player action (walk to a waypoint, a timed activity, then the effect).
/// One per game scene.
/// </summary>
public sealed partial class Player : BehaviourSingleton<Player>, IStep, ILateStep, SaveLoadHandler, IInventoryHolder
{
    private NavAgent? m_Agent;
    private Animator? m_Animator;
    private SkeletonAnimation? m_Skeleton;
    private Animator? m_PointerAnimator;
    private PlayerBody? m_Body;
    private TimeManager? m_Clock;
    private Vector3 m_HitPosition;
    private long m_ClickFrame = -1;
    private SceneObject[] m_NavigationPoints = [];
    private bool m_IsMovingOnFloor;
    private bool m_Subscribed;
    private bool m_Dead;

    /// <summary>The player's portrait, shown in a tenant's thought bubble.</summary>
    public Picture? Avatar { get; set; }

    /// <summary>Walk targets keep the avatar's current depth.</summary>
    public bool FixedZ { get; set; }

    public float NormalSpeed { get; set; } = 2;

    public float RunSpeed { get; set; } = 4;

    /// <summary>A click this near (squared distance) to the current destination while walking makes the avatar run.</summary>
    public float RunSpeedEpsilon { get; set; } = 1;

    /// <summary>The click marker: a screen element with an animator that takes the trigger "show".</summary>
    public SceneObject? Pointer { get; set; }

    /// <summary>The point the camera follows during conversations and after floor walks.</summary>
    public SceneObject? Anchor { get; set; }

    /// <summary>Whether the avatar is walking to a floor point, which the floor chooser waits for.</summary>
    public bool IsMovingOnFloor => m_IsMovingOnFloor;

    /// <summary>Layers that world clicks hit; nothing while a movement lock is held.</summary>
    public LayerMask Mask { get; set; } = LayerMask.Everything;

    /// <summary>The interface layer whose elements keep clicks from reaching the world.</summary>
    public LayerMask BlockingMask { get; set; } = LayerMask.Of(5);

    /// <summary>The sound a tenant makes when a conversation starts.</summary>
    public ActionAudioSettings? TalkToNpcSound { get; set; }

    /// <summary>Objects on this layer ("IgnoreMove") swallow a click without a walk.</summary>
    public int IgnoreMoveLayer { get; set; } = 8;

    public string AchievementThief { get; set; } = "";

    public string AchievementDeadMan { get; set; } = "";

    /// <summary>The camera for click rays and screen positions; the scene's first camera when not given.</summary>
    public Camera? CameraObj { get; set; }

    /// <summary>Penalties of the whole game; read by dialogues as "$global_penalties".</summary>
    public int GlobalPenalties { get; set; }

    /// <summary>Penalties since the last "nopenalties"; read by dialogues as "$penalties".</summary>
    public int Penalties { get; set; }

    /// <summary>Set when a door is clicked: the avatar stands inside the flat that owns the door.</summary>
    public bool InApartment { get; set; }

    /// <summary>Copied from the action being performed.</summary>
    public bool Guilty { get; set; }

    public bool IsLocked => m_MovementLocksCount > 0;

    public ActivityState CurrentActivity => m_ActivityState;

    /// <summary>The navigation agent the avatar walks with.</summary>
    public NavAgent? Agent => m_Agent;

    protected override void Awake() => SaveLoadManager.Handle(this);

    protected override void Start()
    {
        CameraObj ??= World.FindObjectOfType<Camera>();
        StartInventory();
        m_Agent = GetComponent<NavAgent>();
        m_Animator = Object.GetComponentInChildren<Animator>();
        m_Skeleton = Object.GetComponentInChildren<SkeletonAnimation>();
        m_Body = Object.GetComponentInChildren<PlayerBody>();
        m_PointerAnimator = Pointer?.GetComponentInChildren<Animator>();
        if (m_Agent is null)
        {
            World.Log.Error($"Player ({Object.Path}): needs a NavAgent on its object.");
        }

        CollectFloors();
        m_Clock = TimeManager.instance;
        if (m_Clock is not null)
        {
            m_Clock.DayStartedEvent += OnDayStarted;
            m_Clock.PauseChangedEvent += OnTimePaused;
        }

        ExtendedInput.OnMouseClick += MouseClick;
        m_Subscribed = true;
        ListenToDialogues();
    }

    protected override void OnDestroy()
    {
        if (m_Clock is not null)
        {
            m_Clock.DayStartedEvent -= OnDayStarted;
            m_Clock.PauseChangedEvent -= OnTimePaused;
        }

        if (m_Subscribed && World.Current == World)
        {
            ExtendedInput.OnMouseClick -= MouseClick;
        }

        StopListeningToDialogues();
    }

    private void OnDayStarted(int day) => m_DailyStealedItems = 0;
}
