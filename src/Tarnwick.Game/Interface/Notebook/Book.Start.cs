using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Core.Bills;
using Tarnwick.Game.Interface.Controls;

namespace Tarnwick.Game.Interface.Notebook;

public sealed partial class Book
{
    private readonly List<DossierView> m_DossierViews = new();

    protected override void Start()
    {
        // The scene's notebook is this one; another found first means two notebooks in the loaded scenes.
        if (instance is { } other && other != this)
        {
            World.Log.Warning("A second notebook starts beside " + other.Object.Path);
        }

        HandOverMarkers();
        FillIndex();
        m_DossierPage?.OnSelected.AddListener(OnDossierSelected);
        m_DossierPage?.OnDeselected.AddListener(OnDossierDeselected);
        m_BillsPage?.OnSelected.AddListener(OnBillsSelected);
        BindQuests();
        StartPapers();
        WatchBills();
    }

    public void Step() => BindDirectivesOnce();

    protected override void OnDestroy() => StopPapers();

    /// <summary>A row of the index for every flat shown in it, in the order of the flats' numbers.</summary>
    private void FillIndex()
    {
        m_Apartments = Apartment.GetAllApartments();
        if (m_DossierApartmentsList is not { } list)
        {
            return;
        }

        list.Clear();
        foreach (var apartment in m_Apartments)
        {
            if (apartment.m_Settings is not { m_Visible: true } || list.CreateItem<DossierApartmentInfo>() is not { } row)
            {
                continue;
            }

            row.Object.SetActive(true);
            row.SetApartment(apartment);
        }
    }

    private void OnDossierSelected(TabPage page)
    {
        if (m_DossierInitialized)
        {
            return;
        }

        m_DossierInitialized = true;
        m_Dossier?.Object.SetActive(false);
        m_DossierIndex?.SetActive(true);
    }

    private void OnDossierDeselected(TabPage page)
    {
        m_DossierViews.Clear();
        PageRoot(page).GetComponentsInChildren(m_DossierViews, includeInactive: true);
        for (var i = 0; i < m_DossierViews.Count; i++)
        {
            m_DossierViews[i].Back();
        }
    }

    // Each selection binds anew, so every bill's view is made afresh with its time left.
    private void OnBillsSelected(TabPage page)
    {
        if (BillChecker.instance is not { } bills)
        {
            return;
        }

        m_Bills?.SetDataSource<BillView, BillChecker.Bill>(bills.bills, (view, bill) => view.Init(bill, () => bills.PayBill(bill)), grouped: false);
        ReadAllBills();
    }
}
