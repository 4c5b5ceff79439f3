/*
 * Looks up the first switched-on person whose record equals Data and hands them to the scene's
 * police for a fine; if either is absent, it logs a line and changes nothing.
 */
using Tarnwick.Game.Residents.Police;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>The police fine a tenant, with a beating or with a kick.</summary>
public sealed class PenaltyNpc : QuestAction
{
    /// <summary>How the officer fines.</summary>
    public enum PenaltyAnim
    {
        Beat = 0,
        Kick = 1,
    }

    public NPCData? Data { get; init; }

    public PenaltyAnim Anim { get; init; }

    public override void Run()
    {
        if (QuestLookup.Tenant(Data) is not { } npc)
        {
            QuestLookup.Log?.Info("Action PenaltyNpc cannot find npc " + QuestLookup.NameOf(Data));
            return;
        }

        if (Police.instance is not { } police)
        {
            QuestLookup.Log?.Warning("PenaltyNpc: the scene has no police");
            return;
        }

        // Kick alone is singled out: Beat, which is 0 and so what an unset Anim holds, takes the
        // other branch.
        if (Anim == PenaltyAnim.Kick)
        {
            police.StartPenaltyKick(npc);
        }
        else
        {
            police.StartPenalty(npc);
        }
    }
}
