using Tarnwick.Engine.Input;
using Tarnwick.Game.Interface.Mail;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Story.Quests;

namespace Tarnwick.Game.Interface.Hud;

public sealed partial class SceneGui
{
    private QuestManager? m_Quests;
    private MailboxController? m_Mailbox;
    private CloseableWindowsStack? m_Windows;
    private Action<int>? m_OnMorning;
    private Action<Quest>? m_OnQuest;
    private Action? m_OnPost;
    private Action<CloseableWindow>? m_OnWindow;

    /// <summary>
    /// The fast clock stops for what needs the player: each morning, a new errand with a card of its own, the post,
    /// and a window or conversation the game opens by itself. It stops through the toggle, so the toggle shows it.
    /// </summary>
    private void ListenForSpeedStops()
    {
        m_OnMorning ??= _ => AccelerationOff();
        m_OnQuest ??= OnQuestBegun;
        m_OnPost ??= AccelerationOff;
        m_OnWindow ??= OnWindowOpened;
        m_Clock?.DayStartedEvent += m_OnMorning;
        m_Quests = QuestManager.instance;
        m_Quests?.QuestUnlockedEvent += m_OnQuest;
        m_Mailbox = MailboxController.instance;
        m_Mailbox?.OnNewMail += m_OnPost;
        m_Windows = CloseableWindowsStack.instance;
        m_Windows?.WindowOpened += m_OnWindow;
    }

    private void StopListeningForSpeedStops()
    {
        m_Clock?.DayStartedEvent -= m_OnMorning;
        m_Quests?.QuestUnlockedEvent -= m_OnQuest;
        m_Mailbox?.OnNewMail -= m_OnPost;
        m_Windows?.WindowOpened -= m_OnWindow;
    }

    private void OnQuestBegun(Quest quest)
    {
        if (quest.Header.Length > 0)
        {
            AccelerationOff();
        }
    }

    // A window the player opens himself (a click or a key this frame) leaves the clock to him.
    private void OnWindowOpened(CloseableWindow window)
    {
        var input = World.Input;
        if (!input.AnyKeyDown && !input.ButtonUp(MouseButton.Left) && !input.ButtonUp(MouseButton.Right) && input.Touches.Count == 0)
        {
            AccelerationOff();
        }
    }
}
