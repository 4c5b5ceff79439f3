using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Lists;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Time;

namespace Tarnwick.Game.Core.Bills;

/// <summary>
/// The player's unpaid bills. A bill runs down in game time while the player may pay it from the notebook; once its
/// time is up it joins the due bills, which the bill window shows and has paid one after another. Every bill is
/// charged exactly once, through <see cref="PayBill"/>.
/// </summary>
public sealed partial class BillChecker : BehaviourSingleton<BillChecker>, IStep, SaveLoadHandler
{
    private readonly ObservableList<Bill> m_Bills = new();
    private readonly ObservableList<Bill> m_Due = new();

    /// <summary>Raised with each new bill from <see cref="AddBill"/>, for its notice; bills coming back with a save are not new.</summary>
    public event Action<Bill>? BillAddedEvent;

    /// <summary>The bills still running, in the order they came (the notebook's bills page).</summary>
    public IObservableCollection<Bill> bills => m_Bills;

    /// <summary>
    /// The bills to pay now, in turn: those whose time ran out, then charges such as a treatment. The bill window shows
    /// the first and pays it, then the next.
    /// </summary>
    public IObservableCollection<Bill> Due => m_Due;

    /// <summary>The first due bill, or null when none is due.</summary>
    public Bill? CurrentDue => m_Due.Count > 0 ? m_Due[0] : null;

    protected override void Awake() => SaveLoadManager.Handle(this);

    /// <summary>Bills the player, who has <paramref name="time"/> game seconds to pay.</summary>
    public Bill AddBill(int money, string desc, float time)
    {
        var bill = new Bill { Money = money, Description = desc, Time = time, Ramaining = time };
        m_Bills.Add(bill);
        BillAddedEvent?.Invoke(bill);
        return bill;
    }

    /// <summary>A payment the player must make at once (a treatment, a fine): due behind the bills already due.</summary>
    public Bill Charge(int money, string desc)
    {
        var bill = new Bill { Money = money, Description = desc, Shown = true };
        m_Due.Add(bill);
        return bill;
    }

    /// <summary>
    /// Pays a bill, running or due, and charges its amount, even into debt. A bill already paid, or never given, is
    /// refused with false and charged nothing.
    /// </summary>
    public bool PayBill(Bill bill)
    {
        if (Funds.instance is not { } funds)
        {
            World.Log.Error("BillChecker: the scene has no funds to pay a bill from.");
            return false;
        }

        // Out of the lists before the charge: a charge into debt dismisses the player, and whatever that closes or
        // pays on its way must find this bill paid already.
        if (!m_Due.Remove(bill) && !m_Bills.Remove(bill))
        {
            return false;
        }

        bill.Shown = true;
        funds.AddMoney(-bill.Money);
        return true;
    }

    /// <summary>
    /// Counts the running bills down by the game time of the frame, so deadlines stand still while paused. The first
    /// one found run out on an earlier frame becomes due; the rest wait for the next frame.
    /// </summary>
    public void Step()
    {
        var delta = TimeManager.instance?.gameTimeDelta ?? 0;
        for (var i = 0; i < m_Bills.Count; i++)
        {
            var bill = m_Bills[i];
            if (bill.Ramaining > 0)
            {
                bill.Ramaining -= delta;
                continue;
            }

            bill.Shown = true;
            m_Bills.RemoveAt(i);
            m_Due.Add(bill);
            return;
        }
    }
}
