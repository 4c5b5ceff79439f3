using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Desk;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Story.Dossiers;

namespace Tarnwick.Game.Interface.Forms;

/// <summary>
/// The papers row of a tenant's dossier page: its buttons open the report, the letter and the reference on the tenant
/// shown, each only while it can be written. While a paper lies over the page the notebook's close button is hidden;
/// leaving the page puts the papers away at once.
/// </summary>
public sealed class DossierPapers : Component, IStep
{
    /// <summary>The dossier page whose tenant the papers are about.</summary>
    public DossierView? m_Dossier { get; set; }

    public RaportView? m_ReportForm { get; set; }

    public BlackmailView? m_BlackmailForm { get; set; }

    public CharacteristicView? m_CharacteristicForm { get; set; }

    public Button? m_ReportButton { get; set; }

    public Button? m_BlackmailButton { get; set; }

    public Button? m_CharacteristicButton { get; set; }

    /// <summary>The notebook's close button, hidden while a paper is open.</summary>
    public SceneObject? m_CloseButton { get; set; }

    /// <summary>Whether one of the papers lies over the page.</summary>
    public bool AnyOpen => IsOpen(m_ReportForm) || IsOpen(m_BlackmailForm) || IsOpen(m_CharacteristicForm);

    public void OpenRaport()
    {
        CloseAll();
        m_ReportForm?.UpdateState(m_Dossier?.Npc);
    }

    public void OpenBlackmail()
    {
        CloseAll();
        m_BlackmailForm?.UpdateState(m_Dossier?.Npc);
    }

    /// <summary>Opens the reference; the tutorial's characteristic track moves on when its tenant has interests to name.</summary>
    public void OpenCharacteristic()
    {
        CloseAll();
        var npc = m_Dossier?.Npc;
        if (WorktableTutorial.instance is { } tutorial)
        {
            if (tutorial.CheckNpcLandlordDossier(npc) && HasUsableInterests(npc))
            {
                tutorial.DisableCharacteristicStep(WorktableTutorial.Steps.FoundEvidence);
                tutorial.EnableCharacteristicStep(WorktableTutorial.Steps.SendCharacteristic);
            }
            else
            {
                tutorial.HideStep(WorktableTutorial.Steps.SendCharacteristic);
            }
        }

        m_CharacteristicForm?.UpdateState(npc);
    }

    /// <summary>Puts every paper away without its slide.</summary>
    public void CloseAll()
    {
        m_ReportForm?.ForseClose();
        m_BlackmailForm?.ForseClose();
        m_CharacteristicForm?.ForceClose();
    }

    public void Step()
    {
        var npc = m_Dossier?.Npc;
        Allow(m_ReportButton, DossierView.CanOpenRaport(npc));
        Allow(m_BlackmailButton, DossierView.AvailableForBlackmail(npc) && DossierView.CanOpenBlackmail(npc));
        Allow(m_CharacteristicButton, DossierView.AvailableForCharacteristic(npc) && HasUsableInterests(npc));
        m_CloseButton?.SetActive(!AnyOpen);
    }

    protected override void OnDisable()
    {
        CloseAll();
        m_CloseButton?.SetActive(true);
    }

    private static bool IsOpen(Component? form) => form is { Object.ActiveSelf: true };

    private static void Allow(Button? button, bool allowed)
    {
        if (button is not null)
        {
            button.Interactable = allowed;
        }
    }

    private static bool HasUsableInterests(Residents.Tenants.Npc? npc)
    {
        if (npc is null || Dossier.instance?.GetDossier(npc) is not { } dossier)
        {
            return false;
        }

        foreach (var interest in dossier.interests)
        {
            if (!interest.usedInCharacteristic)
            {
                return true;
            }
        }

        return false;
    }
}
