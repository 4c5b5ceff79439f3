using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Game.Interface.Notebook;

/// <summary>
/// The landlord's notebook: a window over the right of the game scene with five tabbed pages (errands, tenants,
/// decrees, reports and accounts). Opening it stops the clock and closing it lets the clock go on. It owns the root
/// of the unread markers: the notebook button's marker counts the pages that hold unread records, and each page's
/// node is handed to the records that page lists.
/// </summary>
public sealed partial class Book : BehaviourSingleton<Book>, IStep
{
    private Apartment[] m_Apartments = [];
    private bool m_Closed = true;
    private bool m_DossierInitialized;

    /// <summary>The errands page: running and finished errand cards.</summary>
    public TabPage? m_QuestsPage { get; init; }

    /// <summary>The tenants page: the index of flats and one tenant's dossier.</summary>
    public TabPage? m_DossierPage { get; init; }

    public TabPage? m_DirectivesPage { get; init; }

    public TabPage? m_ReportResultsPage { get; init; }

    /// <summary>The accounts page; without it the bills are never listed.</summary>
    public TabPage? m_BillsPage { get; init; }

    public ListView? m_ActiveQuestsList { get; init; }

    public ListView? m_InactiveQuestsList { get; init; }

    /// <summary>The index of flats, a row per flat.</summary>
    public ListView? m_DossierApartmentsList { get; init; }

    public ListView? m_DirectivesList { get; init; }

    public ListView? m_ReportResults { get; init; }

    public ListView? m_Bills { get; init; }

    /// <summary>One tenant's dossier on the tenants page.</summary>
    public DossierView? m_Dossier { get; init; }

    /// <summary>The index of flats, shown while no dossier is.</summary>
    public SceneObject? m_DossierIndex { get; init; }

    /// <summary>The notebook's animator, with the switch "visible".</summary>
    public Animator? m_Animator { get; init; }

    /// <summary>The notebook button's animator, with the switch "visible": the button goes while the notebook is open.</summary>
    public Animator? m_OpenButtonAnimator { get; init; }

    /// <summary>The accounts tab's animator, with the trigger "Show".</summary>
    public Animator? m_BillsButtonAnimator { get; init; }

    /// <summary>The page-turn sound.</summary>
    public AudioSource? m_BookAudio { get; init; }

    /// <summary>The shade over the scene while the notebook is open.</summary>
    public SceneObject? m_Blackout { get; init; }

    /// <summary>The notebook button's marker: the root of the unread markers.</summary>
    public Badge? m_Badge { get; init; }

    /// <summary>The tab buttons.</summary>
    public SceneObject? m_ButtonsGroup { get; init; }

    /// <summary>The tabs' moving parts (markers, the accounts tab's flash).</summary>
    public SceneObject? m_ButtonsAnimationsGroup { get; init; }

    /// <summary>The notebook's window on the stack.</summary>
    public CloseableWindow? m_Window { get; init; }

    /// <summary>The notebook is open or opening.</summary>
    public bool Shown { get; private set; }

    /// <summary>The closing animation has ended (true before the notebook ever opened).</summary>
    public bool Closed => m_Closed;

    /// <summary>The root of the unread markers, on the notebook button.</summary>
    public Badge.Controller Unread { get; } = new(null, false);

    /// <summary>The tenants page's node; each dossier's node hangs under it.</summary>
    public Badge.Controller DossierUnread { get; private set; } = null!;

    /// <summary>The reports page's node; each result's node hangs under it.</summary>
    public Badge.Controller ReportResultsUnread { get; private set; } = null!;

    /// <summary>The decrees page's node; each directive's node hangs under it.</summary>
    public Badge.Controller DirectivesUnread { get; private set; } = null!;

    /// <summary>The accounts page's node; each unread bill counts once under it.</summary>
    public Badge.Controller BillsUnread { get; private set; } = null!;

    /// <summary>The flats the index lists, taken when the notebook starts.</summary>
    public IReadOnlyList<Apartment> Apartments => m_Apartments;

    /// <summary>True when the scene has a notebook, it is open or opening, and its window is the top one of the stack.</summary>
    public static bool IsBookTop()
    {
        if (instance is not { } book || !book.Shown)
        {
            return false;
        }

        var window = book.Window;
        return window is not null && CloseableWindowsStack.instance?.GetTopWindow() == window;
    }

    private CloseableWindow? Window => m_Window ?? GetComponent<CloseableWindow>();

    protected override void Awake()
    {
        DossierUnread = PageNode(m_DossierPage);
        ReportResultsUnread = PageNode(m_ReportResultsPage);
        DirectivesUnread = PageNode(m_DirectivesPage);
        BillsUnread = PageNode(m_BillsPage);
        if (m_Badge is not null)
        {
            m_Badge.controller = Unread;
        }

        HandOverMarkers();
    }

    private Badge.Controller PageNode(TabPage? page)
    {
        var node = new Badge.Controller(Unread, false);
        if (page?.Badge is { } badge)
        {
            badge.controller = node;
        }

        return node;
    }
}
