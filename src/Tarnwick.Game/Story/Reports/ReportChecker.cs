using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Lists;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Story.Reports;

/// <summary>
/// The judge of the landlord's papers. A report or a characteristic is judged when it is filed; on the next frame each
/// new result is acted on once: fined, paid, handed to the police, or the blackmailed tenant sent to its box.
/// </summary>
public sealed partial class ReportChecker : BehaviourSingleton<ReportChecker>, SaveLoadHandler
{
    private readonly ObservableList<ReportResult> m_Results = new();

    /// <summary>Every result of the game, newest first.</summary>
    public IObservableCollection<ReportResult> reportResults => m_Results;

    /// <summary>The reports filed so far; the next one gets this plus 1.</summary>
    public int reportNumber { get; private set; }

    /// <summary>The characteristics filed so far; the next one gets this plus 1.</summary>
    public int characteristicNumber { get; private set; }

    /// <summary>The root marker of the notebook's results page; the notebook assigns it when it wakes.</summary>
    public Badge.Controller? unread { get; set; }

    protected override void Awake() => SaveLoadManager.Handle(this);

    /// <summary>Numbers, judges and files a report.</summary>
    public ReportResult AddRaport(Raport raport)
    {
        reportNumber++;
        var result = raport.Check(reportNumber);
        m_Results.Insert(0, result);
        return result;
    }

    /// <summary>Numbers, judges and files a characteristic.</summary>
    public ReportResult AddCharacteristics(Characteristic characteristic)
    {
        characteristicNumber++;
        var result = characteristic.Check(characteristicNumber);
        m_Results.Insert(0, result);
        return result;
    }

    /// <summary>Files a blackmail that the form has judged; the tenant goes to its box on the next frame.</summary>
    public ReportResult AddBlackmail(Npc npc, string[] evidences, bool correct)
    {
        var result = new ReportResult(ReportResult.RaportType.Blackmail, 0, correct, npc, "", "", TimeManager.instance?.DateTime ?? default,
            npc.apartment?.number ?? 0, evidences, ReportResult.NpcPunishment.None, false);
        m_Results.Insert(0, result);
        return result;
    }

    /// <summary>Settles the tenant's newest pending blackmail, or every one when <paramref name="all"/>.</summary>
    public void CheckBlackmail(Npc npc, bool success, bool all)
    {
        var id = SaveLoadManager.GetUID(npc.Object);
        for (var i = 0; i < m_Results.Count; i++)
        {
            var result = m_Results[i];
            if (result.Type != ReportResult.RaportType.Blackmail || !result.Pending || result.NpcId != id)
            {
                continue;
            }

            result.Success = success;
            OnCheckComplete(result);
            if (!all)
            {
                return;
            }
        }
    }

    /// <summary>False while a report on this tenant is not complete.</summary>
    public bool AvailableForRaport(Npc? npc)
    {
        foreach (var result in m_Results)
        {
            if (result.Type == ReportResult.RaportType.Raport && result.npc == npc && !result.Complete)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>True when some paper on this tenant named the evidence.</summary>
    public bool HasBlackmailOrReport(Npc? npc, string evidence)
    {
        foreach (var result in m_Results)
        {
            if (result.npc == npc && Array.IndexOf(result.Evidences, evidence) >= 0)
            {
                return true;
            }
        }

        return false;
    }
}
