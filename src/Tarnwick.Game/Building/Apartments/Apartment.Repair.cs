using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Game.Building.Apartments;

public sealed partial class Apartment
{
    // Shown when the money does not cover the repair.
    private const string NotEnoughMoney = "$574";

    /// <summary>Raised when a repair has run its course and the flat is habitable.</summary>
    public event Action<Apartment>? Repaired;

    /// <summary>Starts a repair of that many real seconds, if the flat is broken.</summary>
    public void Repair(float seconds)
    {
        if (!IsBroken)
        {
            return;
        }

        m_RepairTime = seconds;
        m_OutBox?.Object.SetActive(false);
        ShowTimeLeft();
        UpdateState();
    }

    /// <summary>
    /// The player orders the repair of a broken flat: it is paid, and runs for the settings' time; without the money
    /// the player is told so and the flat stays as it is. True when the money covered it.
    /// </summary>
    public bool TryRepair()
    {
        if (!IsBroken)
        {
            return false;
        }

        var cost = m_Settings?.m_RepairCost ?? 0;
        if (Funds.instance is not { } funds)
        {
            World.Log.Error($"Apartment {Object.Path}: there are no funds to pay the repair from.");
            return false;
        }

        var covered = funds.CanBuy(cost, CurrencyInShop.Money);
        funds.BuyRepair(cost, paid =>
        {
            if (paid)
            {
                Repair(FullRepairTime);
            }
            else
            {
                MessageBox.Show(NotEnoughMoney);
            }
        });
        return covered;
    }

    private void ShowTimeLeft()
    {
        if (m_TimerText is not null)
        {
            var left = new RealTime { seconds = MathF.Max(0, m_RepairTime) }.gameTime;
            m_TimerText.Text = Misc.FormatTimeHM((int)MathF.Round(left, MidpointRounding.ToEven));
        }

        if (m_RepairStripe is not null)
        {
            m_RepairStripe.Fill = RepairFraction();
        }
    }

    public void Step()
    {
        if (SaveLoadManager.IsLoadInProgress)
        {
            return;
        }

        if (repairing)
        {
            m_RepairTime -= World.Time.DeltaTime;
            ShowTimeLeft();

            if (!repairing)
            {
                m_Repaired = true;
                UpdateState();
                Repaired?.Invoke(this);
                TellRepaired();
            }
            else
            {
                ShowDerelict(RepairFraction());
            }
        }
        else if (m_RepairStripe is not null && m_RepairStripe.Fill != 1)
        {
            m_RepairStripe.Fill = 1;
        }

        CheckDoors();
        KeepBlackmailBox();
    }
}
