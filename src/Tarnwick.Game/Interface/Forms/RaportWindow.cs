using System.Globalization;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Controls.Gamepad;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Desk;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Game.Story.Reports;

namespace Tarnwick.Game.Interface.Forms;

/// <summary>
/// The desk's blank report: tenant, flat, directive and its date chosen by hand, evidence dropped from the dossier.
/// The paper is sent as filled and the judging decides. Closing it, sent or not, puts the evidence back.
/// </summary>
public sealed class RaportWindow : DeskForm<DossierItem>
{
    /// <summary>The title: {0} the number the report will get.</summary>
    public const int TitleText = 589;

    public UiText? m_Title { get; set; }

    /// <summary>The department the paper is addressed to, as the template writes it.</summary>
    public UiText? m_Department { get; set; }

    public Dropdown? m_NpcList { get; set; }

    /// <summary>The flats; the report writes the chosen index less one, so option k + 1 is flat k.</summary>
    public Dropdown? m_ApartmentsList { get; set; }

    public Dropdown? m_DirectivesList { get; set; }

    public Dropdown? m_DatesList { get; set; }

    public ListView? m_ItemsList { get; set; }

    /// <summary>The dropped evidence, newest first.</summary>
    public IReadOnlyList<DossierItem> m_Items => Dropped;

    /// <summary>Makes the form from its template under <paramref name="parent"/> and opens it.</summary>
    public static SceneObject Show(SceneObject parent, Template template) => Make<RaportWindow>(parent, template, stackFirst: false).Object;

    public override void Init()
    {
        FormChoices.SetText(m_Title, FormChoices.Format(TitleText, (ReportChecker.instance?.reportNumber ?? 0) + 1));

        FormChoices.ResolveAuthored(m_NpcList, m_ApartmentsList, m_DirectivesList, m_DatesList);

        FormChoices.AddDirectives(m_DirectivesList, m_DatesList);
        m_ItemsList?.SetDataSource<FormEntryView, DossierItem>(Dropped, (view, item) => view.Init(item), grouped: false);
        UpdateState(0);
        var checker = ReportChecker.instance;
        foreach (var npc in Apartment.GetAllRoomers())
        {
            if (checker is null || checker.AvailableForRaport(npc))
            {
                m_NpcList?.Options.Add(npc.GetName());
            }
        }

        FormChoices.Follow(m_NpcList, UpdateState);
        FormChoices.Follow(m_ApartmentsList, UpdateState);
        FormChoices.Follow(m_DirectivesList, UpdateState);
        FormChoices.Follow(m_DatesList, UpdateState);
        FollowDropped();
        GuiManager.instance?.FocusCenter(m_WindowOutline, true, true);
    }

    public override bool CanDrop(DossierItem item) => !Dropped.Contains(item);

    public override void UpdateState(int value)
    {
        var ready = FormChoices.Chosen(m_NpcList) && FormChoices.Chosen(m_ApartmentsList) && FormChoices.Chosen(m_DirectivesList)
            && FormChoices.Chosen(m_DatesList) && Dropped.Count > 0;
        if (m_SendButton is { } send)
        {
            send.Interactable = ready;
        }

        if (WorktableTutorial.instance is { } tutorial)
        {
            if (ready)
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
        if (Book.instance is { } book)
        {
            book.OpenReportResultsPage();
            book.Show(true);
        }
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
