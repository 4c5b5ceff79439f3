using Tarnwick.Engine.Content;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Time;

namespace Tarnwick.Game.Building.Apartments;

/// <summary>A flat's tuning: its number and name, what it costs to keep and to repair, and how long a repair takes.</summary>
public sealed class ApartmentSettings : BalanceObject, IChecked
{
    /// <summary>Text key of the flat's name, as the rent window and the dossiers show it.</summary>
    public string m_Label { get; set; } = "";

    public int m_Number { get; set; } = 1;

    /// <summary>Whether the notebook lists the flat.</summary>
    public bool m_Visible { get; set; } = true;

    /// <summary>Crowns a repair costs.</summary>
    public int m_RepairCost { get; set; }

    public int m_InitialRentMoney { get; set; }

    /// <summary>The upkeep the rent window shows.</summary>
    public int m_Costs { get; set; }

    /// <summary>Real seconds a paid repair takes.</summary>
    public RealTime m_RepairTime { get; set; } = new() { seconds = 10 };

    /// <summary>What a tenant moving in sets out to do first: go home.</summary>
    public Residents.Records.NPCAction? m_GoHomeAction { get; set; }

    public void Check(CheckReport report)
    {
        if (m_RepairCost < 0)
        {
            report.Error(nameof(m_RepairCost), "a repair cannot cost less than nothing");
        }

        if (!(m_RepairTime.seconds >= 0))
        {
            report.Error(nameof(m_RepairTime), "a repair cannot take less than no time");
        }
    }
}
