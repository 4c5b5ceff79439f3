using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Building.DarkZones;

/// <summary>
/// The rule of one dark zone: it is lifted while the player, a police officer, a paramedic or a tenant busy with an
/// important action stays in its trigger
/// volume and comes back <see cref="StayDelay"/> seconds after the last of them left; doors and the unlock action lift
/// it for a given time with <see cref="DelayedShow"/>. While dark the object is tagged "DarkZone" on layer 0 and
/// catches the pointer; while lifted it is tagged "SpyCameraRecord" on layer 2, a watched volume the pointer passes.
/// </summary>
public sealed class DarkZoneGameplay : Component, IFixedStep, ITriggerHandler
{
    public const string DarkTag = "DarkZone";
    public const string WatchedTag = "SpyCameraRecord";
    public const int DarkLayer = 0;

    private float m_Delay;
    private bool m_DelayedShow;
    private DarkZoneController? m_Controller;
    private Action? m_Callback;
    private bool m_Show = true;

    /// <summary>Seconds the darkness waits to return after the last person who lifts it has left.</summary>
    public float StayDelay { get; set; } = 5;

    /// <summary>Whether the zone is lifted.</summary>
    public bool IsHidden() => !m_Show;

    protected override void Start()
    {
        m_Controller = Object.GetComponent<DarkZoneController>();
        Object.Tag = DarkTag;
        Object.Layer = DarkLayer;
    }

    /// <summary>
    /// Lifts the darkness for this many seconds of game time, replacing any delay that runs; the callback, when given,
    /// joins those that run once when the darkness returns.
    /// </summary>
    public void DelayedShow(float seconds, Action? callback = null)
    {
        m_Delay = seconds;
        m_DelayedShow = true;
        if (callback is not null)
        {
            m_Callback += callback;
        }

        Hide();
    }

    public void Show()
    {
        if (m_Show)
        {
            return;
        }

        m_Show = true;
        if (m_Controller is not null)
        {
            DarkZoneRenderer.Add(m_Controller.Object);
        }

        Object.Tag = DarkTag;
        Object.Layer = DarkLayer;
    }

    public void Hide()
    {
        if (!m_Show)
        {
            return;
        }

        m_Show = false;
        if (m_Controller is not null)
        {
            DarkZoneRenderer.Rem(m_Controller.Object);
        }

        Object.Tag = WatchedTag;
        Object.Layer = PhysicsLayers.IgnoreRaycast;
    }

    public void FixedStep()
    {
        if (!m_DelayedShow)
        {
            Show();
            return;
        }

        if (m_Delay > 0)
        {
            m_Delay -= World.Time.DeltaTime;
        }

        if (m_Delay <= 0)
        {
            Show();
            var callback = m_Callback;
            m_Callback = null;
            m_DelayedShow = false;
            callback?.Invoke();
        }
    }

    public void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    public void OnTriggerStay(Collider other)
    {
        // A disabled rule takes no steps, so it must not be lifted either: it would never come back.
        if (Enabled && LiftsDarkness(other.Object))
        {
            DelayedShow(StayDelay);
        }
    }

    // A tenant busy with something that matters (above the everyday priorities) is worth watching as well.
    private static bool LiftsDarkness(SceneObject person) =>
        person.Tag is "Player" or "Cop" or "Paramedic" || person.GetComponent<Npc>() is { CurrentAction.Priority: > ImportantPriority };

    // The highest priority of an action that leaves the room dark.
    private const int ImportantPriority = 2;
}
