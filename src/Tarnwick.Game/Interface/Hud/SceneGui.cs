using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Interface.Menus;
using Tarnwick.Game.Interface.Menus.Cloud;

namespace Tarnwick.Game.Interface.Hud;

/// <summary>
/// The head-up display of the game scene: money and state points with their change effect, the date, the analogue
/// clock with its day and night face, and the speed toggle. It reads Escape for the whole scene, puts the game behind
/// the in-game menu when the app goes to the background, and is where gameplay opens the scene's windows.
/// </summary>
public sealed partial class SceneGui : BehaviourSingleton<SceneGui>, ILateStep
{
    private TimeManager? m_Clock;
    private Funds? m_Funds;

    /// <summary>The in-game menu, found among the display's objects when it starts.</summary>
    public InGameMenuWindow? m_IngameMenu { get; private set; }

    /// <summary>The cloud window of the in-game menu; while it uploads, Escape and the trip to the background do nothing.</summary>
    public CloudSaveWindow? m_CloudSaveWindow { get; private set; }

    /// <summary>The day or night face shown, as last told to the clock's animator.</summary>
    public bool IsDay { get; private set; }

    public UiText? DateText { get; init; }

    /// <summary>The line under the date: the year and the game day.</summary>
    public UiText? YearText { get; init; }

    /// <summary>The clock's hour hand, turned about z.</summary>
    public SceneObject? ClockArrow { get; init; }

    public SceneObject? MinuteArrow { get; init; }

    /// <summary>The clock face's animator, with the switch "day".</summary>
    public Animator? ClockAnimator { get; init; }

    /// <summary>Played when the face turns from day to night or back.</summary>
    public AudioSource? ClockAudio { get; init; }

    /// <summary>The game-speed toggle: on runs the game ten times faster.</summary>
    public Toggle? AccelerationButton { get; init; }

    /// <summary>The object below which the in-game menu lies.</summary>
    public string MenuObject { get; init; } = "OverlappingWindows";

    /// <summary>Whether the pad's Start button counts as Escape.</summary>
    public bool PadStart { get; init; } = true;

    protected override void Start()
    {
        HideDebugPanels();
        m_Clock = TimeManager.instance;
        m_Funds = Funds.instance;
        if (AccelerationButton is { } speed)
        {
            speed.OnValueChanged.AddListener(OnAccelerationChanged);
        }

        if (m_Clock is not null)
        {
            m_Clock.PauseChangedEvent += OnPauseChanged;
        }

        if (m_Funds is not null)
        {
            m_Funds.ChangeMoneyEvent += m_Money.Change;
            m_Funds.ChangeStatePointsEvent += m_StatePoints.Change;
            UpdateFunds(m_Funds.money, m_Funds.statePoints);
        }

        World.ApplicationPauseChanged += OnApplicationPause;
        m_IngameMenu = FindMenu();
        m_CloudSaveWindow = World.FindObjectOfType<CloudSaveWindow>(includeInactive: true);
        ListenForSpeedStops();
    }

    protected override void OnDestroy()
    {
        World.ApplicationPauseChanged -= OnApplicationPause;
        StopListeningForSpeedStops();
        if (m_Clock is not null)
        {
            m_Clock.PauseChangedEvent -= OnPauseChanged;
        }

        if (m_Funds is not null)
        {
            m_Funds.ChangeMoneyEvent -= m_Money.Change;
            m_Funds.ChangeStatePointsEvent -= m_StatePoints.Change;
        }
    }

    // A late step: whatever claims Escape in its own step (the open menu, a drawer) has had it first.
    public void LateStep()
    {
        if (TimeManager.instance is { } clock)
        {
            var now = clock.DateTime;

            // The game day runs from its start hour to the next; the small hours still read as its date, beside its number.
            ShowDate(clock.day >= 1 ? clock.GetDate(clock.day) : now, clock.day);
            ShowHands(now);
            ShowDayOrNight(now.Hour);
            SyncSpeed(clock);
        }

        m_Money.Show();
        m_StatePoints.Show();
        ReadDebugKeys();
        ReadEscape();
    }

    /// <summary>The descendant of the display at that path, or none.</summary>
    public SceneObject? FindChildObject(string path) => Object.Find(path);

    private InGameMenuWindow? FindMenu()
    {
        var holder = World.FindByName(MenuObject, includeInactive: true);
        return holder?.GetComponentInChildren<InGameMenuWindow>(includeInactive: true)
            ?? World.FindObjectOfType<InGameMenuWindow>(includeInactive: true);
    }
}
