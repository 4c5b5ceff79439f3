using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Gives a tenant another data record: its items and dialogue change with it.</summary>
public sealed class ChangeNpcData : QuestAction
{
    public NPCData? From { get; init; }

    public NPCData? To { get; init; }

    public override void Run()
    {
        if (QuestLookup.Tenant(From) is not { } npc)
        {
            QuestLookup.Log?.Warning($"ChangeNpcData: no tenant {QuestLookup.NameOf(From)}; nobody changes");
            return;
        }

        npc.ChangeNPCData(To);
    }
}
