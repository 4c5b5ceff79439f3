using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Sets the dialogue node a conversation with the tenant starts at.</summary>
public sealed class SetNpcDialog : QuestAction
{
    public NPCData? NpcData { get; init; }

    public string DialogId { get; init; } = "";

    public override void Run()
    {
        if (QuestLookup.Tenant(NpcData) is not { } npc)
        {
            QuestLookup.Log?.Error("SetNpcDialog cannot find npc " + QuestLookup.NameOf(NpcData) + ", dialogid " + DialogId);
            return;
        }

        npc.DialogId = DialogId;
    }
}
