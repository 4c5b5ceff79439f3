using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Core.Money;

/// <summary>
/// The player's money (crowns; it may go below zero, which gets the landlord dismissed) and state points (never below
/// zero), with today's income and costs by source. Every payment and reward of the game goes through here.
/// </summary>
public sealed partial class Funds : BehaviourSingleton<Funds>, IStep, SaveLoadHandler
{
    private int m_Money;
    private int m_StatePoints;
    private TimeManager? m_Clock;

    /// <summary>Raised with the change whenever the money changes.</summary>
    public event Action<int>? ChangeMoneyEvent;

    /// <summary>Raised with the requested change whenever the state points are changed by a non-zero amount.</summary>
    public event Action<int>? ChangeStatePointsEvent;

    /// <summary>Raised with the change on every write of the money, also when nothing changed: the money quest condition.</summary>
    public event Action<int>? MoneyWrittenEvent;

    /// <summary>Raised with the money on every write that leaves it below zero: the landlord is dismissed.</summary>
    public event Action<int>? MoneyBelowZeroEvent;

    /// <summary>The money. Setting it tells the change, the dismissal and the quest condition.</summary>
    public int money
    {
        get => m_Money;
        set
        {
            var old = m_Money;
            m_Money = value;
            if (value != old)
            {
                ChangeMoneyEvent?.Invoke(value - old);
            }

            // Read again: a listener may have changed it.
            if (m_Money < 0)
            {
                MoneyBelowZeroEvent?.Invoke(m_Money);
            }

            MoneyWrittenEvent?.Invoke(value - old);
            QuestManager.InvokeCondition<MoneyCondition, int>(value - old);
        }
    }

    public int Money => m_Money;

    /// <summary>The state points; a value below zero is stored as zero, and the requested change is told.</summary>
    public int statePoints
    {
        get => m_StatePoints;
        set
        {
            var old = m_StatePoints;
            m_StatePoints = Math.Max(value, 0);
            if (value != old)
            {
                ChangeStatePointsEvent?.Invoke(value - old);
            }
        }
    }

    public int StatePoints => m_StatePoints;

    /// <summary>Changes the money without counting it in today's sums (bills, cheats).</summary>
    public void AddMoney(int value) => money = m_Money + value;

    /// <summary>Changes the state points without counting them in today's sums.</summary>
    public void AddStatePoints(int value) => ChangeStatePoints(value);

    /// <summary>The first frame after a load tests the loaded money again, once the scene runs.</summary>
    public void Step()
    {
        if (!m_CheckMoney || SaveLoadManager.IsLoadInProgress)
        {
            return;
        }

        m_CheckMoney = false;
        if (m_Money < 0)
        {
            MoneyBelowZeroEvent?.Invoke(m_Money);
        }
    }

    protected override void Awake() => SaveLoadManager.Handle(this);

    protected override void Start()
    {
        var settings = GameSettings.Get(World);
        m_Money = settings.InitalMoney;
        m_StatePoints = settings.InitialStatePoints;
        m_Clock = TimeManager.instance;
        if (m_Clock is not null)
        {
            m_Clock.DayStartedEvent += OnDayStarted;
        }
    }

    protected override void OnDestroy()
    {
        if (m_Clock is not null)
        {
            m_Clock.DayStartedEvent -= OnDayStarted;
        }
    }

    private void ChangeStatePoints(int value)
    {
        m_StatePoints = Math.Max(m_StatePoints + value, 0);
        if (value != 0)
        {
            ChangeStatePointsEvent?.Invoke(value);
        }
    }

    private void OnDayStarted(int day) => ResetDailyValues();
}
