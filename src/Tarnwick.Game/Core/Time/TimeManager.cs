using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Core.Time;

/// <summary>
/// The game clock: turns scaled frame time into the in-game date and time, counts the game days and tells when each
/// starts and ends. It freezes and speeds up the whole game through the engine's time scale.
/// </summary>
public sealed partial class TimeManager : BehaviourSingleton<TimeManager>, IStep, SaveLoadHandler
{
    private DateTimeOffset m_Clock;

    /// <summary>Raised with the new day's number when the clock reaches the day-start hour.</summary>
    public event Action<int>? DayStartedEvent;

    /// <summary>Raised with the ending day's number when the clock reaches the day-end hour.</summary>
    public event Action<int>? DayCompleteEvent;

    /// <summary>The current game day; 0 until the first day starts.</summary>
    public int day { get; set; }

    /// <summary>True in the daytime, from a day start to the following day end.</summary>
    public bool dayNow { get; set; }

    /// <summary>The clock's date and time.</summary>
    public DateTime DateTime => m_Clock.DateTime;

    /// <summary>Whole game seconds since midnight, 0 to 86399.</summary>
    public int seconds => (m_Clock.Hour * 3600) + (m_Clock.Minute * 60) + m_Clock.Second;

    /// <summary>The game seconds that pass in this frame: 0 while paused, ten times more while sped up.</summary>
    public float gameTimeDelta => World.Time.FrameDeltaTime * Settings.timeKoefficient;

    /// <summary>The clock as 100-nanosecond ticks since the start of year 1, which is how saves keep it.</summary>
    public long Ticks
    {
        get => m_Clock.UtcTicks;
        set => m_Clock = new DateTimeOffset(value, TimeSpan.Zero);
    }

    private GameSettings Settings => GameSettings.Get(World);

    /// <summary>The date of a game day at its start hour: day 1 is the start date.</summary>
    public DateTime GetDate(int day) => StartDate().AddDays(day - 1);

    public void Step()
    {
        if (m_PauseCount != 0)
        {
            return;
        }

        // Single precision as the tuning was balanced with; a frame of 1/60 s at the default day is 8 game seconds.
        var settings = Settings;
        m_Clock = m_Clock.AddTicks((long)(World.Time.FrameDeltaTime * settings.timeKoefficient * 10_000_000f));

        // Only the hour reached is compared, so a day loaded inside its start hour with the night flag set begins again.
        if (!dayNow && m_Clock.Hour == settings.DayStartHour)
        {
            dayNow = true;
            day++;
            DayStartedEvent?.Invoke(day);
        }

        if (dayNow && m_Clock.Hour == settings.DayEndHour)
        {
            dayNow = false;
            DayCompleteEvent?.Invoke(day);
        }
    }

    protected override void Awake() => SaveLoadManager.Handle(this);

    protected override void Start()
    {
        // A window may have paused the game before the clock started: its resume then brings normal speed back.
        if (m_PauseCount > 0)
        {
            m_TempScale = 1;
        }
        else
        {
            World.Time.TimeScale = 1;
        }

        m_Clock = new DateTimeOffset(StartDate(), TimeSpan.Zero);
    }

    // The time scale belongs to the clock: when the game scene goes, a pause or speed-up must not follow into the menu.
    protected override void OnDestroy() => World.Time.TimeScale = 1;

    private DateTime StartDate()
    {
        var settings = Settings;
        return new DateTime(settings.StartYear, settings.StartMonth, settings.StartDay, settings.DayStartHour, 0, 0, DateTimeKind.Unspecified);
    }
}
