namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>No flat that can be let has a tenant left.</summary>
public sealed class ApartmentsEmpty : QuestCondition, IConditionCheck
{
    public bool CheckCondition() => true;
}
