using System.Collections;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Story.Quests;

namespace Tarnwick.Game.Interface.Quests;

/// <summary>
/// A running quest's entry in the quest log of the head-up display: the giver's picture, the header and the step left
/// to take on a card coloured by importance, the hours left where the quest counts down, and a click that opens the
/// quest in the notebook. An entry whose quests are over waits three seconds
/// and slides away.
/// </summary>
public sealed partial class QuestViewLog : GroupedQuestView
{
    private Routine? m_Removal;
    private GiverPicture? m_Giver;

    public SceneObject? m_ImportantIcon { get; init; }

    public SceneObject? m_TimeBubble { get; init; }

    public UiText? m_TimeText { get; init; }

    public UiImage? m_Back { get; init; }

    public UiImage? m_GiverImage { get; init; }

    /// <summary>The header of the quest added last.</summary>
    public UiText? m_Header { get; init; }

    /// <summary>The colour of the hours left, from plenty (1) to none (0).</summary>
    public GradientComponent? m_Gradient { get; init; }

    /// <summary>The entry's panel, which slides in and out.</summary>
    public ToggleAnimationController? m_AnimationController { get; init; }

    /// <summary>The marker of something new, with the triggers "Show" and "Hide".</summary>
    public Animator? m_NewActionAnimator { get; init; }

    public Color m_ImportantColor { get; init; } = new(0.878f, 0.635f, 0.196f);

    public Color m_NotImportantColor { get; init; } = new(0.961f, 0.918f, 0.816f);

    /// <summary>Set when a quest is added; the log's layout may open an entry up.</summary>
    public bool Collapsed { get; set; }

    public override void AddQuest(Quest quest)
    {
        base.AddQuest(quest);
        Collapsed = true;
        if (m_Back is not null)
        {
            m_Back.Color = quest.Important ? m_ImportantColor : m_NotImportantColor;
        }

        m_ImportantIcon?.SetActive(quest.Important);
        if (m_Header is not null)
        {
            LocalizedText.Show(m_Header, quest.Header);
        }

        if (m_GiverImage is not null)
        {
            (m_Giver ??= new GiverPicture(m_GiverImage)).Show(quest);
        }

        AddTimers(quest);
        AddSteps(quest);
        if (m_AnimationController is { } panel)
        {
            if (panel.IsVisible())
            {
                FocusOnItem();
            }
            else
            {
                panel.OnShown.AddListener(OnShown);
                panel.Show(true);
            }

            // The entry is made this frame; without this step it would show its authored pose for one frame first.
            panel.Animator.Step();
        }
    }

    public override bool OnQuestsModified(IReadOnlyList<Quest> quests)
    {
        if (quests.Count == 0)
        {
            return false;
        }

        if (AllOver(Quests) && m_Removal is null)
        {
            m_Removal = StartRoutine(Removal());
        }

        ShowStep();
        return false;
    }

    /// <summary>The entry's button: the marker goes, and a quest still running opens in the notebook.</summary>
    public void OnClick()
    {
        NewAction(false);
        if (!AllOver(Quests))
        {
            Book.instance?.ShowOneQuest(Quests[0], Quests.Count > 1);
        }
    }

    public void FocusOnItem() => StartRoutine(Focus());

    /// <summary>The panel has slid in: the new-action marker shows, once.</summary>
    public void OnShown()
    {
        NewAction(true);
        m_AnimationController?.OnShown.RemoveListener(OnShown);
    }

    /// <summary>The panel has slid out: the entry goes.</summary>
    public void OnHidden()
    {
        var log = Object.GetComponentInParent<Log>();
        log?.OnQuestViewLogDestroyed(this);
        var controller = Object.GetComponentInParent<GroupedQuestViewsController>() ?? log?.Controller;
        if (controller is not null)
        {
            controller.DestroyView(this);
        }
        else
        {
            Object.Destroy();
        }
    }

    private void NewAction(bool show)
    {
        if (m_NewActionAnimator is not { } marker)
        {
            return;
        }

        marker.ResetTrigger(show ? "Hide" : "Show");
        marker.SetTrigger(show ? "Show" : "Hide");
    }

    private IEnumerator Focus()
    {
        yield return Wait.Seconds(0.5f);
        if (Object.Parent?.GetComponentInParent<MoveableScrollRect>() is { } scroll && GetComponent<UiRect>() is { } rect)
        {
            yield return scroll.CenterOnItemSmooth(rect, 0.7f);
            NewAction(true);
        }
    }

    private IEnumerator Removal()
    {
        yield return Wait.RealSeconds(3);
        m_Removal = null;
        if (AllOver(Quests))
        {
            if (m_AnimationController is { } panel)
            {
                panel.OnHidden.AddListener(OnHidden);
                panel.Show(false);
            }
            else
            {
                OnHidden();
            }

            yield break;
        }

        RecheckTimers();
    }
}
