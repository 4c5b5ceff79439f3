using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Interface.Desk;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Game.Story.Reports;

namespace Tarnwick.Game.Interface.Forms;

/// <summary>
/// The desk's blank report: tenant, flat, directive and its date chosen by hand, evidence dropped from the dossier.
/// The paper is sent as filled and the judging decides. Closing it, sent or not, puts the evidence back. The report
/// writes the chosen flat option less one, so option k + 1 is flat k.
/// </summary>
public sealed class RaportWindow : BaseRaportWindow
{
    /// <summary>The title: {0} the number the report will get.</summary>
    public const int TitleText = 589;

    /// <summary>Makes the form from its template under <paramref name="parent"/> and opens it.</summary>
    public static SceneObject Show(SceneObject parent, Template template) => Make<RaportWindow>(parent, template, stackFirst: false).Object;

    public UiText? m_Title { get; set; }

    /// <summary>The department the paper is addressed to, as the template writes it.</summary>
    public UiText? m_Department { get; set; }

    protected override void Fill()
    {
        FormChoices.SetText(m_Title, FormChoices.Format(TitleText, (ReportChecker.instance?.reportNumber ?? 0) + 1));
        base.Fill();
    }

    /// <summary>Every tenant of the block no report on whom is still open.</summary>
    protected override IEnumerable<Npc> Tenants()
    {
        var checker = ReportChecker.instance;
        foreach (var npc in Apartment.GetAllRoomers())
        {
            if (checker is null || checker.AvailableForRaport(npc))
            {
                yield return npc;
            }
        }
    }

    /// <summary>The worktable's lesson shows its send step while the report could be sent.</summary>
    public override void UpdateState(int value)
    {
        base.UpdateState(value);
        if (WorktableTutorial.instance is { } tutorial)
        {
            if (Filled)
            {
                tutorial.EnableStep(WorktableTutorial.Steps.ReportSend);
            }
            else
            {
                tutorial.HideStep(WorktableTutorial.Steps.ReportSend);
            }
        }
    }

    /// <summary>
    /// Files the report as written. The evidence goes back to the dossiers first; a tenant who left since the form was
    /// opened gets no paper at all.
    /// </summary>
    public override void Send()
    {
        var name = FormChoices.Caption(m_NpcList);
        var items = new DossierItem[Dropped.Count];
        Dropped.CopyTo(items, 0);
        var department = m_Department?.Text ?? "";
        var apartment = (m_ApartmentsList?.Value ?? 0) - 1;
        var directive = FormChoices.Number(m_DirectivesList);
        var date = FormChoices.Caption(m_DatesList);
        Close(false);
        if (DeskPapers.FindTenant(name) is not { } npc || ReportChecker.instance is not { } checker)
        {
            return;
        }

        checker.AddRaport(new Raport(npc, department, apartment, directive, date, items));
        WorktableTutorial.instance?.DisableStep(WorktableTutorial.Steps.ReportSend);
        DeskPapers.ShowResults();
    }

    public override void Cancel() => Close(false);

    /// <summary>Puts every dropped evidence back at the end of its tenant's dossier, then destroys the form.</summary>
    public void Close(bool ok)
    {
        DeskPapers.GiveBack(Dropped);
        Dropped.Clear();
        Destroy();
    }
}
