using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Story.Dossiers;

namespace Tarnwick.Game.Story.Reports;

// Judging a characteristic against the tenant as it is.
public sealed partial class Characteristic
{
    /// <summary>The department a characteristic goes to: string 578.</summary>
    public const int DepartmentText = 578;

    /// <summary>
    /// The judged result. Only interests that are entries of the tenant's dossier count; the tests run in order and the
    /// first that fails names the reason. A characteristic naming no such interest fails with no reason.
    /// </summary>
    public ReportResult Check(int number)
    {
        var matched = Matched();
        var reason = FirstFailure(matched, out var failed);
        var success = !failed;
        var evidences = new List<string>();
        foreach (var interest in matched)
        {
            if (success)
            {
                interest.usedInCharacteristic = true;
            }

            if (interest.EvidenceName is { } name)
            {
                evidences.Add(name);
            }
        }

        return new ReportResult(ReportResult.RaportType.Characteristic, number, success, npc, department, ReportResult.VerdictKey + " " + reason,
            date, apartment, [.. evidences], ReportResult.NpcPunishment.None, false);
    }

    /// <summary>The award of a successful characteristic naming this many findings: each pays more than the one before.</summary>
    public static int CalculateAward(int evidencesCount)
    {
        if (GameSettings.instance is not { } settings)
        {
            return 0;
        }

        var triangle = evidencesCount * (evidencesCount + 1) / 2;
        return unchecked((evidencesCount * settings.CharacteristicAward) + (settings.CharacteristicAwardCoefficient * triangle));
    }

    private List<DossierInterest> Matched()
    {
        var matched = new List<DossierInterest>();
        if (Dossier.instance?.GetDossier(npc) is not { } dossier)
        {
            return matched;
        }

        foreach (var entry in dossier.interests)
        {
            if (Array.IndexOf(interests, entry) >= 0)
            {
                matched.Add(entry);
            }
        }

        return matched;
    }

    private string? FirstFailure(List<DossierInterest> matched, out bool failed)
    {
        failed = true;
        if (!Raport.LivesInBlock(npc) || npc is null)
        {
            return "$13605";
        }

        if (!string.Equals(department, LC.T(DepartmentText), StringComparison.Ordinal))
        {
            return "$838";
        }

        if (npc.apartment is not { } home || home.number != apartment)
        {
            return "$834";
        }

        if (npc.Data?.Gender != gender)
        {
            return "$835";
        }

        // A tenant without a job matches no job, and a paper without one matches nobody.
        if (job is null || npc.Job is not { } own || own != job)
        {
            return "$837";
        }

        if (matched.Count == 0)
        {
            return null;
        }

        var others = 0;
        var spouseThere = false;
        foreach (var roomer in home.roomers)
        {
            if (roomer != npc)
            {
                others++;
                spouseThere |= roomer == spouse;
            }
        }

        if (spouse is null ? others != 0 : !spouseThere)
        {
            return "$836";
        }

        failed = false;
        return null;
    }
}
