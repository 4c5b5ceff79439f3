/*
 * Drives the dossier's report and letter forms by calling SelectItem and Send on them, with no
 * clicks, and checks what reaches the checker's reportResults and what stays in the tenant's
 * dossier. Each test builds a Desk of its own, copies a form from its template, plants evidence
 * and opens the form on the tenant with UpdateState before it ticks anything. Ticking order
 * matters: the first entry ticked decides the directive.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Interface.Forms;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Game.Story.Reports;
using Xunit;

namespace Tarnwick.Game.Tests.Interface.Forms;

/// <summary>The dossier page's report and letter, laid on the display as the dossier page holds them.</summary>
public sealed class DossierFormTests
{
    /// <summary>
    /// The copy hangs under SceneGui.instance, so the desk must be built first; a frame passes
    /// before the component is handed over.
    /// </summary>
    private static T Form<T>(Desk desk, string template)
        where T : Component
    {
        var copy = desk.World.GetService<ContentLibrary>()!.Template(template)!.Copy(SceneGui.instance!.Object);
        desk.Game.Frames(1);
        return copy.GetComponent<T>()!;
    }

    /// <summary>The report opened on Tuttle, whose dossier holds an evidence entry of each item, in order.</summary>
    private static (RaportView Report, Npc Tuttle, DossierItem[] Evidence) ReportOnTuttle(Desk desk, params string[] items)
    {
        var report = Form<RaportView>(desk, "dossier_report_form");
        var tuttle = desk.Tenant("tuttle");
        // ConvertAll keeps the order of items, so evidence[0] belongs to items[0], and the entries
        // are in the dossier before UpdateState opens the form on it.
        var evidence = Array.ConvertAll(items, item => desk.Evidence(tuttle, item));
        report.UpdateState(tuttle);
        return (report, tuttle, evidence);
    }

    [Fact]
    public void The_directive_lines_follow_the_first_entry_ticked_which_is_the_one_the_report_names()
    {
        using var desk = new Desk();
        var (report, _, evidence) = ReportOnTuttle(desk, "jellied_eels", "gin");
        // Despite its name, boots holds the gin entry.
        var (jar, boots) = (evidence[0], evidence[1]);
        desk.Game.Frames(1);

        report.SelectItem(jar, true);
        report.SelectItem(boots, true);
        Assert.Same(desk.DirectiveOn("jellied_eels"), report.Directive);
        report.SelectItem(boots, false);
        Assert.Same(desk.DirectiveOn("jellied_eels"), report.Directive);
        report.SelectItem(boots, true);
        // With jar unticked, boots is the one entry left ticked, so the directive passes from
        // jellied_eels to gin.
        report.SelectItem(jar, false);
        Assert.Same(desk.DirectiveOn("gin"), report.Directive);
        report.SelectItem(boots, false);
        Assert.Null(report.Directive);
        Assert.Equal("", report.m_Directive!.Text);
    }

    [Fact]
    public void A_sent_report_uses_up_only_the_first_entry_ticked_and_names_its_directive()
    {
        using var desk = new Desk();
        var (report, tuttle, evidence) = ReportOnTuttle(desk, "jellied_eels", "gin");
        var (jar, boots) = (evidence[0], evidence[1]);
        // Ticked against the dossier's order, so the gin expected first in Evidences can come only
        // from the order of ticking.
        report.SelectItem(boots, true);
        report.SelectItem(jar, true);

        report.Send();
        desk.Game.Frames(1);

        var result = desk.Checker.reportResults[0];
        Assert.Equal(["gin", "jellied_eels"], result.Evidences);
        Assert.DoesNotContain(boots, desk.Dossier(tuttle).forbiddenItems);
        Assert.False(report.Object.ActiveSelf);
    }

    /// <summary>
    /// Evidence no published directive forbids, which leaves Send off, and evidence of a tenant who left the block
    /// after it was ticked.
    /// </summary>
    [Theory]
    [InlineData("tide_table", false)]
    [InlineData("jellied_eels", true)]
    public void A_report_that_cannot_be_filed_files_nothing_keeps_the_evidence_and_stays_open(string item, bool tenantLeaves)
    {
        using var desk = new Desk();
        var (report, tuttle, evidence) = ReportOnTuttle(desk, item);
        report.SelectItem(evidence[0], true);
        var filed = desk.Checker.reportResults.Count;

        // tenantLeaves doubles as the expected state of Send: the tide_table row has no directive
        // and leaves it off, while the jellied_eels row has one and Tuttle is still at home here.
        Assert.Equal(tenantLeaves, report.m_SendButton!.Interactable);
        if (tenantLeaves)
        {
            tuttle.apartment!.RemoveNpc(tuttle);
        }

        // Called directly, so a button that is off does not stop it; the form itself has to
        // refuse.
        report.Send();

        Assert.Equal(filed, desk.Checker.reportResults.Count);
        Assert.Contains(evidence[0], desk.Dossier(tuttle).forbiddenItems);
        Assert.True(report.Object.ActiveSelf);
    }

    [Fact]
    public void A_letter_while_a_report_on_the_tenant_is_open_fails_at_once_and_shows_no_box()
    {
        using var desk = new Desk();
        var letter = Form<BlackmailView>(desk, "dossier_blackmail_form");
        var tuttle = desk.Tenant("tuttle");
        var jar = desk.Evidence(tuttle, "jellied_eels");
        // Filed straight with the checker, which makes Tuttle unavailable for another paper before
        // the letter is sent.
        desk.Checker.AddRaport(new Raport(tuttle, "", tuttle.apartment!.number, desk.DirectiveOn("jellied_eels").number, "", [jar]));
        Assert.False(desk.Checker.AvailableForRaport(tuttle));

        letter.UpdateState(tuttle);
        letter.SelectItem(jar, true);
        letter.Send();

        var result = desk.Checker.reportResults[0];
        Assert.Equal(ReportResult.RaportType.Blackmail, result.Type);
        Assert.False(result.Success);
        Assert.False(result.Pending);
        // Passes both when there is no box and when there is one that is switched off.
        Assert.False(tuttle.apartment.m_Blackmail is { ActiveSelf: true });
    }
}
