/*
 * Checks what the report and the blackmail letter make of their fields: which choices they offer,
 * what is filed on sending and when a letter counts as right. Each test opens a form on its own
 * Desk, where two directives share one date, and takes numbers and dates from those directives so
 * that they match the form's options. The report tests fill in the lists and look at CanSend, the
 * tutorial or the filed result, while the letter tests pass their details straight to Check.
 */
using System.Globalization;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Interface.Desk;
using Tarnwick.Game.Interface.Forms;
using Tarnwick.Game.Story.Reports;
using Xunit;

namespace Tarnwick.Game.Tests.Interface.Forms;

/// <summary>What the desk's report and letter file, with the first day's two directives out.</summary>
public sealed class DeskPaperTests
{
    /// <summary>
    /// The flat is given as a list index, which is one more than the flat's number. The other three
    /// are option texts and must match exactly, since Desk.Choose throws on a text it cannot find.
    /// </summary>
    private static void Fill(RaportWindow report, string tenant, int flat, string decree, string date)
    {
        Desk.Choose(report.m_NpcList, tenant);
        report.m_ApartmentsList!.Value = flat;
        Desk.Choose(report.m_DirectivesList, decree);
        Desk.Choose(report.m_DatesList, date);
    }

    [Fact]
    public void Directives_out_on_one_day_give_a_number_each_and_one_date()
    {
        using var desk = new Desk();
        var report = desk.Open<RaportWindow>(w => w.ShowReport());
        var first = desk.DirectiveOn("jellied_eels");
        var second = desk.DirectiveOn("gin");

        Assert.Equal(Misc.ToString(first.Date, false), Misc.ToString(second.Date, false));
        Assert.Contains(first.number.ToString(CultureInfo.InvariantCulture), report.m_DirectivesList!.Options);
        Assert.Contains(second.number.ToString(CultureInfo.InvariantCulture), report.m_DirectivesList.Options);
        // Two entries and not three: the shared date is listed once, beside one other entry.
        Assert.Equal(2, report.m_DatesList!.Options.Count);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_desk_report_is_sent_as_written_with_the_flat_index_less_one_and_opens_the_results(bool dropped, bool sendable)
    {
        using var desk = new Desk();
        var report = desk.Open<RaportWindow>(w => w.ShowReport());
        var tuttle = desk.Tenant("tuttle");
        var eels = desk.Evidence(tuttle, "jellied_eels");
        var decree = desk.DirectiveOn("jellied_eels");
        // Flat 7 sits at index 8 of the list, and the filed result must hold 7 again.
        Fill(report, tuttle.GetName(), tuttle.apartment!.number + 1, decree.number.ToString(CultureInfo.InvariantCulture), Misc.ToString(decree.Date, false));
        // The evidence lies in the dossier in both cases; only handing it to the form makes the
        // report sendable.
        if (dropped)
        {
            desk.Hand(report, eels);
        }

        Assert.Equal(sendable, report.CanSend);
        if (!sendable)
        {
            return;
        }

        report.Send();
        desk.Game.Frames(1);

        var result = desk.Checker.reportResults[0];
        Assert.Equal(ReportResult.RaportType.Raport, result.Type);
        Assert.Same(tuttle, result.npc);
        Assert.Equal(tuttle.apartment.number, result.ApartmentNum);
        Assert.Equal(["jellied_eels"], result.Evidences);
        Assert.False(report.IsAlive);
    }

    [Fact]
    public void The_tutorial_shows_its_send_hint_while_the_desk_report_can_go_and_never_again_once_it_went()
    {
        using var desk = new Desk();
        var tutorial = WorktableTutorial.instance!;
        tutorial.StartTutorial();
        tutorial.ActivateTutorial();
        var report = desk.Open<RaportWindow>(w => w.ShowReport());
        var tuttle = desk.Tenant("tuttle");
        var decree = desk.DirectiveOn("jellied_eels");
        Fill(report, tuttle.GetName(), tuttle.apartment!.number + 1, decree.number.ToString(CultureInfo.InvariantCulture), Misc.ToString(decree.Date, false));
        // Every list is filled in, but the evidence is still missing, so the hint must wait.
        Assert.False(tutorial.CheckStep(WorktableTutorial.Steps.ReportSend));

        desk.Hand(report, desk.Evidence(tuttle, "jellied_eels"));
        Assert.True(tutorial.CheckStep(WorktableTutorial.Steps.ReportSend));
        // Taking the tenant back makes the report unsendable and hides the hint again, so the step
        // follows the form's present state.
        report.m_NpcList!.Value = 0;
        Assert.False(tutorial.CheckStep(WorktableTutorial.Steps.ReportSend));
        Desk.Choose(report.m_NpcList, tuttle.GetName());
        report.Send();

        // Sending disables the step for good, whatever state a later form is in.
        Assert.Contains(WorktableTutorial.Steps.ReportSend, tutorial.DisabledSteps);
        Assert.False(tutorial.CheckStep(WorktableTutorial.Steps.ReportSend));
    }

    [Fact]
    public void A_second_letter_over_the_same_directive_is_wrong_and_a_cancelled_letter_gives_the_evidence_back()
    {
        using var desk = new Desk();
        var tuttle = desk.Tenant("tuttle");
        var decree = desk.DirectiveOn("jellied_eels");
        var date = Misc.ToString(decree.Date, false);
        var verdicts = new List<bool>();
        // Both rounds give the same correct details and neither letter is sent. Only the first is
        // judged right, so the first round leaves a trace that changes the second verdict, and an
        // extra call to Check is not harmless.
        for (var i = 0; i < 2; i++)
        {
            var letter = desk.Open<BlackmailWindow>(w => w.ShowBlackmail());
            var jar = desk.Evidence(tuttle, "jellied_eels");
            desk.Hand(letter, jar);
            verdicts.Add(letter.Check(tuttle.apartment!.number, decree.number, date, letter.m_Items, tuttle));
            // Closing without sending must return the jar to the dossier; each round adds a jar of
            // its own and looks for that very one.
            letter.Close(false);
            Assert.Contains(jar, desk.Dossier(tuttle).forbiddenItems);
        }

        Assert.Equal([true, false], verdicts);
    }

    [Fact]
    public void A_letter_naming_one_directive_with_the_date_of_another_is_wrong()
    {
        using var desk = new Desk();
        var letter = desk.Open<BlackmailWindow>(w => w.ShowBlackmail());
        var tuttle = desk.Tenant("tuttle");
        desk.Hand(letter, desk.Evidence(tuttle, "jellied_eels"));
        var decree = desk.DirectiveOn("jellied_eels");

        // Tenant, flat, evidence and directive number all agree here, so the date text alone makes
        // the letter wrong.
        Assert.False(letter.Check(tuttle.apartment!.number, decree.number, "1 January 1900", letter.m_Items, tuttle));
    }
}
