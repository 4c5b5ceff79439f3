namespace Tarnwick.Game.Story.Quests;

/// <summary>
/// One broadcast on its way through the quests: the condition kind it is for and its arguments, carried in a struct
/// so that the walk over every condition neither boxes nor allocates.
/// </summary>
public interface IConditionBroadcast
{
    /// <summary>The exact condition class this broadcast is for.</summary>
    Type Kind { get; }

    /// <summary>Runs the kind's check on a condition of exactly <see cref="Kind"/>.</summary>
    bool Check(Condition condition);
}
