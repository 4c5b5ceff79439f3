/*
 * Passes the whole NpcData array in one call to the scene's NPCRespawnController, looked up when
 * the action runs; without one, a warning is the only effect.
 */
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Rent;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Offers a household in the rent ads.</summary>
public sealed class AddNpcForRent : QuestAction
{
    public NPCData[] NpcData { get; init; } = [];

    public override void Run()
    {
        if (NPCRespawnController.instance is not { } ads)
        {
            QuestLookup.Log?.Warning("AddNpcForRent: the scene has no rent ads; nobody is offered");
            return;
        }

        ads.AddToList(NpcData);
    }
}
