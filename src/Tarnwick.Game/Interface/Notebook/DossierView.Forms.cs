/*
 * Opens the three papers that can be written from the dossier, handing each form the tenant now
 * shown, and closes them again when Back leaves the dossier. Awake calls SubscribeChildren once,
 * so a form's start-show and hidden events switch the notebook's close button off and on. Opening
 * the reference also moves the desk tutorial's track, which depends on the records bound in
 * m_NpcDossier.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Desk;
using Tarnwick.Game.Interface.Forms;

namespace Tarnwick.Game.Interface.Notebook;

public sealed partial class DossierView
{
    /// <summary>The reference written from the dossier.</summary>
    public CharacteristicView? m_CharacteristicView { get; init; }

    /// <summary>The report written from the dossier.</summary>
    public RaportView? m_RaportView { get; init; }

    /// <summary>The quiet word written from the dossier.</summary>
    public BlackmailView? m_BlackmailView { get; init; }

    /// <summary>The reference's opener, shown for a tenant who may be given one.</summary>
    public SceneObject? m_OpenCharacteristicButton { get; init; }

    public void OpenRaport() => m_RaportView?.UpdateState(Npc);

    public void OpenBlackmail() => m_BlackmailView?.UpdateState(Npc);

    public void OpenCharacteristic()
    {
        if (WorktableTutorial.instance is { } tutorial)
        {
            // Both tests must pass for the track to advance from FoundEvidence to
            // SendCharacteristic; otherwise only the hint is hidden, and the form opens either
            // way.
            if (HasUnusedInterest() && tutorial.CheckNpcLandlordDossier(Npc))
            {
                tutorial.DisableCharacteristicStep(WorktableTutorial.Steps.FoundEvidence);
                tutorial.EnableCharacteristicStep(WorktableTutorial.Steps.SendCharacteristic);
            }
            else
            {
                tutorial.HideStep(WorktableTutorial.Steps.SendCharacteristic);
            }
        }

        if (m_CharacteristicView is { } form)
        {
            form.Object.SetActive(true);
            form.UpdateState(Npc);
        }
    }

    // While a form lies over the dossier the notebook's cross goes, so that the form is closed first.
    private void SubscribeChildren()
    {
        SubscribeChild(m_CharacteristicView?.m_AnimationController);
        SubscribeChild(m_RaportView?.m_AnimationController);
        SubscribeChild(m_BlackmailView?.m_AnimationController);
    }

    private void SubscribeChild(ToggleAnimationController? form)
    {
        form?.OnStartShow.AddListener(OnOpenChildWindow);
        form?.OnHidden.AddListener(OnCloseChildWindow);
    }

    private void OnOpenChildWindow() => m_CloseButton?.SetActive(false);

    private void OnCloseChildWindow() => m_CloseButton?.SetActive(true);

    /// <summary>
    /// Back calls this before it clears Npc, so the forms close while the tenant is still set.
    /// </summary>
    private void CloseForms()
    {
        m_CharacteristicView?.ForceClose();
        m_BlackmailView?.ForseClose();
        m_RaportView?.ForseClose();
    }

    /// <summary>
    /// False with no dossier bound or no interests entered. Two interests with one already used
    /// give true; with both used, false.
    /// </summary>
    private bool HasUnusedInterest()
    {
        if (m_NpcDossier is not { } dossier)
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
