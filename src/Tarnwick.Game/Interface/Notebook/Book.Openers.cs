using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Interface.Notebook;

public sealed partial class Book
{
    private readonly List<DossierApartmentInfo> m_Rows = new();

    /// <summary>Opens the tenants page on the shown dossier's interests (true) or evidence (false).</summary>
    public void OpenDossierPage(bool interests)
    {
        Show(true);
        m_DossierPage?.OnButtonClick();
        m_Dossier?.ShowTab(interests);
    }

    /// <summary>Opens the tenants page and flashes that flat's row of the index.</summary>
    public void OpenDossierPage(Apartment apartment)
    {
        OpenDossierPage(true);
        if (m_DossierPage is null)
        {
            return;
        }

        m_Rows.Clear();
        PageRoot(m_DossierPage).GetComponentsInChildren(m_Rows, includeInactive: true);
        for (var i = 0; i < m_Rows.Count; i++)
        {
            if (m_Rows[i].GetApartment() == apartment)
            {
                m_Rows[i].GetComponent<ItemHighlightingEffect>()?.ShowSelectionEffect();
                return;
            }
        }
    }

    /// <summary>A tenant's photo in the index, the tenant's bubble or found furniture: shows that tenant's dossier.</summary>
    public void OnClickApartmentIndex(Npc npc)
    {
        TutorialOnDossier(npc);
        m_Dossier?.UpdateState(npc);
    }

    /// <summary>Opens the reports page; every form sent opens it.</summary>
    public void OpenReportResultsPage()
    {
        Show(true);
        m_ReportResultsPage?.OnButtonClick();
    }

    /// <summary>Opens the decrees page (a decree's notice).</summary>
    public void OpenDirectivesPage()
    {
        Show(true);
        m_DirectivesPage?.OnButtonClick();
    }

    /// <summary>Opens the accounts page (a new bill's notice); its bills count as seen.</summary>
    public void OpenBillsPage()
    {
        Show(true);
        m_BillsPage?.OnButtonClick();
    }

    /// <summary>Opens the errands page alone, without the other tabs (the pad).</summary>
    public void OpenQuestsPage()
    {
        Show(true);
        m_QuestsPage?.OnButtonClick();
        ShowButtonsGroup(false);
    }

    /// <summary>The object under which a page's views lie: its content, or the page itself.</summary>
    private static SceneObject PageRoot(TabPage page) => page.Content ?? page.Object;
}
