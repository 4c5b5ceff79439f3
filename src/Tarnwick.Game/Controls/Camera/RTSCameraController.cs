using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Time;

namespace Tarnwick.Game.Controls.Cameras;

/// <summary>
/// The camera over the block, on a rig object with the camera as its child. The player drags it, pans it with the
/// camera keys, zooms with the wheel, a pinch or the zoom keys and scrolls it by holding the pointer at a screen edge;
/// it stays inside <see cref="Box"/>, zooms no closer than the near limit of where it looks, follows
/// <see cref="m_Target"/> while that is set and eases towards every new position on real time. The basement lock
/// confines it to <see cref="LockBox"/> with its own depth limits. All positions are the camera's local position in the rig.
/// </summary>
public sealed partial class RTSCameraController : BehaviourSingleton<RTSCameraController>, IStep, ILateStep, SaveLoadHandler
{
    private Vector2 m_CameraZ;
    private Vector2 m_CameraX;
    private Vector2 m_CameraY;
    private float m_LenghY;
    private float m_LenghX;
    private Vector3 m_SmoothDamp;
    private Vector3 m_Velocity;

    // The view's last move was the player's own (drag, keys, wheel, edge) and not one the game made.
    private bool m_PlayerLed;
    private TimeManager? m_Clock;
    private Action<bool>? m_OnPaused;

    /// <summary>The far depth limit (most zoomed out, the more negative one) and the base near limit.</summary>
    public float ZMin { get; set; } = -14;

    public float ZMax { get; set; } = -4;

    /// <summary>The same pair in the basement lock.</summary>
    public float ZMinLock { get; set; } = -8;

    public float ZMaxLock { get; set; } = -4;

    /// <summary>The limits used instead on screens of more than seven inches.</summary>
    public float ZMinTablet { get; set; } = -14;

    public float ZMaxTablet { get; set; } = -5;

    public float ZMinLockTablet { get; set; } = -8;

    public float ZMaxLockTablet { get; set; } = -5;

    /// <summary>World units moved per screen width dragged when zoomed out, and per second of a held camera key.</summary>
    public float DragSpeed { get; set; } = 12;

    /// <summary>Seconds the camera takes, roughly, to reach a new position.</summary>
    public float SmoothTime { get; set; } = 0.3f;

    /// <summary>Units of depth per notch of the wheel (and per pinch step).</summary>
    public float ZoomPower { get; set; } = 1;

    /// <summary>Units of depth per second while a zoom key is held.</summary>
    public float ZoomKeySpeed { get; set; } = 6;

    /// <summary>Edge scrolling's step, added to the frame's scaled time (it is a step a frame, not a speed).</summary>
    public float ScrollSpeed { get; set; } = 0.05f;

    /// <summary>The width of the edge band for edge scrolling, as a share of the screen.</summary>
    public float ScrollShift { get; set; } = 0.02f;

    /// <summary>Whether holding the pointer at a screen edge scrolls.</summary>
    public bool BorderScroll { get; set; }

    /// <summary>The interface layer that stops dragging and zooming where it lies under the pointer.</summary>
    public LayerMask BlockingMask { get; set; } = LayerMask.Of(5);

    /// <summary>
    /// Shape of the near limit over the height of the box: added to <see cref="ZMax"/> at the target's height share,
    /// times <see cref="CurvePower"/>. Above <see cref="CurveHTreshold"/> the along-the-building curve may bring it closer.
    /// </summary>
    public Curve? Curve { get; set; }

    public Curve? CurveH { get; set; }

    public float CurvePower { get; set; } = 1;

    public float CurvePowerH { get; set; } = 1;

    public float CurveHTreshold { get; set; } = float.PositiveInfinity;

    /// <summary>The main bounds box, in the rig's plane: x, y of its lower-left corner, width, height.</summary>
    public Rect Box { get; set; } = new(-10, -5, 20, 10);

