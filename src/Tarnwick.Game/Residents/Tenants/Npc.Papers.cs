using Tarnwick.Game.Interface.Desk;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Story.Directives;
using Tarnwick.Game.Story.Dossiers;

namespace Tarnwick.Game.Residents.Tenants;

// What the directives and the dossier make of what the person does: the forbidden mark on its bubble, and a click on
// the bubble recording the action.
public sealed partial class Npc
{
    private static bool IsForbidden(NPCAction? action) => Directives.instance?.IsActionForbidden(action) == true;

    // The mark follows the directives while the action goes on: one may come out in the middle of it.
    private void MarkForbidden()
    {
        if (m_Bubble is { } bubble)
        {
            bubble.ActionIsForbidden = m_Busy && IsForbidden(CurrentAction);
        }
    }

    /// <summary>
    /// Whether a click on the bubble may record the current action: it is not in the dossier yet, nor its interest
    /// matched, and a directive forbids it or an interest of the person lists it.
    /// </summary>
    public bool CanClickBubble(Vector3 pos)
    {
        if (CurrentAction is not { } current || Data is null)
        {
            return false;
        }

        if (Dossier.instance?.GetDossier(this) is { } dossier && (dossier.HasAction(current) || dossier.IsInterestInDossierAlready(current)))
        {
            return false;
        }

        return IsForbidden(current) || IsOfInterest(current);
    }

    /// <summary>
    /// The landlord clicks the person's bubble: the action goes into the dossier, and the notebook opens on it (on
    /// its interests unless the action was forbidden). The desk tutorial takes the first click on its tenant instead.
    /// True when the click counted.
    /// </summary>
    public bool OnClickBubble(Vector3 pos, bool click_interests)
    {
        if (!CanClickBubble(pos) || CurrentAction is not { } current || Dossier.instance is not { } dossiers)
        {
            return false;
        }

        dossiers.AddAction(this, current);
        if (WorktableTutorial.instance is { } tutorial && tutorial.CheckNpcDossier(this) && IsForbidden(current) && tutorial.IsStarted())
        {
            tutorial.isBookOpened = true;
            tutorial.EnableStep(WorktableTutorial.Steps.OpenBook);
            return true;
        }

        if (Book.instance is { } book)
        {
            book.Show(true);
            book.OnClickApartmentIndex(this);
            book.OpenDossierPage(click_interests);
        }

        return true;
    }
}
