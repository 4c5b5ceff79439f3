namespace Tarnwick.Game.Story.Quests;

/// <summary>A broadcast of <typeparamref name="TKind"/> without arguments.</summary>
public readonly struct ConditionBroadcast<TKind> : IConditionBroadcast
    where TKind : QuestCondition, IConditionCheck
{
    public Type Kind => typeof(TKind);

    public bool Check(Condition condition) => ((IConditionCheck)condition).CheckCondition();
}
