/*
 * Forces an action on the first switched-on person whose record equals NpcData, or logs an error
 * when nobody matches.
 */
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Has a tenant do an action at once.</summary>
public sealed class SetNpcAction : QuestAction
{
    public NPCData? NpcData { get; init; }

    public NPCAction? Action { get; init; }

    public override void Run()
    {
        // A null NpcData also finds nobody, and the log names it "(none)".
        if (QuestLookup.Tenant(NpcData) is not { } npc)
        {
            QuestLookup.Log?.Error("SetNpcAction: can't find NPC " + QuestLookup.NameOf(NpcData));
            return;
        }

        npc.ForceApplyAction(Action);
    }
}
