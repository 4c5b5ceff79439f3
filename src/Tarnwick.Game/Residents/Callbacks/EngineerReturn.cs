using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace NPCCallbacks;

/// <summary>Brings another tenant, named by its record, back into its day with one action to do.</summary>
public sealed class EngineerReturn : NPCActionCallback
{
    /// <summary>The tenant to bring back.</summary>
    public NPCData? Engineer { get; set; }

    /// <summary>The action it gets.</summary>
    public NPCAction? Action { get; set; }

    public override void Run(Npc npc, NPCAction? action)
    {
        if (NPCChange.FindRoomer(Engineer) is not { } found)
        {
            return;
        }

        found.Settler = true;
        if (Action is not null)
        {
            found.ApplyAction(Action);
        }
    }
}
