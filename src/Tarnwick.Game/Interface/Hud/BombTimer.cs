using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Time;

namespace Tarnwick.Game.Interface.Hud;

/// <summary>
/// A countdown in game hours and minutes on the display. Content starts it through <see cref="GameTimeHours"/> and
/// decides what its end means; the timer only counts and shows, and keeps its count and its showing in saves.
/// </summary>
public sealed class BombTimer : Component, IStep, SaveLoadHandler
{
    private readonly Core.Time.GameTime m_TimeCounter = new();
    private float m_Counter;
    private int m_Shown = -1;

    public UiText? Hours { get; init; }

    public UiText? Minutes { get; init; }

    /// <summary>Game seconds left.</summary>
    public float Counter => m_Counter;

    /// <summary>Starts the count at that many game hours.</summary>
    public int GameTimeHours
    {
        set
        {
            m_Counter = value * 3600f;
            m_TimeCounter.seconds = value * 3600;
        }
    }

    protected override void Awake() => SaveLoadManager.Handle(this);

    public void Step()
    {
        if (SaveLoadManager.IsLoadInProgress)
        {
            return;
        }

        if (m_Counter > 0)
        {
            m_Counter -= TimeManager.instance?.gameTimeDelta ?? 0;
            m_TimeCounter.seconds = Math.Max(0, (int)m_Counter);
        }
        else
        {
            m_TimeCounter.seconds = 0;
        }

        // Written once a game minute: the figures are all that changes.
        var minute = m_TimeCounter.seconds / 60;
        if (minute == m_Shown)
        {
            return;
        }

        m_Shown = minute;
        if (Hours is { } hours)
        {
            hours.Text = m_TimeCounter.hours.ToString("00", CultureInfo.InvariantCulture);
        }

        if (Minutes is { } minutes)
        {
            minutes.Text = m_TimeCounter.minutes.ToString("00", CultureInfo.InvariantCulture);
        }
    }

    public string HandlerID() => SaveLoadManager.GetUID(Object);

    public void OnSave(RecordQueue queue)
    {
        queue.Add(Object.ActiveSelf);
        queue.Add(m_Counter);
    }

    public void OnLoad(RecordQueue queue)
    {
        Object.SetActive(queue.TakeBool());
        m_Counter = queue.TakeFloat();
        m_Shown = -1;
    }
}
