using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Bills;
using Tarnwick.Game.Interface.Inventory;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Interface.Shop;

namespace Tarnwick.Game.Interface.Windows;

/// <summary>
/// The toast: one notice at a time slides into view at the screen's edge and stays <see cref="VisibleTime"/> seconds
/// of game time, then fades. A notice that arrives meanwhile starts the fade at once, so queued notices follow each
/// other quickly; new directives go before new quests, and both before plain notices. A press on the toast hides it
/// and, with the left button, runs the notice's click. The open notebook covers the top of the screen, its tabs across
/// the toast's card, and so do the tops of the inventory and the shop (with the search and the dealer's case beside the
/// inventory): a notice waits out of sight under any of them, and none comes in, until they close.
/// </summary>
public sealed partial class Popup : BehaviourSingleton<Popup>, IStep
{
    private const float FadeTime = 1;

    private readonly List<CommonPopupData> m_Common = new();
    private readonly List<PopupView> m_Views = new();
    private State m_State;
    private float m_Timer;
    private float m_Fade;
    private float m_SlideSpeed;
    private bool m_HideOnArrival;
    private bool m_Covered;
    private Vector2 m_InitalPos;
    private Vector2 m_Target;
    private PopupView? m_Active;
    private object? m_Shown;
    private UiRect m_Rect = null!;
    private CanvasGroup m_Group = null!;
    private BillChecker? m_Bills;
    private InventoryWindow? m_Inventory;
    private ShopWindow? m_Shop;

    /// <summary>Seconds of game time a notice stays in view.</summary>
    public float VisibleTime { get; init; } = 15;

    /// <summary>Smoothing time of the slide, in real seconds.</summary>
    public float Speed { get; init; } = 0.1f;

    /// <summary>The notice of a new bill: a string-table key or a text.</summary>
    public string NewBillText { get; init; } = "$19693";

    public State CurrentState => m_State;

    /// <summary>Notices of every kind waiting to be shown.</summary>
    public int Queued => m_Directives.Count + m_Quests.Count + m_Common.Count;

    /// <summary>The view showing the current notice.</summary>
    public PopupView? ActiveView => m_Active;

    /// <summary>Queues a plain notice (a string-table key or text) with what a click on it does.</summary>
    public void AddCommon(string text, Action? clickAction)
    {
        m_Common.Add(new CommonPopupData(text, clickAction));
        Hide();
    }

    /// <summary>
    /// Queues a plain notice with no click unless the same text already waits or is in view: for what a player may
    /// ask again click after click.
    /// </summary>
    public void AddCommonOnce(string text)
    {
        if (m_State is State.Show or State.Visible && m_Shown is CommonPopupData shown && shown.Text == text)
        {
            return;
        }

        foreach (var waiting in m_Common)
        {
            if (waiting.Text == text)
            {
                return;
            }
        }

        AddCommon(text, null);
    }

    /// <summary>Starts the fade of the notice in view; anything else is left as it is.</summary>
    public void Hide()
    {
        // The toast takes a moment to slide in; what asks it to hide meanwhile (a new notice, a press on it) is
        // answered as soon as it is in view, as it would be a moment later.
        if (m_State == State.Show)
        {
            m_HideOnArrival = true;
            return;
        }

        if (m_State != State.Visible)
        {
            return;
        }

        m_State = State.Hide;
        m_Fade = 0;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (m_State == State.Hidden)
        {
            return;
        }

        Hide();
        if (eventData.Button == MouseButton.Left)
        {
            m_Active?.OnMouseDown();
        }
    }

    protected override void Awake()
    {
        m_Rect = Object.GetComponent<UiRect>() ?? Object.AddComponent<UiRect>();
        m_Group = Object.GetComponent<CanvasGroup>() ?? Object.AddComponent<CanvasGroup>();
    }

    protected override void Start()
    {
        m_Bills = BillChecker.instance;
        if (m_Bills is not null)
        {
            m_Bills.BillAddedEvent += OnNewBill;
        }

        m_Inventory = World.FindObjectOfType<InventoryWindow>(includeInactive: true);
        m_Shop = World.FindObjectOfType<ShopWindow>(includeInactive: true);
        SubscribeDirectives();
        ListenToMail();
        m_InitalPos = m_Rect.AnchoredPosition;
        Object.GetComponentsInChildren(m_Views, includeInactive: true);
        foreach (var view in m_Views)
        {
            view.Object.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (m_Bills is not null)
        {
            m_Bills.BillAddedEvent -= OnNewBill;
        }

        UnsubscribeDirectives();
        StopListeningToMail();
    }

    public void Step()
    {
        if (Book.instance is { Shown: true } || m_Inventory is { IsAlive: true, Shown: true } || m_Shop is { IsAlive: true, Shown: true })
        {
            m_Covered = true;
            m_Group.Alpha = 0;
            return;
        }

        if (m_Covered)
        {
            // A fade begun under the notebook sets its own alpha as it goes on.
            m_Covered = false;
            m_Group.Alpha = m_State == State.Hide ? 1 - Math.Clamp(m_Fade / FadeTime, 0, 1) : 1;
        }

        switch (m_State)
        {
            case State.Hidden:
                if (TakeNext() is { } next)
                {
                    Show(next);
                }

                break;
            case State.Show:
                Slide();
                break;
            case State.Visible:
                if (m_Timer <= 0)
                {
                    Hide();
                }
                else
                {
                    m_Timer -= World.Time.DeltaTime;
                }

                break;
            case State.Hide:
                Fade();
                break;
        }
    }

    // A click on a new bill's notice takes the player to the accounts page, where the bill waits to be paid.
    private void OnNewBill(BillChecker.Bill bill) => AddCommon(NewBillText, OpenBills);

    private static void OpenBills() => Book.instance?.OpenBillsPage();

    private void Show(object item)
    {
        m_Active = null;
        m_Shown = item;
        foreach (var view in m_Views)
        {
            var mine = view.OnNewEvent(item);
            view.Object.SetActive(mine);
            if (mine && m_Active is null)
            {
                m_Active = view;
            }
        }

        if (m_Active is null)
        {
            return;
        }

        m_Rect.SizeDelta = m_Active.Size;
        m_Group.Alpha = 1;
        m_Target = m_Rect.AnchoredPosition - new Vector2(0, m_Rect.SizeDelta.Y);
        m_SlideSpeed = 0;
        m_HideOnArrival = false;
        m_State = State.Show;
    }
}
