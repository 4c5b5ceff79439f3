using System.Globalization;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Bills;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Utilities;

namespace Tarnwick.Game.Interface.Notebook;

/// <summary>One unpaid bill on the accounts page: what for, how much, the game hours left and the pay button.</summary>
public sealed class BillView : Component, IStep
{
    private BillChecker.Bill? m_Bill;
    private Action? m_Pay;
    private int m_ShownHours = int.MinValue;

    public UiText? Description { get; init; }

    public UiText? Money { get; init; }

    /// <summary>The whole game hours left, rounded up.</summary>
    public UiText? TimeText { get; init; }

    public Button? Pay { get; init; }

    /// <summary>Its float "koeff" runs from 0 to 1 as the time to pay runs out.</summary>
    public Animator? TimeAnimator { get; init; }

    public BillChecker.Bill? Bill => m_Bill;

    public void Init(BillChecker.Bill bill, Action pay)
    {
        m_Bill = bill;
        m_Pay = pay;
        if (Description is not null)
        {
            Description.Text = LC.T(bill.Description);
        }

        if (Money is not null)
        {
            Money.Text = "$ " + Misc.Amount(bill.Money);
        }

        Step();
    }

    /// <summary>The whole game hours of <paramref name="seconds"/>, rounded up.</summary>
    public static int HoursLeft(float seconds) => (int)MathF.Ceiling(seconds / 3600f);

    protected override void Awake() => Pay?.OnClick.AddListener(OnPay);

    public void Step()
    {
        if (m_Bill is not { } bill)
        {
            return;
        }

        var hours = HoursLeft(bill.Ramaining);
        if (TimeText is not null && hours != m_ShownHours)
        {
            m_ShownHours = hours;
            TimeText.Text = hours.ToString(CultureInfo.InvariantCulture);
        }

        if (TimeAnimator is not null && bill.Time > 0)
        {
            TimeAnimator.SetFloat("koeff", 1 - (bill.Ramaining / bill.Time));
        }
    }

    private void OnPay() => m_Pay?.Invoke();
}
