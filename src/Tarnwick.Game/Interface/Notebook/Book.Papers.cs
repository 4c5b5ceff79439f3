using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Desk;
using Tarnwick.Game.Story.Directives;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;
using Tarnwick.Game.Story.Reports;

namespace Tarnwick.Game.Interface.Notebook;

public sealed partial class Book
{
    private bool m_Init;
    private bool m_ReportResultsInitialized;
    private Directives? m_Directives;

    /// <summary>A decree was published: the newest one is marked.</summary>
    public void OnDirectiveAdded(Directive directive)
    {
        if (m_DirectivesList is null)
        {
            return;
        }

        foreach (var child in m_DirectivesList.Object.Children)
        {
            child.GetComponent<DirectiveView>()?.UpdateBack(directive);
        }
    }

    private void StartPapers()
    {
        m_ReportResultsPage?.OnSelected.AddListener(OnReportResultsSelected);
        m_ReportResultsPage?.OnDeselected.AddListener(OnReportResultsDeselected);
        m_DirectivesPage?.OnSelected.AddListener(OnDirectivesSelected);
        m_Directives = Directives.instance;
        if (m_Directives is not null)
        {
            m_Directives.DirectivePublishedEvent += OnDirectiveAdded;
        }
    }

    // The decrees bind on the first frame, once the directives have started and filled their published list.
    private void BindDirectivesOnce()
    {
        if (m_Init)
        {
            return;
        }

        m_Init = true;
        if ((m_Directives ?? Directives.instance) is { } directives)
        {
            m_DirectivesList?.SetDataSource<DirectiveView, Directive>(directives.publishedDirectives, static (view, directive) => view.UpdateState(directive), grouped: false);
        }
    }

    // Every result counts as read once the page is seen.
    private void OnReportResultsSelected(TabPage page)
    {
        if (ReportChecker.instance is not { } reports)
        {
            return;
        }

        if (!m_ReportResultsInitialized)
        {
            m_ReportResultsInitialized = true;
            m_ReportResults?.SetDataSource<ReportResultView, ReportResult>(reports.reportResults, static (view, result) => view.Init(result), grouped: false);
        }

        foreach (var result in reports.reportResults)
        {
            result.unread?.Hide();
        }
    }

    private void OnReportResultsDeselected(TabPage page)
    {
        if (WorktableTutorial.instance is { } tutorial && tutorial.CheckStep(WorktableTutorial.Steps.Reported))
        {
            tutorial.DisableStep(WorktableTutorial.Steps.Reported);
        }
    }

    private void OnDirectivesSelected(TabPage page) => ReadDirectives();

    // Only the decrees in force count as read; a cancelled one keeps its marker.
    private void ReadDirectives()
    {
        if (Directives.instance is not { } directives)
        {
            return;
        }

        foreach (var directive in directives.activeDirectives)
        {
            directive.unread?.Hide();
        }

        // Told after the markers are down: a quest the reading completes may publish or cancel a directive.
        foreach (var number in directives.activeDirectives.Select(d => d.number).ToList())
        {
            QuestManager.InvokeCondition<ReadDirectiveCondition, int>(number);
        }
    }

    private void StopPapers()
    {
        if (m_Directives is { IsAlive: true } directives)
        {
            directives.DirectivePublishedEvent -= OnDirectiveAdded;
        }
    }
}
