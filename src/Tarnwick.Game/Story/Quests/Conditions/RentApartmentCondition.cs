using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>A tenant has moved into a flat: one flat or any, one person or anyone.</summary>
public sealed class RentApartmentCondition : QuestCondition, IConditionCheck<Apartment, Npc>
{
    public ApartmentSettings? ApartmentU { get; init; }

    public NPCData? NpcU { get; init; }

    public bool CheckCondition(Apartment apartment, Npc npc) =>
        ConditionMatch.Optional(ApartmentU, ConditionMatch.Settings(apartment)) && ConditionMatch.Optional(NpcU, ConditionMatch.Data(npc));
}
