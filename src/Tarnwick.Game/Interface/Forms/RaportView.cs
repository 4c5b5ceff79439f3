using System.Globalization;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Interface.Desk;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Reports;

namespace Tarnwick.Game.Interface.Forms;

/// <summary>The report of a tenant's dossier page: the ticked evidence against the directive that forbids the first of it.</summary>
public sealed class RaportView : BaseRaportView
{
    public UiText? m_Title { get; set; }

    /// <summary>The department the paper is addressed to, as the layout writes it.</summary>
    public UiText? m_Department { get; set; }

    /// <summary>Opens on a tenant no report on whom is still open; otherwise stays closed.</summary>
    public override void UpdateState(Npc? npc)
    {
        if (npc is null || ReportChecker.instance is not { } checker || !checker.AvailableForRaport(npc))
        {
            return;
        }

        base.UpdateState(npc);
        FormChoices.SetText(m_Title, FormChoices.Format(RaportWindow.TitleText, checker.reportNumber + 1));
    }

    /// <summary>
    /// Files the report. Without the tenant in the block or a directive to name, nothing is filed and the evidence
    /// stays in the dossier; the form stays open.
    /// </summary>
    public override void Send()
    {
        var npc = Npc;
        var directive = Ticked.Count > 0 ? GetDirective(Ticked[0]) : null;
        if (npc is null || directive is null || !StillLives(npc) || ReportChecker.instance is not { } checker)
        {
            UpdateButtonsState();
            return;
        }

        Close();
        var items = new Story.Dossiers.DossierItem[Ticked.Count];
        Ticked.CopyTo(items, 0);
        checker.AddRaport(new Raport(npc, m_Department?.Text ?? "", DeskPapers.HomeNumber(npc), directive.number, Misc.ToString(directive.Date, false), items));
        if (WorktableTutorial.instance is { } tutorial)
        {
            if (tutorial.CheckNpcDossier(npc))
            {
                tutorial.DisableStep(WorktableTutorial.Steps.ReportSend);
                tutorial.EnableStep(WorktableTutorial.Steps.Reported);
            }
            else
            {
                tutorial.HideStep(WorktableTutorial.Steps.Reported);
            }
        }

        UseFirstTicked();
        ForseClose();
        DeskPapers.ShowResults();
    }
}
