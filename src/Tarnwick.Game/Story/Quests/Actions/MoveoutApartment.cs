/*
 * Finds the flat by its settings when the action runs and calls MoveOut on it; when the lookup
 * finds none, it only logs a warning.
 */
using Tarnwick.Game.Building.Apartments;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Sends the tenants of a flat away.</summary>
public sealed class MoveoutApartment : QuestAction
{
    public ApartmentSettings? apartment { get; init; }

    public override void Run()
    {
        if (QuestLookup.Flat(apartment) is not { } flat)
        {
            QuestLookup.Log?.Warning($"MoveoutApartment: no flat {QuestLookup.NameOf(apartment)}; nobody moves out");
            return;
        }

        flat.MoveOut();
    }
}
