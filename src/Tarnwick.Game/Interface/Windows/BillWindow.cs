using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Bills;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Core.Utilities;

namespace Tarnwick.Game.Interface.Windows;

/// <summary>
/// The window that makes the player pay: the bills that have fallen due and the charges (a treatment, a fine), one
/// after another in the order <see cref="BillChecker.Due"/> keeps them. Each is paid once, through the bills; the
/// clock stands still from the first shown until the last is paid. The component stays active while its
/// <see cref="Panel"/> shows and hides, so it sees a bill fall due.
/// </summary>
public sealed class BillWindow : Component, IStep
{
    private BillChecker.Bill? m_Shown;

    /// <summary>What shows while a bill is due.</summary>
    public required SceneObject Panel { get; init; }

    public required UiText Reason { get; init; }

    public required UiText Money { get; init; }

    /// <summary>Who the money goes to: the line differs between the two chapters.</summary>
    public UiText? Receiver { get; init; }

    /// <summary>The receiver line of the main chapter (a string-table key or a text).</summary>
    public string ReceiverTextMain { get; init; } = "";

    /// <summary>The receiver line of the Gloamrest chapter.</summary>
    public string ReceiverTextGloamdream { get; init; } = "";

    /// <summary>The bill on screen, if any.</summary>
    public BillChecker.Bill? Shown => m_Shown;

    /// <summary>Makes the player pay <paramref name="money"/> for a reason (a string-table key), after the bills already due.</summary>
    public void Show(string reason, int money)
    {
        if (BillChecker.instance is not { } bills)
        {
            World.Log.Error("BillWindow: the scene has no bills to charge " + reason + " to");
            return;
        }

        bills.Charge(money, reason);
        Refresh();
    }

    /// <summary>Pays the bill on screen; the next due one follows, or the window closes.</summary>
    public void Pay()
    {
        if (m_Shown is not { } bill || BillChecker.instance is not { } bills)
        {
            return;
        }

        // Forgotten first: a payment into debt dismisses the player, and what that closes must find this one paid.
        m_Shown = null;
        bills.PayBill(bill);
        Refresh();
    }

    public void Step() => Refresh();

    protected override void Awake()
    {
        Panel.SetActive(false);
        if (Receiver is { } receiver)
        {
            var gloamrest = ChaptersSettings.In(World) is { CurrentChapter: ChaptersSettings.Chapters.Gloamrest };
            InterfaceText.Show(receiver, gloamrest ? ReceiverTextGloamdream : ReceiverTextMain);
        }
    }

    private void Refresh()
    {
        var due = BillChecker.instance?.CurrentDue;
        var window = GetComponent<CloseableWindow>();
        if (due is null)
        {
            m_Shown = null;
            if (Panel.ActiveSelf)
            {
                window?.RemoveFromStack();
                Panel.SetActive(false);
            }

            return;
        }

        if (due == m_Shown && Panel.ActiveSelf)
        {
            return;
        }

        m_Shown = due;
        InterfaceText.Show(Reason, due.Description);
        Money.Text = Misc.Amount(due.Money);
        Panel.SetActive(true);
        window?.AddToStack();
    }
}
