using Tarnwick.Game.Story.Directives;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Game.Story.Reports;

namespace Tarnwick.Game.Interface.Notebook;

public sealed partial class Book
{
    /// <summary>
    /// Gives the owners of the records that have none their page's node, under which they hang each record's node. The
    /// notebook does it when it wakes and when it starts; an owner that joins the scene later is handed it here.
    /// </summary>
    public void HandOverMarkers()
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
