using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Stops a tenant living its routine, or lets it go on; nothing else about the tenant changes.</summary>
public sealed class HandleNpcAction : QuestAction
{
    /// <summary>Whether the routine stops or goes on.</summary>
    public enum HandleNpcActionType
    {
        Pause = 0,
        Resume = 1,
    }

    public HandleNpcActionType Type { get; init; }

    public NPCData? Data { get; init; }

    public override void Run()
    {
        if (QuestLookup.Tenant(Data) is not { } npc)
        {
            QuestLookup.Log?.Warning($"HandleNpcAction: no tenant {QuestLookup.NameOf(Data)}; nothing changes");
            return;
        }

        npc.Settler = Type == HandleNpcActionType.Resume;
    }
}
