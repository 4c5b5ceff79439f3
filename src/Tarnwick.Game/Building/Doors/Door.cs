using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.DarkZones;
using Tarnwick.Game.Building.Outline;
using Tarnwick.Game.Core.Audio;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Building.Doors;

/// <summary>
/// The door of a flat. Everyone who walks through opens it one level and closes it one level when through, so the leaf
/// swings shut only after the last of them, and a close delay later. It also carries the peephole's view cone, the
/// player's passage permission, and two counters kept by others: the persons inside the flat and a knock waiting.
/// </summary>
public sealed partial class Door : SelectableBehaviour, SaveLoadHandler, IStep, IFixedStep
{
    /// <summary>Swing speed of the leaf, degrees per second.</summary>
    public float AnimationSpeed { get; set; } = 300;

    /// <summary>How far the leaf opens, degrees.</summary>
    public float Angle { get; set; } = 90;

    /// <summary>Seconds the leaf stays open after the last one through has closed it.</summary>
    public float CloseDelay { get; set; }

    /// <summary>The leaf, turned about the vertical axis at its hinge; closed it stands at world angle 0.</summary>
    public SceneObject? DoorMesh { get; set; }

    /// <summary>Smoothing time, seconds, of the peephole cone's growth.</summary>
    public float PeepSpeed { get; set; } = 0.1f;

    /// <summary>The view cone shown while the player peeps through this door.</summary>
    public SceneObject? PeepCone { get; set; }

    /// <summary>The darkness of the room behind the door, which peeping and unlocking look at.</summary>
    public DarkZoneController? DarkZone { get; set; }

    /// <summary>The player may always pass.</summary>
    public bool FullAccess { get; set; }

    /// <summary>The sound of this door opening, in place of the settings' <see cref="GameSettings.DoorOpen"/>.</summary>
    public ActionAudioSettings? OpenSound { get; set; }

    /// <summary>The sound of this door falling shut, in place of the settings' <see cref="GameSettings.DoorClose"/>.</summary>
    public ActionAudioSettings? CloseSound { get; set; }

    /// <summary>Number of the navigation area of the door's passage; 0 for none.</summary>
    public int NavigationMask { get; set; }

    private int m_OpenCounter;
    private float m_Angle;
    private float m_Delay;
    private Collider? m_DoorCollider;
    private Vector3 m_PeepConeDump;
    private Vector3 m_PeepConeScale = Vector3.One;
    private AudioSource? m_AudioSource;
    private NavObstacle? m_Obstacle;
    private bool m_FullPermission;
    private Action? m_CancelCallback;
    private TimeManager? m_Clock;

    /// <summary>A knock waits to be answered; the flat clears it when it sends someone.</summary>
    public bool KnockKnock { get; set; }

    /// <summary>Persons inside the flat behind this door.</summary>
    public int Settlers { get; set; }

    /// <summary>Nesting level of those who opened the door and have not closed it yet; never below 0.</summary>
    public int OpenCounter
    {
        get => m_OpenCounter;
        set => m_OpenCounter = Math.Max(0, value);
    }

    /// <summary>Whether someone holds the door open.</summary>
    public bool IsOpened() => m_OpenCounter > 0;

    /// <summary>Closed by everyone, but still swung open while the close delay runs.</summary>
    public bool IsVisualOpened() => m_Delay > 0;

    /// <summary>The leaf's current angle about the vertical axis, degrees from 0 to 360.</summary>
    public float LeafAngle => m_Yaw;

    /// <summary>The leaf is swung out of its frame, so the passage is open and the door's collider lets clicks through.</summary>
    public bool IsSwung { get; private set; }

    protected override void Start()
    {
        m_DoorCollider = Object.GetComponent<Collider>();
        if (PeepCone is not null)
        {
            m_PeepConeScale = PeepCone.LocalScale;
            m_PeepConeDump = m_PeepConeScale;
        }

        m_Obstacle = DoorMesh?.GetComponentInChildren<NavObstacle>(includeInactive: true);
        m_AudioSource = Object.GetComponent<AudioSource>();
        if (DoorMesh is not null)
        {
            m_Yaw = YawOf(DoorMesh.Rotation);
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

        ShowSwing();
    }

    protected override void OnDestroy()
    {
        if (m_Clock is not null)
        {
            m_Clock.PauseChangedEvent -= OnTimePaused;
        }
    }

    /// <summary>The door does not swing, nor count its close delay, while the game clock is paused.</summary>
    public void OnTimePaused(bool paused) => Enabled = !paused;
}
