using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace NPCCallbacks;

/// <summary>
/// The tenant hangs the action's first used-up item, a poster, on the slot it stood at; a poster already there comes
/// down and is dropped. An action with no poster to hang leaves the slot empty.
/// </summary>
public sealed class NPCAddPoster : NPCActionCallback
{
    public override void Run(Npc npc, NPCAction? action)
    {
        var slot = npc.Target is { Tag: WayPoint.Tag } waypoint ? waypoint.Parent : npc.Target;
        if (slot?.GetComponent<PosterController>() is not { } poster)
        {
            return;
        }

        if (!poster.IsEmpty())
        {
            poster.TakePoster();
        }

        if (action?.ExpendItems is { Length: > 0 } items && items[0] is InventoryItemFurniture hung)
        {
            poster.AddPoster(hung);
        }
    }
}
