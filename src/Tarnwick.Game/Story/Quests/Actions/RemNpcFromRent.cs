using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Rent;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Takes off the rent ads every ad whose people are all among the records.</summary>
public sealed class RemNpcFromRent : QuestAction
{
    public NPCData[] NpcData { get; init; } = [];

    public override void Run()
    {
        if (NPCRespawnController.instance is not { } ads)
        {
            QuestLookup.Log?.Warning("RemNpcFromRent: the scene has no rent ads; nothing is taken off");
            return;
        }

        ads.RemFromList(NpcData);
    }
}
