using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Core.Lists;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Desk;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Game.Story.Reports;

namespace Tarnwick.Game.Interface.Forms;

/// <summary>
/// The characteristic of a tenant's dossier page: the tenant's own flat, sex, spouse and job go on the paper, and the
/// player ticks the interests to name.
/// </summary>
public sealed class CharacteristicView : DossierPaperView
{
    private readonly ObservableList<DossierInterest> m_SelectedInterests = new();

    /// <summary>The job's caption, a key.</summary>
    public LocalizedText? m_Job { get; set; }

    /// <summary>The department the paper is addressed to, as the layout writes it.</summary>
    public UiText? m_Department { get; set; }

    public UiText? m_AwardText { get; set; }

    public ListView? m_Interests { get; set; }

    public NpcDossier? m_NpcDossier { get; private set; }

    /// <summary>The interests ticked, in the order ticked.</summary>
    public IReadOnlyList<DossierInterest> SelectedInterests => m_SelectedInterests;

    public void UpdateState(Npc? npc)
    {
        if (npc is null)
        {
            return;
        }

        WriteHead(npc);

        if (m_Job is { } job)
        {
            job.Text = npc.Job?.SreId ?? "";
        }

        m_NpcDossier = Dossier.instance?.GetDossier(npc);
        if (m_NpcDossier is { } dossier)
        {
            m_Interests?.SetDataSource<FormEntryView, DossierInterest>(dossier.interests, (view, interest) => view.Init(interest, this), grouped: false);
        }

        m_SelectedInterests.Clear();
        UpdateButtonsState();
        Object.SetActive(true);
        m_AnimationController?.Show(true);
    }

    /// <summary>Ticks or unticks an interest.</summary>
    public void SelectInterest(DossierInterest interest, bool selected)
    {
        Tick(m_SelectedInterests, interest, selected);
        UpdateButtonsState();
    }

    public void UpdateButtonsState()
    {
        if (m_SendButton is { } send)
        {
            send.Interactable = m_SelectedInterests.Count > 0;
        }

        if (m_AwardText is { } award)
        {
            award.Text = Characteristic.CalculateAward(m_SelectedInterests.Count).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Files the characteristic; a tenant who left the block gets none.</summary>
    public void SendCharacteristic()
    {
        if (Npc is not { } npc || m_SelectedInterests.Count == 0 || ReportChecker.instance is not { } checker
            || Array.IndexOf(Apartment.GetAllRoomers(), npc) < 0)
        {
            UpdateButtonsState();
            return;
        }

        Object.SetActive(false);
        var interests = new DossierInterest[m_SelectedInterests.Count];
        m_SelectedInterests.CopyTo(interests, 0);
        checker.AddCharacteristics(new Characteristic(npc, m_Department?.Text ?? "", interests));
        Close();
        if (WorktableTutorial.instance is { } tutorial && tutorial.IsCharacteristicStarted())
        {
            tutorial.DisableCharacteristicStep(WorktableTutorial.Steps.SendCharacteristic);
            tutorial.EndCharacteristicsTutorial();
        }

        DeskPapers.ShowResults();
    }

    public void ForceClose() => Object.SetActive(false);
}
