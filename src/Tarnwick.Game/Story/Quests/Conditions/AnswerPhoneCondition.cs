namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>The landlord has answered the telephone.</summary>
public sealed class AnswerPhoneCondition : QuestCondition, IConditionCheck
{
    public bool CheckCondition() => true;
}
