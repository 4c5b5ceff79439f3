/*
 * Resolves the flat from its settings, then walks the furniture below it and calls TryToBroke on
 * the first piece whose settings match.
 */
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Breaks the first switched-on piece of furniture of a kind in a flat, when the flat has tenants.</summary>
public sealed class BokeProps : QuestAction
{
    public ApartmentSettings? apartment { get; init; }

    public PropsSettings? props { get; init; }

    public override void Run()
    {
        if (QuestLookup.Flat(apartment) is not { } flat)
        {
            QuestLookup.Log?.Warning($"BokeProps: no flat {QuestLookup.NameOf(apartment)}; nothing breaks");
            return;
        }

        foreach (var piece in flat.Object.GetComponentsInChildren<SearchableProps>())
        {
            if (ConditionMatch.Same(props, piece.m_Settings))
            {
                // The search ends at the first match whatever TryToBroke does: a second piece of
                // the kind is not tried, and the warning below means only that none matched.
                piece.TryToBroke();
                return;
            }
        }

        QuestLookup.Log?.Warning($"BokeProps: no furniture {QuestLookup.NameOf(props)} in {flat.Object.Path}; nothing breaks");
    }
}
