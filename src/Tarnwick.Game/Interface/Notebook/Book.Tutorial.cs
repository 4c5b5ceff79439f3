using Tarnwick.Game.Interface.Desk;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Interface.Notebook;

public sealed partial class Book
{
    // The desk's tutorial moves on as the notebook opens: from "open the notebook" to "open a dossier".
    private static void TutorialOnOpen() => WorktableTutorial.instance?.OnBookOpened();

    // The reference track asks for the old landlord's dossier; any other tenant's puts its step away.
    private static void TutorialOnDossier(Npc npc)
    {
        if (WorktableTutorial.instance is not { } tutorial)
        {
            return;
        }

        if (tutorial.CheckNpcLandlordDossier(npc))
        {
            tutorial.DisableCharacteristicStep(WorktableTutorial.Steps.OpenDossierCharacteristic);
            tutorial.EnableCharacteristicStep(WorktableTutorial.Steps.FoundEvidence);
        }
        else
        {
            tutorial.HideStep(WorktableTutorial.Steps.FoundEvidence);
        }
    }
}
