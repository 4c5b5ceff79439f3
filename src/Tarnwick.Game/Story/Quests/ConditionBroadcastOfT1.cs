namespace Tarnwick.Game.Story.Quests;

/// <summary>A broadcast of <typeparamref name="TKind"/> with one argument.</summary>
public readonly struct ConditionBroadcast<TKind, T1>(T1 first) : IConditionBroadcast
    where TKind : QuestCondition, IConditionCheck<T1>
{
    public Type Kind => typeof(TKind);

    public bool Check(Condition condition) => ((IConditionCheck<T1>)condition).CheckCondition(first);
}
