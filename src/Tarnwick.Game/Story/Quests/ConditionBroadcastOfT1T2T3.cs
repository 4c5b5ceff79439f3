/*
 * Carries three arguments to one kind of condition; Condition.OnCondition compares Kind with the
 * condition's exact type first, so the cast in Check holds.
 */
namespace Tarnwick.Game.Story.Quests;

/// <summary>A broadcast of <typeparamref name="TKind"/> with three arguments.</summary>
public readonly struct ConditionBroadcast<TKind, T1, T2, T3>(T1 first, T2 second, T3 third) : IConditionBroadcast
    where TKind : QuestCondition, IConditionCheck<T1, T2, T3>
{
    public Type Kind => typeof(TKind);

    public bool Check(Condition condition) =>
        ((IConditionCheck<T1, T2, T3>)condition).CheckCondition(first, second, third);
}
