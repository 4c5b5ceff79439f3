using Tarnwick.Game.Story.Directives;
using Tarnwick.Game.Story.Quests;

namespace Tarnwick.Game.Interface.Windows;

// The queues of directives and quests, which go before the plain notices.
public sealed partial class Popup
{
    private readonly List<Directive> m_Directives = new();
    private readonly List<Quest> m_Quests = new();
    private Directives? m_DirectivesSource;

    /// <summary>
    /// Queues the notice of a newly published directive. A directive already in force is one a load brings back,
    /// which the player has seen before: it raises none.
    /// </summary>
    public void AddDirective(Directive directive)
    {
        if (directive.active)
        {
            return;
        }

        m_Directives.Add(directive);
        Hide();
    }

    /// <summary>Queues the notice of a quest, new or completed, after the directives and before the plain notices.</summary>
    public void AddQuest(Quest quest)
    {
        m_Quests.Add(quest);
        Hide();
    }

    private void SubscribeDirectives()
    {
        m_DirectivesSource = Directives.instance;
        if (m_DirectivesSource is not null)
        {
            m_DirectivesSource.DirectivePublishedEvent += AddDirective;
        }
    }

    private void UnsubscribeDirectives()
    {
        if (m_DirectivesSource is not null)
        {
            m_DirectivesSource.DirectivePublishedEvent -= AddDirective;
            m_DirectivesSource = null;
        }
    }

    // The first of the directives, else of the quests, else of the plain notices, taken off its queue.
    private object? TakeNext()
    {
        if (m_Directives.Count > 0)
        {
            var directive = m_Directives[0];
            m_Directives.RemoveAt(0);
            return directive;
        }

        if (m_Quests.Count > 0)
        {
            var quest = m_Quests[0];
            m_Quests.RemoveAt(0);
            return quest;
        }

        if (m_Common.Count > 0)
        {
            var common = m_Common[0];
            m_Common.RemoveAt(0);
            return common;
        }

        return null;
    }
}
