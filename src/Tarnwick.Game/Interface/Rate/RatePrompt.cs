using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Story.Dialogue;

namespace Tarnwick.Game.Interface.Rate;

/// <summary>
/// Asks for the rate prompt at a quiet moment: on the morning after the first three days, when the player has seen
/// what the game is, and after a "later" again every few mornings. A morning that finds a window open or a
/// conversation running waits until the screen is clear, so the prompt never lands on top of something.
/// </summary>
public sealed class RatePrompt : Component, IStep
{
    private TimeManager? m_Clock;
    private bool m_Pending;

    /// <summary>The first morning that asks.</summary>
    public int FirstDay { get; init; } = 4;

    /// <summary>Mornings between askings after that.</summary>
    public int EveryDays { get; init; } = 3;

    /// <summary>Whether a morning has asked and the prompt waits for a clear screen.</summary>
    public bool Pending => m_Pending;

    /// <summary>Whether the morning of <paramref name="day"/> asks.</summary>
    public bool AsksOn(int day) => day >= FirstDay && (EveryDays <= 0 ? day == FirstDay : (day - FirstDay) % EveryDays == 0);

    public void Step()
    {
        if (!m_Pending || SaveLoadManager.IsLoadInProgress || !ScreenIsClear())
        {
            return;
        }

        m_Pending = false;
        if (SceneGui.instance is { } hud)
        {
            hud.ShowRateWindow();
        }
    }

    protected override void Start()
    {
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

    private void OnDayStarted(int day) => m_Pending |= AsksOn(day);

    private static bool ScreenIsClear()
    {
        if (CloseableWindowsStack.instance is { } stack && !stack.IsEmpty())
        {
            return false;
        }

        return DialogueRunner.instance is not { isDialogueRunning: true };
    }
}
