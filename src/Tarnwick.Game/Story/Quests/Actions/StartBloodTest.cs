using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Residents.Paramedics;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>The doctors take the blood of every tenant of the block, flat by flat, except those listed.</summary>
public sealed class StartBloodTest : QuestAction
{
    public NPCData[] ExcludedNpcs { get; init; } = [];

    public override void Run()
    {
        if (Paramedic.instance is not { } ambulance)
        {
            QuestLookup.Log?.Warning("StartBloodTest: the scene has no ambulance");
            return;
        }

        foreach (var npc in Apartment.GetAllRoomers())
        {
            if (!QuestLookup.Among(ExcludedNpcs, npc.Data))
            {
                ambulance.StartBloodTest(npc);
            }
        }
    }
}
