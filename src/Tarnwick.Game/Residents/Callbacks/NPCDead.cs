using Tarnwick.Game.Residents.Police;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace NPCCallbacks;

/// <summary>The tenant dies: its flatmates come and cry over the body, and the police are called to take it away.</summary>
public sealed class NPCDead : NPCActionCallback
{
    public override void Run(Npc npc, NPCAction? action)
    {
        npc.Settler = false;
        npc.Dead = true;
        if (npc.apartment is { } home)
        {
            foreach (var roomer in home.roomers)
            {
                if (roomer != npc)
                {
                    roomer.MournOver(npc);
                }
            }
        }

        Police.instance?.StartRemoveBody(npc);
        QuestManager.InvokeCondition<NpcDead, Npc>(npc);
    }
}
