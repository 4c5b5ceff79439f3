using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Rent;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>
/// Brings the people of the records into the scene and tells the quests so (<see cref="NpcOnScene"/>) before it
/// returns. People the scene lacks are logged.
/// </summary>
public sealed class AddNpcToScene : QuestAction
{
    public NPCData[] NpcData { get; init; } = [];

    public override void Run()
    {
        if (NPCRespawnController.instance is not { } arrivals)
        {
            QuestLookup.Log?.Warning("AddNpcToScene: the scene has no rent ads to bring people by; nobody comes");
            return;
        }

        arrivals.LoadNpcBundles(NpcData, Arrived);
    }

    private void Arrived(Npc[] people)
    {
        if (people.Length < NpcData.Length)
        {
            QuestLookup.Log?.Warning($"AddNpcToScene: {people.Length} of {NpcData.Length} people are in the scene");
        }

        QuestManager.InvokeCondition<NpcOnScene>();
    }
}
