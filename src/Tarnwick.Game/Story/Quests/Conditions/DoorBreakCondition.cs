namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>The landlord has broken a door in.</summary>
public sealed class DoorBreakCondition : QuestCondition, IConditionCheck
{
    public bool CheckCondition() => true;
}
