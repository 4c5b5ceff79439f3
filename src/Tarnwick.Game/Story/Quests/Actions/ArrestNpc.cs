/*
 * Looks up the tenant first and the police second, so a missing tenant is logged as an error even
 * when the scene has no police either; the arrest starts only with both found.
 */
using Tarnwick.Game.Residents.Police;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>The police lead a tenant away, without a beating.</summary>
public sealed class ArrestNpc : QuestAction
{
    public NPCData? NpcData { get; init; }

    public override void Run()
    {
        if (QuestLookup.AnyTenant(NpcData) is not { } npc)
        {
            QuestLookup.Log?.Error("can't find npc");
            return;
        }

        if (Police.instance is not { } police)
        {
            QuestLookup.Log?.Warning($"ArrestNpc: the scene has no police; {QuestLookup.NameOf(NpcData)} stays");
            return;
        }

        police.StartArrestOnly(npc);
    }
}
