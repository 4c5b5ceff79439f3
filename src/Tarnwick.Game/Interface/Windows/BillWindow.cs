using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Windows;

/// <summary>
/// The window that makes the player pay an overdue bill, a treatment cost or a fine. Demands that arrive while one
/// is shown wait their turn; each is paid once, and the clock stands still from the first until the last is paid.
/// </summary>
public sealed class BillWindow : Component
{
    private readonly Queue<BillNotice> m_Waiting = new();
    private BillNotice? m_Shown;

    public required UiText Reason { get; init; }

    public required UiText Money { get; init; }

    /// <summary>Runs with the amount of each demand as it is paid: the funds take it from there.</summary>
    public SceneEvent<int> OnPay { get; init; } = new();

    /// <summary>The demand on screen, if any.</summary>
    public BillNotice? Shown => m_Shown;

    /// <summary>Demands waiting behind the one on screen.</summary>
    public int Waiting => m_Waiting.Count;

    /// <summary>Shows a demand, or queues it behind the one on screen.</summary>
    public void Show(string reason, int money)
    {
        var notice = new BillNotice(reason, money);
        if (m_Shown is not null)
        {
            m_Waiting.Enqueue(notice);
            return;
        }

        Object.SetActive(true);
        GetComponent<CloseableWindow>()?.AddToStack();
        Display(notice);
    }

    /// <summary>Pays the demand on screen; the next one follows, or the window closes.</summary>
    public void Pay()
    {
        if (m_Shown is not { } paid)
        {
            return;
        }

        m_Shown = null;
        OnPay.Invoke(paid.Money);
        if (m_Waiting.TryDequeue(out var next))
        {
            Display(next);
            return;
        }

        GetComponent<CloseableWindow>()?.RemoveFromStack();
        Object.SetActive(false);
    }

    private void Display(BillNotice notice)
    {
        m_Shown = notice;
        InterfaceText.Show(Reason, notice.Reason);
        Money.Text = notice.Money.ToString(CultureInfo.InvariantCulture);
    }
}
