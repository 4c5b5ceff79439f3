namespace Tarnwick.Game.Story.Quests;

/// <summary>The check of a kind broadcast with three arguments, in the order of its row.</summary>
public interface IConditionCheck<in T1, in T2, in T3>
{
    bool CheckCondition(T1 first, T2 second, T3 third);
}
