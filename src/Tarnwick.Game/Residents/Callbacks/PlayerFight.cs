using Tarnwick.Game.Building;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace NPCCallbacks;

/// <summary>The tenant beats the landlord up: the treatment comes as a bill.</summary>
public sealed class PlayerFight : NPCActionCallback
{
    /// <summary>The reason on the bill.</summary>
    public const string BillReason = "$2212";

    public override void Run(Npc npc, NPCAction? action)
    {
        Player.instance?.Fight();
        if (SceneGui.instance?.Object.GetComponentInChildren<BillWindow>(includeInactive: true) is { } bill)
        {
            bill.Show(BillReason, GameSettings.Get(npc.World).HealthCost);
        }
    }
}
