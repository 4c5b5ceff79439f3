using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Story.Quests;

namespace Tarnwick.Game.Interface.Windows;

/// <summary>
/// The toast's view of a quest: a new-quest heading while it runs, a completed-quest heading once it is complete, its
/// header (or its description when it has none) and the giver's photo. A click opens the notebook on the quest's card.
/// </summary>
public sealed class QuestPopup : PopupView
{
    /// <summary>The quest shown, none before the first.</summary>
    public Quest? m_Quest { get; private set; }

    public required UiText Title { get; init; }

    public required UiText Text { get; init; }

    /// <summary>The giver's photo; hidden for a quest without a giver or a giver without a photo.</summary>
    public UiImage? Photo { get; init; }

    /// <summary>The heading of a running quest: a string-table key.</summary>
    public string NewTitle { get; init; } = "$7451";

    /// <summary>The heading of a completed quest: a string-table key.</summary>
    public string CompleteTitle { get; init; } = "$7452";

    public override bool OnNewEvent(object item)
    {
        if (item is not Quest quest)
        {
            return false;
        }

        m_Quest = quest;
        InterfaceText.Show(Title, quest.complete ? CompleteTitle : NewTitle);
        InterfaceText.Show(Text, string.IsNullOrEmpty(quest.Header) ? quest.Description : quest.Header);
        if (Photo is not null)
        {
            Photo.Picture = quest.Giver?.Photo;
            Photo.Object.SetActive(Photo.Picture is not null);
        }

        return true;
    }

    public override void OnMouseDown()
    {
        if (m_Quest is { } quest && Book.instance is { } book)
        {
            book.OpenQuestsPage(quest, isGroup: false);
        }
    }
}
