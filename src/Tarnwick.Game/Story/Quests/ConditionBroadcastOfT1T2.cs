namespace Tarnwick.Game.Story.Quests;

/// <summary>A broadcast of <typeparamref name="TKind"/> with two arguments.</summary>
public readonly struct ConditionBroadcast<TKind, T1, T2>(T1 first, T2 second) : IConditionBroadcast
    where TKind : QuestCondition, IConditionCheck<T1, T2>
{
    public Type Kind => typeof(TKind);

    public bool Check(Condition condition) => ((IConditionCheck<T1, T2>)condition).CheckCondition(first, second);
}
