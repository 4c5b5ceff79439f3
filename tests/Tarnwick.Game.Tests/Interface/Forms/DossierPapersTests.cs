/*
 * Plays one report through the notebook with real clicks: the evidence is planted, the book is
 * opened at Tuttle's dossier, and then the open button, the evidence row and the send button are
 * clicked in turn. Game time runs after each click, so that the interface has answered before the
 * next check or click.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Forms;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Story.Reports;
using Xunit;

namespace Tarnwick.Game.Tests.Interface.Forms;

/// <summary>The papers row of the real notebook's dossier page, played by clicks.</summary>
public sealed class DossierPapersTests
{
    /// <summary>
    /// The object needs a UiRect; the point is taken at the moment of the call, so the object must
    /// already be laid out.
    /// </summary>
    private static Vector2 Centre(SceneObject obj) => obj.GetComponent<UiRect>()!.ScreenBounds.Center;

    [Fact]
    public void A_report_opened_from_the_dossier_names_the_evidence_clicked_and_goes_to_the_checker()
    {
        using var desk = new Desk();
        desk.Worktable.Close();
        var tuttle = desk.Tenant("tuttle");
        // Planted before the page opens; the click below takes the list's first child to be this
        // entry.
        var jar = desk.Evidence(tuttle, "jellied_eels");
        var book = Book.instance!;
        book.Show(true);
        book.OpenDossierPage(false);
        book.OnClickApartmentIndex(tuttle);
        desk.Game.Seconds(1);
        var papers = desk.World.FindObjectOfType<DossierView>()!;
        Assert.True(papers.m_OpenRaportButton!.GetComponent<Button>()!.Interactable);

        desk.Game.Shot("forms-dossier-before");
        desk.Game.Click(Centre(papers.m_OpenRaportButton)).Seconds(0.5f);
        var form = papers.m_RaportView!;
        Assert.True(form.Object.ActiveSelf, $"the report opens at {Centre(papers.m_OpenRaportButton)}; npc {papers.Npc?.GetName()}");
        // The dossier's own close button is away while the report is open, and comes back once it
        // is sent.
        Assert.False(papers.m_CloseButton!.ActiveSelf);
        var row = form.m_ItemsList!.Object.Children[0];
        desk.Game.Click(Centre(row)).Frames(2);
        Assert.Equal([jar], form.m_ItemsTicked);
        Assert.Same(desk.DirectiveOn("jellied_eels"), form.Directive);
        desk.Game.Shot("forms-dossier-report");

        // Counted beforehand, so the check is for one more result, whatever the checker already
        // held.
        var filed = desk.Checker.reportResults.Count;
        desk.Game.Click(Centre(form.m_SendButton!.Object)).Seconds(0.5f);

        Assert.Equal(filed + 1, desk.Checker.reportResults.Count);
        Assert.Equal(ReportResult.RaportType.Raport, desk.Checker.reportResults[0].Type);
        Assert.False(form.Object.ActiveSelf);
        Assert.True(papers.m_CloseButton.ActiveSelf);
    }
}
