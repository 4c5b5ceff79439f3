namespace Tarnwick.Game.Story.Quests;

/// <summary>The check of a kind broadcast with one argument; an argument of a derived class fits (contravariant).</summary>
public interface IConditionCheck<in T1>
{
    bool CheckCondition(T1 first);
}
