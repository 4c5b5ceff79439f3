/*
 * Moves the desk tutorial's report track along as the player opens a dossier and then its evidence
 * tab. UpdateState calls TutorialOnDossier after binding the records, and Awake hooks
 * OnForbiddenSelected to the tab's selection. Both advance only for a dossier with evidence whose
 * tenant passes the tutorial's check.
 */
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Desk;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Interface.Notebook;

public sealed partial class DossierView
{
    /// <summary>
    /// Reads the bound dossier, so BindRecords must have run for the tenant first.
    /// </summary>
    private bool HasEvidence => m_NpcDossier is { } dossier && dossier.forbiddenItems.Count > 0;

    // The report track of the desk's tutorial asks for the dossier of the tenant it names, holding evidence.
    private void TutorialOnDossier(Npc npc)
    {
        if (WorktableTutorial.instance is not { } tutorial)
        {
            return;
        }

        if (HasEvidence && tutorial.CheckNpcDossier(npc))
        {
            tutorial.DisableStep(WorktableTutorial.Steps.OpenDossier);
            tutorial.EnableStep(WorktableTutorial.Steps.OpenReport);
        }
        else
        {
            tutorial.HideStep(WorktableTutorial.Steps.OpenReport);
        }

        // Hidden in both cases, since this step waits for the evidence tab to be selected;
        // UpdateState chooses the tab only afterwards.
        tutorial.HideStep(WorktableTutorial.Steps.OpenReportForbidden);
    }

    private void OnForbiddenSelected(TabPage page)
    {
        if (WorktableTutorial.instance is not { } tutorial)
        {
            return;
        }

        if (HasEvidence && tutorial.CheckNpcDossier(Npc))
        {
            tutorial.DisableStep(WorktableTutorial.Steps.OpenReport);
            tutorial.EnableStep(WorktableTutorial.Steps.OpenReportForbidden);
        }
        else
        {
            tutorial.HideStep(WorktableTutorial.Steps.OpenReportForbidden);
        }
    }

    protected override void Awake()
    {
        m_ForbeddenTab?.OnSelected.AddListener(OnForbiddenSelected);
        SubscribeChildren();
    }
}
