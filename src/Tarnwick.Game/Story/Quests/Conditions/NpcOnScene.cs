using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>
/// The people of these data records have been brought into the scene: told by the quest action that brings them,
/// it holds when there are as many such people (switched-off ones included) as records.
/// </summary>
public sealed class NpcOnScene : QuestCondition, IConditionCheck
{
    public NPCData[] NpcData { get; init; } = [];

    public bool CheckCondition()
    {
        if (World.Current is not { } world)
        {
            return false;
        }

        var found = 0;
        foreach (var data in NpcData)
        {
            found += ConditionMatch.CountPeople(world, data);
        }

        return found == NpcData.Length;
    }
}
