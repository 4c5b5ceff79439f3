using Tarnwick.Game.Core.Bills;
using Tarnwick.Game.Core.Lists;

namespace Tarnwick.Game.Interface.Notebook;

public sealed partial class Book
{
    // The running bills the player has not seen, each counted once on the accounts page's node. A bill's own flag
    // says it was seen, and is saved with it, so a loaded game marks the same bills.
    private readonly HashSet<BillChecker.Bill> m_UnreadBills = new(ReferenceEqualityComparer.Instance);
    private BillChecker? m_BillChecker;

    private void WatchBills()
    {
        if (BillChecker.instance is not { } bills)
        {
            return;
        }

        m_BillChecker = bills;
        bills.bills.ChangedEvent += OnBillsChanged;
        foreach (var bill in bills.bills)
        {
            MarkBill(bill);
        }
    }

    /// <summary>A new bill: the accounts tab flashes.</summary>
    public void OnAddBill() => m_BillsButtonAnimator?.SetTrigger("Show");

    private void OnBillsChanged(ObservableCollectionEvent kind, object?[] items)
    {
        switch (kind)
        {
            case ObservableCollectionEvent.Added:
                foreach (var item in items)
                {
                    if (item is BillChecker.Bill bill && MarkBill(bill))
                    {
                        OnAddBill();
                    }
                }

                break;
            case ObservableCollectionEvent.Removed:
                foreach (var item in items)
                {
                    if (item is BillChecker.Bill bill && m_UnreadBills.Remove(bill))
                    {
                        BillsUnread.Hide();
                    }
                }

                break;
            case ObservableCollectionEvent.Cleared:
                foreach (var _ in m_UnreadBills)
                {
                    BillsUnread.Hide();
                }

                m_UnreadBills.Clear();
                // A list filled again by a load is read afresh.
                if (m_BillChecker is { } checker)
                {
                    foreach (var bill in checker.bills)
                    {
                        MarkBill(bill);
                    }
                }

                break;
        }
    }

    private bool MarkBill(BillChecker.Bill bill)
    {
        if (bill.Shown || !m_UnreadBills.Add(bill))
        {
            return false;
        }

        BillsUnread.Show();
        return true;
    }

    /// <summary>Every running bill counts as seen.</summary>
    private void ReadAllBills()
    {
        foreach (var bill in m_UnreadBills)
        {
            bill.Shown = true;
            BillsUnread.Hide();
        }

        m_UnreadBills.Clear();
    }
}
