using Tarnwick.Engine.UI;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Game.Story.Reports;

namespace Tarnwick.Game.Interface.Notebook;

public sealed partial class DossierView
{
    /// <summary>The dossier shown.</summary>
    public NpcDossier? m_NpcDossier { get; private set; }

    /// <summary>A tenant whose dossier holds evidence may be asked for a quiet word.</summary>
    public static bool CanOpenBlackmail(Npc? npc) => npc is not null && Dossier.instance?.GetDossier(npc) is { } dossier && dossier.forbiddenItems.Count > 0;

    /// <summary>A tenant with evidence and no report still being worked off may be reported.</summary>
    public static bool CanOpenRaport(Npc? npc) =>
        npc is not null && ReportChecker.instance?.AvailableForRaport(npc) != false && Dossier.instance?.GetDossier(npc) is { } dossier
        && dossier.forbiddenItems.Count > 0;

    /// <summary>Takes an evidence out of the dossier shown (it is handed to a form at the desk).</summary>
    public void RemoveItem(DossierItem? draggingItem)
    {
        if (draggingItem is not null)
        {
            m_NpcDossier?.Remove(draggingItem);
        }
    }

    // Every binding makes new icons, which start their unread second afresh.
    private void BindRecords(Npc npc)
    {
        m_NpcDossier = Dossier.instance?.GetDossier(npc);
        if (m_NpcDossier is not { } dossier)
        {
            m_ForbiddenList?.Clear();
            m_Interests?.Clear();
            return;
        }

        m_ForbiddenList?.SetDataSource<DossierForbiddenItemView, DossierItem>(dossier.forbiddenItems, static (view, entry) => view.Init(entry), grouped: false);
        m_Interests?.SetDataSource<DossierInterestView, DossierInterest>(dossier.interests, static (view, entry) => view.Init(entry, false), grouped: false);
        if (m_InterestsTab?.Badge is { } interests)
        {
            interests.controller = dossier.unreadInterests;
        }

        if (m_ForbeddenTab?.Badge is { } evidence)
        {
            evidence.controller = dossier.unreadForbidden;
        }
    }

    private void UpdateOpeners(Npc npc)
    {
        if (m_OpenBlackmailButton is { } blackmail)
        {
            blackmail.SetActive(AvailableForBlackmail(npc));
            if (blackmail.GetComponent<Button>() is { } button)
            {
                button.Interactable = CanOpenBlackmail(npc);
            }
        }

        if (m_OpenRaportButton?.GetComponent<Button>() is { } report)
        {
            report.Interactable = CanOpenRaport(npc);
        }

        m_OpenCharacteristicButton?.SetActive(AvailableForCharacteristic(npc));
    }
}
