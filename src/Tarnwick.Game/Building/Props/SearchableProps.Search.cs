using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Building.Props;

public sealed partial class SearchableProps
{
    /// <summary>The player searched the prop unseen; the head-up display opens the window of its contents.</summary>
    public event Action<SearchableProps>? Searched;

    /// <summary>
    /// The player's search. Anyone in the flat who is not an animal, or an officer, stops it: no contents show, and
    /// the tenant's leave for this visit is gone, so the player now trespasses. An open flat minds only the police, and
    /// so does the flat's blackmail box: what a blackmailed tenant leaves there is meant for the landlord.
    /// </summary>
    public void Search()
    {
        if (Apartment is { } flat)
        {
            if (!flat.AlwaysOpen && flat.m_Blackmail != Object && HasWitness(flat.GetBoundedNpcs()))
            {
                flat.FullAccess = false;
                return;
            }

            if (flat.PoliceHere)
            {
                flat.FullAccess = false;
                return;
            }
        }

        // The story hears of the search and of every find before the window shows what is left.
        TellSearched();
        Searched?.Invoke(this);
        World.FindObjectOfType<SceneGui>()?.ShowPropsInventoty(this);
    }

    private static bool HasWitness(List<SceneObject> people)
    {
        foreach (var person in people)
        {
            if (person.GetComponent<Npc>()?.Data is not { NpcKind: NPCData.NPCKind.Animal })
            {
                return true;
            }
        }

        return false;
    }
}
