/*
 * Fills the errands page with quest cards and narrows or scrolls it to one quest. BindQuests ties
 * the running and the finished list to the quest manager's two collections, each through its own
 * controller. ShowOneQuest leaves at most one card active, and ShowAllQuestViews, called once the
 * notebook has closed, undoes that. Both work on m_QuestViews, a scratch list that FindQuestViews
 * refills with inactive cards included, since a hidden card could not be shown again otherwise.
 */
using System.Collections;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Quests;
using Tarnwick.Game.Story.Quests;

namespace Tarnwick.Game.Interface.Notebook;

public sealed partial class Book
{
    private readonly List<QuestView> m_QuestViews = new();

    /// <summary>Opens the errands page scrolled to a quest's card, which lights up.</summary>
    public void OpenQuestsPage(Quest quest, bool isGroup)
    {
        ShowButtonsGroup(false);
        OpenQuestsPage();
        StartRoutine(CenterOnQuest(quest, isGroup));
    }

    /// <summary>Opens the errands page showing the card of one quest (or of its group) alone: a quest log entry's click.</summary>
    public void ShowOneQuest(Quest quest, bool isGroup)
    {
        Show(true);
        m_QuestsPage?.OnButtonClick();
        // Must follow Show, which brings the tabs back into view when it opens the notebook.
        ShowButtonsGroup(false);
        FindQuestViews();
        var shown = false;
        for (var i = 0; i < m_QuestViews.Count; i++)
        {
            var view = m_QuestViews[i];
            // The first match wins: later cards are switched off even if they match, and with no
            // match all of them are.
            var match = !shown && Matches(view, quest, isGroup);
            view.Object.SetActive(match);
            shown |= match;
        }
    }

    /// <summary>Whether a card shows the quest, or, for a group, the quest's group.</summary>
    public static bool Matches(GroupedQuestView view, Quest quest, bool isGroup)
    {
        if (view.Quests.Count == 0)
        {
            return false;
        }

        // Without isGroup only the card's first quest counts. A card holding quests A and B of one
        // group matches B when isGroup is true, but not when it is false.
        var first = view.Quests[0];
        return isGroup ? first.GroupId == quest.GroupId : first == quest;
    }

    // Every card shows again when the notebook is opened otherwise than on one quest.
    private void ShowAllQuestViews()
    {
        FindQuestViews();
        for (var i = 0; i < m_QuestViews.Count; i++)
        {
            m_QuestViews[i].Object.SetActive(true);
        }
    }

    private void BindQuests()
    {
        if (QuestManager.instance is not { } quests)
        {
            return;
        }

        GroupedQuestViewsController? running = null;
        GroupedQuestViewsController? finished = null;
        // The first controller of each kind is used and further ones are ignored; a kind without a
        // controller leaves its list unbound.
        foreach (var controller in Object.GetComponentsInChildren<GroupedQuestViewsController>(includeInactive: true))
        {
            if (controller.ActiveQuests)
            {
                running ??= controller;
            }
            else
            {
                finished ??= controller;
            }
        }

        if (running is not null)
        {
            running.Listen(quests);
            m_ActiveQuestsList?.SetDataSource<QuestView, Quest>(quests.activeQuests, (view, quest) => running.CreateOrUpdateQuestView(view, quest, quest.ShowInBook), grouped: true);
        }

        if (finished is not null)
        {
            finished.Listen(quests);
            m_InactiveQuestsList?.SetDataSource<QuestView, Quest>(quests.inactiveQuests, (view, quest) => finished.CreateOrUpdateQuestView(view, quest, quest.ShowInBook), grouped: true);
        }
    }

    private void FindQuestViews()
    {
        m_QuestViews.Clear();
        if (m_QuestsPage is not null)
        {
            PageRoot(m_QuestsPage).GetComponentsInChildren(m_QuestViews, includeInactive: true);
        }
    }

    private IEnumerator CenterOnQuest(Quest quest, bool isGroup)
    {
        // Counted in real seconds, since opening the notebook pauses the game's time. ShowInBook
        // is read after the wait, so a quest hidden meanwhile is not sought.
        yield return Wait.RealSeconds(0.2f);
        if (!quest.ShowInBook)
        {
            yield break;
        }

        FindQuestViews();
        for (var i = 0; i < m_QuestViews.Count; i++)
        {
            var view = m_QuestViews[i];
            if (Matches(view, quest, isGroup))
            {
                view.Object.GetComponentInParent<MoveableScrollRect>()?.CenterOnItem(view);
                view.m_Highlight?.ShowSelectionEffect();
                yield break;
            }
        }
    }
}
