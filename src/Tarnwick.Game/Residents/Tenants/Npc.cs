using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Doors;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Residents.Tenants;

/// <summary>
/// A person of the block (tenant, visitor, officer, doctor). It works off a queue of actions sorted by priority: its
/// job's timetable, random picks from its repertoire, parts of social actions and whatever others give it. It walks
/// to the waypoint of the current action, waits there for its partner, performs the action and ends it, normally or
/// cut short, calling back whoever queued it either way.
/// </summary>
public sealed partial class Npc : BaseBehaviour
{
    /// <summary>Range, in real seconds, of the idle pause after a random pick.</summary>
    public static readonly Vector2 BetweenActions = new(1, 10);

    /// <summary>Real seconds an ordinary action waits for its partner.</summary>
    public const float SocialActionWaitTime = 30;

    /// <summary>Real seconds between two reactions to something seen.</summary>
    public const float ReactionWaitTime = 30;

    /// <summary>The radius of sight.</summary>
    public const int ViewDistance = 3;

    /// <summary>The tags of the things the person notices.</summary>
    public string[] ViewTags { get; set; } = ["NPC", "Player", "Poster"];

    /// <summary>The person record.</summary>
    public NPCData? Data { get; set; }

    /// <summary>The random repertoire.</summary>
    public NPCActionsData? ActionsList { get; set; }

    /// <summary>The point above the person where bubbles, icons and the name label are pinned.</summary>
    public SceneObject? Anchor { get; set; }

    /// <summary>The thought shown when the mood rises.</summary>
    public Picture? SpriteMoodGood { get; set; }

    /// <summary>The thought shown when the mood falls.</summary>
    public Picture? SpriteMoodBad { get; set; }

    public bool Dead { get; set; }

    /// <summary>Taken away by the police.</summary>
    public bool Arrest { get; set; }

    /// <summary>Waits to be arrested.</summary>
    public bool WaitArrest { get; set; }

    /// <summary>The person writes and reads no save record.</summary>
    public bool NoSaveLoad { get; set; }

    public bool DisableAfter { get; set; }

    /// <summary>The person may not be arrested: a report against it is judged false with its record's message.</summary>
    public bool ArrestImmune { get; set; }

    /// <summary>The figure is never mirrored.</summary>
    public bool DontFlip { get; set; }

    /// <summary>Hooks that fire when this person completes an action normally.</summary>
    public List<CustomActionCallback> Callbacks { get; set; } = new();

    /// <summary>What the person sells as a dealer, filled from the job at set-up.</summary>
    public Inventory SaleItems { get; } = new();

    /// <summary>Raised when the person moves out.</summary>
    public event Action<Npc>? OnNpcMoveOut;

    /// <summary>Mood, patriotism and loyalty, 0 to 100; not saved.</summary>
    public NPCStats Stats { get; private set; } = new();

    public NPCAction? CurrentAction { get; private set; }

    /// <summary>The flat the person stands in.</summary>
    public Apartment? CurrentApatment { get; set; }

    /// <summary>The person's home flat.</summary>
    public Apartment? apartment { get; set; }

    /// <summary>The dialogue a conversation with the person starts.</summary>
    public string DialogId { get; set; } = "";

    /// <summary>The bubbles are shown even without a spy camera (a flat whose dark zones are off).</summary>
    public bool ForceBubbles { get; set; }

    /// <summary>Where the current action is performed: a waypoint, a prop or a person.</summary>
    public SceneObject? Target { get; set; }

    // The queue, sorted by priority, highest first; the current action's element stays in it until the action ends.
    private readonly List<QueueElement> m_ActionsQueue = new();

    // Elements put back after a reaction, appended to the queue at the next choice.
    private readonly List<QueueElement> m_TailQueue = new();

    // Important elements that could not start, appended to the queue after the next choice outside the idle pause.
    private readonly List<QueueElement> m_DeferredQueue = new();

    private readonly List<ActionCountdown> m_CountdownActions = new();
    private readonly List<NPCAction> m_RandomActions = new();
    private readonly List<NPCAction> m_UsualActions = new();

    /// <summary>Items the person brings into its home flat.</summary>
    public Inventory m_PersonalItems { get; } = new();

    /// <summary>Directive numbers the person was blackmailed over.</summary>
    public HashSet<int> m_BlackmailedDirectives { get; } = new();

    private int m_AnimatorState;
    private bool m_Busy;
    private bool m_ForceComplete;
    private bool m_ActionInited;
    private Npc? m_ActionPartner;
    private bool m_WaitActionPartner;
    private float m_CurrentActionDuration;
    private float m_SocialActionWaitTime;
    private float m_BetweenActions;
    private int m_Paused;
    private bool m_Silent;
    private float m_HiddeKoeff = 1;
    private NavAgent? m_NavAgent;
    private float m_NavAgentSpeed;
    private Animator? m_Animator;
    private SkeletonAnimation? m_SkeletonAnimation;
    private SceneObject? m_GlobalWaypoints;
    private NpcOptimization? m_Optimization;
    private bool isInited;

    // The state of what the person sees, the door it passes and its physics step, kept by perception and triggers.
#pragma warning disable CS0169, CS0414, IDE0051, IDE0052
    private float m_ReactionWaitTime;
    private bool m_InSpyCamera;
    private bool m_InSpyCameraRecord;
    private bool m_UpdateActive = true;
#pragma warning restore CS0169, CS0414, IDE0051, IDE0052

    // The door the person is passing, opened for it until it leaves the doorway.
    private Door? m_CurrentDoor;

    // The element being performed, whose callback runs when it ends.
    private QueueElement? m_CurrentElement;

    /// <summary>What runs at a normal end of the current action: the routine its set-up handed back.</summary>
    private Action? ActionCallback;

    /// <summary>What runs at any end of the current action: the callback of its element.</summary>
    private Action? CustomCallback;

    /// <summary>The instance of the current action's custom effect.</summary>
    public SceneObject? CustomEffect { get; private set; }

    private Vector3 navOffset = new(0, 0.025f, 0);
    private bool navOffsetDirflag;
    private int flagForFixNavigation;
    private float nullActionTimer;
    private float h_walkStateTimer;
    private float h_FindNextActionTimer;
    private Vector3 h_lastPositionInWalkState;

    /// <summary>The person's display name.</summary>
    public string GetName() => Data?.GetName() ?? Object.Name;

    public Job? Job => Data?.Job;

    public NPCType? NpcType => Data?.Type;

    public int AnimatorState => m_AnimatorState;

    /// <summary>An element was started and has not ended yet.</summary>
    public bool Busy => m_Busy;

    public Npc? ActionPartner => m_ActionPartner;

    /// <summary>Real seconds of performing left of the current action.</summary>
    public float CurrentActionDuration => m_CurrentActionDuration;

    /// <summary>Stands in a silent zone: cannot be a partner and does not react.</summary>
    public bool Silent
    {
        get => m_Silent;
        set => m_Silent = value;
    }
}
