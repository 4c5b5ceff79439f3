using Tarnwick.Game.Story.Dossiers;

namespace Tarnwick.Game.Interface.Notebook;

public sealed partial class DossierNpcInfo
{
    // The photo's marker is the tenant's dossier's node: it shows while anything of the dossier is unread.
    private void BindBadge()
    {
        if (m_Badge is not null && Npc is { } npc && Dossier.instance?.GetDossier(npc) is { } dossier)
        {
            m_Badge.controller = dossier.unread;
        }
    }

    protected override void OnEnable() => BindBadge();
}
