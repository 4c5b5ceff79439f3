using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Props;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>
/// Every piece of furniture broken when the quest activated, in one flat or all and of one kind or any, has been
/// mended; with none broken it completes at once.
/// </summary>
public sealed class RepairPropsCondition : TallyCondition, IConditionCheck<Apartment?, SearchableProps, int>
{
    public PropsSettings? PropsU { get; init; }

    public ApartmentSettings? ApartmentU { get; init; }

    public bool CheckCondition(Apartment? apartment, SearchableProps props, int change) =>
        ConditionMatch.Optional(ApartmentU, ConditionMatch.Settings(apartment))
        && ConditionMatch.Optional(PropsU, ConditionMatch.Settings(props))
        && Tally(change);

    protected override int CountWaiting()
    {
        var broken = 0;
        foreach (var apartment in Apartment.GetAllApartments())
        {
            if (!ConditionMatch.Optional(ApartmentU, apartment.m_Settings))
            {
                continue;
            }

            foreach (var props in apartment.GetProps())
            {
                if (props.Broke && ConditionMatch.Optional(PropsU, props.m_Settings))
                {
                    broken++;
                }
            }
        }

        return broken;
    }
}
