using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>
/// Sets the dialogue node a conversation with the tenant starts at. A tenant reported, dead or gone has no
/// conversation to set: the story goes on without it, so this is a warning and not an error.
/// </summary>
public sealed class SetNpcDialog : QuestAction
{
    public NPCData? NpcData { get; init; }

    public string DialogId { get; init; } = "";

    public override void Run()
    {
        if (QuestLookup.Tenant(NpcData) is not { } npc)
        {
            QuestLookup.Log?.Warning("SetNpcDialog cannot find npc " + QuestLookup.NameOf(NpcData) + ", dialogid " + DialogId);
            return;
        }

        npc.DialogId = DialogId;
    }
}
