namespace Tarnwick.Game.Story.Dossiers;

public sealed partial class NpcDossier
{
    /// <summary>Hides every entry's marker until none counts, so that a dropped dossier lights nothing above it.</summary>
    internal void ClearMarkers()
    {
        foreach (var entry in m_ForbiddenList)
        {
            while (entry.badge is { flag: true } badge)
            {
                badge.Hide();
            }
        }

        foreach (var entry in m_Interests)
        {
            while (entry.badge is { flag: true } badge)
            {
                badge.Hide();
            }
        }

        // Nodes a page showed on its own (the tab, the photo) are counted down too.
        while (unreadForbidden.flag)
        {
            unreadForbidden.Hide();
        }

        while (unreadInterests.flag)
        {
            unreadInterests.Hide();
        }

        while (unread.flag)
        {
            unread.Hide();
        }
    }
}
