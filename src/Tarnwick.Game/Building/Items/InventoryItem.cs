using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dossiers;

namespace Tarnwick.Game.Building.Items;

/// <summary>An ordinary item; it may tell the dossier something about its owner's interests.</summary>
public class InventoryItem : InventoryItemBase
{
    /// <summary>Whether finding the item tells something about its owner's interests.</summary>
    public bool Info { get; set; }

    /// <summary>What the evidence says, a string-table key shown in the search window.</summary>
    public string InfoText { get; set; } = "";

    public override InventoryItemBase Clone() => CopyItemTo(new InventoryItem());

    /// <summary>Puts the item into a random piece of furniture in the tenant's home.</summary>
    public override void Present(Npc npc) => npc.PresentItem(this);

    /// <summary>
    /// None when no usual action or interest of the tenant uses the item up; accepted when its home lacks it; joy when
    /// it is used but the home has it already.
    /// </summary>
    public override int GetPresentReaction(Npc npc)
    {
        if (!UsedBy(npc.ActionsList?.UsualActions) && !UsedByInterests(npc.Data))
        {
            return ReactionNone;
        }

        foreach (var required in npc.GetRequiredItems())
        {
            if (Compare(required))
            {
                return ReactionAccept;
            }
        }

        return ReactionJoy;
    }

    /// <summary>
    /// True when, for one of the tenants, the item is evidence of an interest or forbidden by a directive, and that
    /// tenant's dossier holds neither the item nor an interest that lists it.
    /// </summary>
    public override bool NeedForDossier(Npc[] npcs)
    {
        if (npcs.Length == 0 || Dossier.instance is not { } dossiers)
        {
            return false;
        }

        var forbidden = Story.Directives.Directives.instance?.IsItemForbidden(this) == true;
        foreach (var npc in npcs)
        {
            if (!forbidden && !(Info && NpcDossier.CheckInterests(npc, this) is not null))
            {
                continue;
            }

            if (dossiers.GetDossier(npc) is { } dossier && !dossier.IsInterestInDossierAlready(this) && !dossier.HasItem(this))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The copy step of ordinary items and of the kinds built on them.</summary>
    protected T CopyItemTo<T>(T copy)
        where T : InventoryItem
    {
        CopyTo(copy);
        copy.Info = Info;
        copy.InfoText = InfoText;
        return copy;
    }

    private bool UsedByInterests(NPCData? data)
    {
        if (data is null)
        {
            return false;
        }

        foreach (var interest in data.Interests)
        {
            if (UsedBy(interest.Actions))
            {
                return true;
            }
        }

        return false;
    }

    private bool UsedBy(NPCAction?[]? actions)
    {
        if (actions is null)
        {
            return false;
        }

        foreach (var action in actions)
        {
            if (action is null)
            {
                continue;
            }

            foreach (var item in action.ExpendItems)
            {
                if (Compare(item))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