    /// <summary>The basement lock's bounds box.</summary>
    public Rect LockBox { get; set; } = new(-5, -5, 10, 5);

    /// <summary>The camera moved; the first one below the rig when none is given.</summary>
    public Camera? CameraObj { get; set; }

    /// <summary>Moved to every transform the camera re-centres on.</summary>
    public SceneObject? LightZoneFocus { get; set; }

    /// <summary>Where the basement lock centres.</summary>
    public SceneObject? LockAnchor { get; set; }

    /// <summary>Derive the far limit from the box width and the screen, so the whole block just fills it.</summary>
    public bool AutoCalculateZMin { get; set; } = true;

    /// <summary>While true the player cannot drag, pan or edge-scroll the camera (zooming still works).</summary>
    public bool LockDrag { get; set; }

    /// <summary>While set, the camera re-centres on this object every frame.</summary>
    public SceneObject? m_Target;

    /// <summary>Whether the player may zoom and drag in y and re-centring moves y; off in the basement lock.</summary>
    public bool PlayerCameraFullAccess { get; private set; } = true;

    /// <summary>The position the camera eases towards.</summary>
    public Vector3 TargetPosition => m_SmoothDamp;

    /// <summary>The active bounds box as (min x, max x, min y, max y) and the active depth limits (far, base near).</summary>
    public (Vector2 X, Vector2 Y, Vector2 Z) ActiveBounds => (m_CameraX, m_CameraY, m_CameraZ);

    protected override void Awake() => SaveLoadManager.Handle(this);

    protected override void Start()
    {
        CameraObj ??= Object.GetComponentInChildren<Camera>();
        var inches = GetDisplayInches();
        if (inches > 7)
        {
            SetTabletZ();
        }
        else if (AutoCalculateZMin)
        {
            ZMin = AutoFarLimit(Box);
        }

        m_FarLimitScreen = ScreenSize;
        m_CameraZ = new Vector2(ZMin, ZMax);
        ApplyBox(Box);
        m_SmoothDamp = CameraPosition;
        if (Player.instance?.Anchor is { } anchor)
        {
            SmoothToTarget(anchor);
        }

        m_Clock = TimeManager.instance;
        if (m_Clock is not null)
        {
            m_OnPaused = OnTimePaused;
            m_Clock.PauseChangedEvent += m_OnPaused;
        }

        ListenToDoubleClicks();
    }

    protected override void OnDestroy()
    {
        StopListeningToDoubleClicks();
        if (m_Clock is not null && m_OnPaused is not null)
        {
            m_Clock.PauseChangedEvent -= m_OnPaused;
        }
    }

    /// <summary>Re-centres on an object: always in x, in y only with full access.</summary>
    public void SmoothToTarget(SceneObject target)
    {
        var rig = Object.Position;
        m_PlayerLed = false;
        m_SmoothDamp.X = target.Position.X - rig.X;
        if (PlayerCameraFullAccess)
        {
            m_SmoothDamp.Y = target.Position.Y - rig.Y;
        }

        LightZoneFocus?.Position = target.Position;
    }

    public void SetTarget(SceneObject? target) => m_Target = target;

    /// <summary>Whether the radial menu at this world point must fan out downwards: high up in the basement lock's view.</summary>
    public bool ReversePlayerActionsUI(Vector3 pos)
    {
        if (PlayerCameraFullAccess)
        {
            return false;
        }

        var centre = Object.Position.Y + LockBox.Y + (LockBox.Height / 2);
        return pos.Y > centre + 1;
    }

    /// <summary>Holds the camera still while the game is paused; it sets off again from rest.</summary>
    public void OnTimePaused(bool paused)
    {
        Enabled = !paused;
        m_Velocity = Vector3.Zero;
    }

    private Vector3 CameraPosition
    {
        get => CameraObj?.Object.LocalPosition ?? Vector3.Zero;
        set
        {
            if (CameraObj is not null)
            {
                CameraObj.Object.LocalPosition = value;
            }
        }
    }
}
