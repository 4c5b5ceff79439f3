using Tarnwick.Game.Story.Directives;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Game.Story.Reports;

namespace Tarnwick.Game.Interface.Notebook;

public sealed partial class Book
{
    // The owners hang each record's node under the page's node they are given. They may wake after the notebook, so
    // the notebook hands the nodes over when it wakes and again when it starts.
    private void HandOverMarkers()
    {
        if (Dossier.instance is { unread: null } dossier)
        {
            dossier.unread = DossierUnread;
        }

        if (ReportChecker.instance is { unread: null } reports)
        {
            reports.unread = ReportResultsUnread;
        }

        if (Directives.instance is { unread: null } directives)
        {
            directives.unread = DirectivesUnread;
        }
    }
}
