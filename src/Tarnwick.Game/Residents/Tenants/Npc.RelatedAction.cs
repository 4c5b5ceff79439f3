using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc
{
    /// <summary>
    /// The action of the person's interests that is done at a piece of furniture like this item's: the first whose
    /// places include a waypoint standing directly below an object of the item's template name. None for an item that
    /// is not furniture.
    /// </summary>
    public NPCAction? GetReleatedAction(InventoryItemBase? item)
    {
        if (item is not InventoryItemFurniture { Prefab: { } prefab } || Data is null)
        {
            return null;
        }

        foreach (var interest in Data.Interests)
        {
            foreach (var action in interest?.Actions ?? [])
            {
                if (action is not null && IsDoneAt(action, prefab.Name))
                {
                    return action;
                }
            }
        }

        return null;
    }

    private bool IsDoneAt(NPCAction action, string furniture)
    {
        foreach (var template in action.WayPoints)
        {
            if (template is not null && HasWaypointBelow(World.TemplateObject(template), furniture))
            {
                return true;
            }
        }

        return false;
    }

    private static bool HasWaypointBelow(SceneObject place, string furniture)
    {
        if (place.Tag == WayPoint.Tag && place.Parent?.Name == furniture)
        {
            return true;
        }

        foreach (var child in place.Children)
        {
            if (HasWaypointBelow(child, furniture))
            {
                return true;
            }
        }

        return false;
    }
}
