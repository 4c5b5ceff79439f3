/*
 * Saves the judge's record in one street and loads it into a second, with the RecordQueue as the
 * only link between them. The first street holds a settled report, a blackmail and a report
 * waiting with the police. The second has tuttle but not the lodger, so one result can go on and
 * the other cannot.
 */
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Police;
using Tarnwick.Game.Story.Reports;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Papers;

/// <summary>The judge's record: counters and results come back; what was still pending is handed over anew.</summary>
public sealed class ReportRecordTests
{
    [Fact]
    public void A_loaded_report_still_with_the_police_is_handed_over_again_and_one_without_its_tenant_is_settled_without_money()
    {
        var record = new RecordQueue();
        using (var papers = new PaperStreet())
        {
            var tuttle = papers.Tenant("tuttle");
            var lodger = papers.Tenant("lodger");
            papers.Dossier.AddAction(tuttle, papers.Feeding);
            // Fails and is settled within the frame below; its marker is then hidden, to show that
            // a seen result stays seen after loading.
            papers.Checker.AddRaport(new Raport(tuttle, "", 1, 1, "", []));
            papers.Street.Frames(1);
            papers.Checker.reportResults[0].unread!.Hide();
            papers.Checker.AddBlackmail(lodger, ["eel"], true);
            papers.Checker.AddRaport(papers.TrueReport(tuttle, papers.Dossier.GetDossier(tuttle)!.forbiddenItems[0]));
            papers.Street.Frames(1);
            Assert.Single(papers.Street.Police!.WaitingCalls);
            papers.Checker.OnSave(record);
        }

        using var loaded = new PaperStreet();
        loaded.Tenant("tuttle");
        // Read before loading, so the final check covers both the load and the hand-over.
        var money = loaded.Funds.money;
        loaded.Checker.OnLoad(record);
        var results = loaded.Checker.reportResults;

        // Both reports count, the blackmail has no number and no characteristic was filed.
        Assert.Equal((2, 0), (loaded.Checker.reportNumber, loaded.Checker.characteristicNumber));
        Assert.Equal([ReportResult.RaportType.Raport, ReportResult.RaportType.Blackmail, ReportResult.RaportType.Raport], results.Select(r => r.Type));
        // Newest first: the report with the police is pending again, while the lodger's blackmail
        // no longer is, even before a frame runs.
        Assert.Equal([true, false, false], results.Select(r => r.Pending));
        Assert.Equal(["feed_eels"], results[0].Evidences);

        loaded.Street.Frames(1);

        // The report goes to the police again; the blackmail of a tenant this game lacks is over, and nobody is paid.
        Assert.IsType<PoliceArrest>(Assert.Single(loaded.Street.Police!.WaitingCalls));
        Assert.Equal((true, false, false, null), (results[1].Complete, results[1].Pending, results[1].unread!.flag, results[1].npc));
        Assert.Equal((true, false), (results[2].Complete, results[2].unread!.flag));
        Assert.Equal(money, loaded.Funds.money);
    }
}
