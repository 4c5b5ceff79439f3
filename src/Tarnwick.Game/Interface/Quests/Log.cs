using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Story.Dialogue;
using Tarnwick.Game.Story.Quests;

namespace Tarnwick.Game.Interface.Quests;

/// <summary>
/// The quest log of the head-up display: an entry per running quest (or group) that shows in the log. It steps
/// aside while a conversation runs.
/// </summary>
public sealed class Log : BehaviourSingleton<Log>, ILateStep
{
    private bool m_Talking;

    /// <summary>The entries, bound to the running quests.</summary>
    public ListView? ActiveQuestsList { get; init; }

    /// <summary>The controller of the entries; the one on this object when not given.</summary>
    public GroupedQuestViewsController? Controller { get; set; }

    /// <summary>The object that goes out of sight while the log is hidden: the entries' list when not given.</summary>
    public SceneObject? LogObject { get; set; }

    /// <summary>Whether the log shows, as last told.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Shows the scene's log, or moves it out of sight.</summary>
    public static void Show(bool show) => instance?.SetShown(show);

    public void SetShown(bool show)
    {
        IsShown = show;
        if (LogObject is not { } log)
        {
            return;
        }

        // The entries stay awake while out of sight: a quest that ends or begins during a conversation still slides its
        // entry out or in.
        var group = log.GetComponent<CanvasGroup>() ?? log.AddComponent<CanvasGroup>();
        group.Alpha = show ? 1 : 0;
        group.Interactable = show;
        group.BlocksRaycasts = show;
    }

    /// <summary>True when the log holds fewer than two entries or every entry of another group is collapsed.</summary>
    public bool AllViewsCollapsedExcept(QuestViewLog view)
    {
        if (Controller is not { } controller || controller.views.Count < 2)
        {
            return true;
        }

        foreach (var other in controller.views)
        {
            if (other == view || (view.QuestsGroupId.Length > 0 && other.QuestsGroupId == view.QuestsGroupId))
            {
                continue;
            }

            if (other is QuestViewLog entry && !entry.Collapsed)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>An entry has slid out and is about to go; the log keeps nothing of its own about it.</summary>
    public void OnQuestViewLogDestroyed(QuestViewLog view)
    {
    }

    protected override void Start()
    {
        Controller ??= GetComponent<GroupedQuestViewsController>();
        LogObject ??= ActiveQuestsList?.Object;
        if (QuestManager.instance is { } quests && ActiveQuestsList is { } list && Controller is { } controller)
        {
            controller.Listen(quests);
            list.SetDataSource<QuestViewLog, Quest>(quests.activeQuests, (view, quest) => controller.CreateOrUpdateQuestView(view, quest, quest.ShowInLog), grouped: true);
        }

        SetShown(true);
    }

    // A conversation covers the bottom of the screen: the log steps aside from its first line to its last.
    public void LateStep()
    {
        var talking = DialogueRunner.instance is { isDialogueRunning: true };
        if (talking != m_Talking)
        {
            m_Talking = talking;
            SetShown(!talking);
        }
    }
}
