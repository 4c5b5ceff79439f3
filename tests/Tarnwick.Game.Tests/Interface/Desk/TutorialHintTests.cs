/*
 * Stages each step of the desk tutorial in a running game and measures where its note and arrow
 * land. The theory has Open bring the notebook to the right page, switches the step's view on, and
 * has Find turn the named control into a rectangle to compare with. The steps run in that order
 * because the controls are looked up only once their page is up. xUnit builds the class anew for
 * each case, so every step gets its own game, which Dispose ends.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Desk;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Reports;
using Tarnwick.Testing;
using Xunit;
using Steps = Tarnwick.Game.Interface.Desk.WorktableTutorial.Steps;

namespace Tarnwick.Game.Tests.Interface.Desk;

/// <summary>Every hint of the desk tutorial, in the real block, beside the very control it names.</summary>
public sealed class TutorialHintTests : IDisposable
{
    private readonly GameHarness m_Game = new("block");

    public TutorialHintTests()
    {
        m_Game.Log.Expect("skeleton 'cat' has no animation");
        m_Game.Frames(2);
        Book = m_Game.World.FindObjectOfType<Book>()!;
        // The checker is made here only when the block came up without one. The book's markers are
        // handed over after it exists, and only on this branch.
        if (ReportChecker.instance is null)
        {
            m_Game.World.CreateObject("reports", m_Game.World.ActiveScene).AddComponent<ReportChecker>();
            Book.HandOverMarkers();
        }
    }

    /// <summary>What the screen shows when the step's hint comes up.</summary>
    public enum Scene
    {
        NotebookClosed,
        Index,
        Dossier,
        ReportForm,
        ReferenceForm,
        Results,
    }

    /// <summary>The control the hint's words name.</summary>
    public enum Control
    {
        NotebookButton,
        Photo,
        EvidenceTab,
        InterestsTab,
        ReportButton,
        Stamp,
        ReportsTab,
    }

    private Book Book { get; }

    public void Dispose() => m_Game.Dispose();

    /// <summary>
    /// The tenant is null just for the scenes where neither Open nor Find uses it. Index, dossier
    /// and form cases must name one, since both methods dereference it there.
    /// </summary>
    [Theory]
    [InlineData(Steps.OpenBook, Scene.NotebookClosed, null, Control.NotebookButton)]
    [InlineData(Steps.OpenBookCharactertistic, Scene.NotebookClosed, null, Control.NotebookButton)]
    [InlineData(Steps.OpenDossier, Scene.Index, WorktableTutorial.ReportTenant, Control.Photo)]
    [InlineData(Steps.OpenDossierCharacteristic, Scene.Index, WorktableTutorial.CharacteristicTenant, Control.Photo)]
    [InlineData(Steps.OpenReport, Scene.Dossier, WorktableTutorial.ReportTenant, Control.EvidenceTab)]
    [InlineData(Steps.OpenReportForbidden, Scene.Dossier, WorktableTutorial.ReportTenant, Control.ReportButton)]
    [InlineData(Steps.FoundEvidence, Scene.Dossier, WorktableTutorial.CharacteristicTenant, Control.InterestsTab)]
    [InlineData(Steps.ReportSend, Scene.ReportForm, WorktableTutorial.ReportTenant, Control.Stamp)]
    [InlineData(Steps.SendCharacteristic, Scene.ReferenceForm, WorktableTutorial.CharacteristicTenant, Control.Stamp)]
    [InlineData(Steps.Reported, Scene.Results, null, Control.ReportsTab)]
    [InlineData(Steps.CharacteristicSent, Scene.Results, null, Control.ReportsTab)]
    public void A_hint_lies_on_screen_with_its_arrow_on_the_control_it_names_and_covers_none_of_it(
        Steps step, Scene scene, string? tenant, Control control)
    {
        var npc = tenant is null ? null : Tenant(tenant);
        Open(scene, npc);
        // The views are indexed by the step's numeric value, so the order of the Steps enum and of
        // this array must agree.
        var hint = WorktableTutorial.instance!.StepsViews[(int)step]!;
        // Switching the view on directly shows the hint without playing the tutorial up to that
        // step. The frames that follow run before anything is measured.
        hint.SetActive(true);
        m_Game.Frames(3);

        var target = Find(control, npc);
        Assert.True(target.Object.ActiveInHierarchy, control + " is on the screen");
        var note = hint.GetComponent<UiRect>()!;
        var bounds = note.CanvasBounds;
        var screen = note.Canvas!.Size;
        // Canvas coordinates start at zero, so the canvas size is also its far corner. A note that
        // just touches an edge still passes.
        Assert.True(bounds.X >= 0 && bounds.Y >= 0 && bounds.XMax <= screen.X && bounds.YMax <= screen.Y, $"{step}'s note {bounds} lies inside the screen");

        var tip = hint.GetComponent<TutorialHint>()!.Tip();
        // The arrow may stop Gap short of the control, so the target is widened by that much on
        // each side, with one unit to spare.
        var aimed = Grown(target.CanvasBounds, TutorialHint.Gap + 1);
        Assert.True(aimed.Contains(tip), $"{step}'s arrow ends at {tip}, on {control} {target.CanvasBounds}");
        // This uses the control's own bounds, not the widened ones, so a note may enter the margin
        // but not the control.
        Assert.False(bounds.Overlaps(target.CanvasBounds), $"{step}'s note covers {control}");
        m_Game.Shot("hint-" + step);
    }

    /// <summary>
    /// Moves the corner back by the margin and adds it twice to each size, which keeps the centre
    /// in place: x 5 and width 10 grown by 2 become x 3 and width 14.
    /// </summary>
    private static Rect Grown(Rect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + (2 * by), rect.Height + (2 * by));

    /// <summary>
    /// Looks through inactive tenants too and accepts either the object's name or the name in its
    /// data. The first match wins, and none at all throws with the name sought.
    /// </summary>
    private Npc Tenant(string name)
    {
        foreach (var npc in m_Game.World.FindObjectsOfType<Npc>(includeInactive: true))
        {
            if (npc.Object.Name == name || npc.Data?.Name == name)
            {
                return npc;
            }
        }

        throw new InvalidOperationException("no tenant " + name);
    }

    /// <summary>
    /// Each deeper scene passes through the shallower ones: a form is opened from the dossier, and
    /// the dossier from the index. The closed notebook and the results page return early because
    /// they need no tenant. The waits give each page time to come up before the caller measures.
    /// </summary>
    private void Open(Scene scene, Npc? npc)
    {
        if (scene == Scene.NotebookClosed)
        {
            m_Game.Frames(2);
            return;
        }

        if (scene == Scene.Results)
        {
            Book.OpenReportResultsPage();
            m_Game.Seconds(0.6f);
            return;
        }

        Book.OpenDossierPage(true);
        m_Game.Seconds(0.6f);
        if (scene == Scene.Index)
        {
            return;
        }

        Book.OnClickApartmentIndex(npc!);
        m_Game.Frames(2);
        var dossier = Book.m_Dossier!;
        if (scene == Scene.ReportForm)
        {
            dossier.OpenRaport();
        }
        else if (scene == Scene.ReferenceForm)
        {
            dossier.OpenCharacteristic();
        }

        m_Game.Seconds(0.6f);
    }

    /// <summary>
    /// Only the tab and report button arms dereference the dossier. The last arm catches whatever
    /// has no arm of its own, so a new Control value without one would be measured as the stamp.
    /// </summary>
    private UiRect Find(Control control, Npc? npc)
    {
        var dossier = Book.m_Dossier!;
        var rect = control switch
        {
            Control.NotebookButton => Book.Object.Find("button"),
            Control.Photo => Photo(npc!),
            Control.EvidenceTab => dossier.m_ForbeddenTab?.Object,
            Control.InterestsTab => dossier.m_InterestsTab?.Object,
            Control.ReportButton => dossier.m_OpenRaportButton,
            Control.ReportsTab => Book.m_ReportResultsPage!.Object,
            _ => Stamp(),
        };
        return rect!.GetComponent<UiRect>()!;
    }

    private SceneObject Photo(Npc npc)
    {
        foreach (var info in m_Game.World.FindObjectsOfType<DossierNpcInfo>())
        {
            if (info.Npc == npc)
            {
                // An entry without a photo is measured by its whole object instead.
                return info.m_Photo?.Object ?? info.Object;
            }
        }

        throw new InvalidOperationException("no photo of " + npc.Object.Name);
    }

    private SceneObject Stamp()
    {
        foreach (var button in m_Game.World.FindObjectsOfType<Button>())
        {
            // The name alone is not enough: the button must also be active in the hierarchy, which
            // ties the result to the form that is open.
            if (button.Object.Name == "send" && button.Object.ActiveInHierarchy)
            {
                return button.Object;
            }
        }

        throw new InvalidOperationException("no paper open");
    }
}
