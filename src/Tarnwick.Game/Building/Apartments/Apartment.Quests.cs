using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Building.Apartments;

// What the flat tells the story: tenants moving in, the flat (and the whole block) left empty, a repair done.
public sealed partial class Apartment
{
    private void TellRented(Npc npc) => QuestManager.InvokeCondition<RentApartmentCondition, Apartment, Npc>(this, npc);

    // Only flats that can stand empty count: the always-rented ones never do.
    private void TellEmptied()
    {
        QuestManager.InvokeCondition<ApartmentEmpty, Apartment>(this);
        foreach (var flat in GetAllApartments())
        {
            if (!flat.AlwaysRented && flat.m_Roomers.Count > 0)
            {
                return;
            }
        }

        QuestManager.InvokeCondition<ApartmentsEmpty>();
    }

    private void TellRepaired() => QuestManager.InvokeCondition<RepairApartmentCondition, Apartment>(this);
}
