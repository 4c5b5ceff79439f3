using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Story.Dossiers;

// Findings coming in: evidence when a directive forbids them, else an interest they match.
public sealed partial class NpcDossier
{
    /// <summary>Records an item; true when it is (now or already) in the dossier, false when it neither is forbidden nor matches an interest.</summary>
    public bool AddItem(InventoryItemBase item)
    {
        if (HasItem(item))
        {
            return true;
        }

        if (Story.Directives.Directives.instance?.IsItemForbidden(item) != true)
        {
            return CheckInterests(item);
        }

        var entry = new DossierItem(null, item, Npc, new Badge.Controller(unreadForbidden, true));
        m_ForbiddenList.Add(entry);
        if (!IsCollected(entry))
        {
            // An item belongs to the flat: once paid for, none of its tenants is paid for it again.
            if (Npc?.apartment is { } home && Dossier.instance is { } dossiers)
            {
                foreach (var roomer in home.roomers)
                {
                    dossiers.GetDossier(roomer)?.m_CollectedForbidden.Add(entry);
                }
            }
            else
            {
                m_CollectedForbidden.Add(entry);
            }

            Reward();
        }

        if (Npc?.Data is { } data)
        {
            QuestManager.InvokeCondition<FindInfoCondition, NPCData, InventoryItemBase>(data, item);
        }

        return true;
    }

    /// <summary>Records an action the tenant was seen doing; as <see cref="AddItem"/>, but an action is paid for this tenant alone.</summary>
    public bool AddAction(NPCAction action)
    {
        if (HasAction(action))
        {
            return true;
        }

        if (Story.Directives.Directives.instance?.IsActionForbidden(action) != true)
        {
            return CheckInterests(action);
        }

        var entry = new DossierItem(action, null, Npc, new Badge.Controller(unreadForbidden, true));
        m_ForbiddenList.Add(entry);
        if (!IsCollected(entry))
        {
            m_CollectedForbidden.Add(entry);
            Reward();
        }

        if (Npc?.Data is { } data)
        {
            QuestManager.InvokeCondition<FindInfoCondition, NPCData, NPCAction>(data, action);
        }

        return true;
    }

    /// <summary>True when an interest entry or an evidence entry holds an item of this asset name.</summary>
    public bool HasItem(InventoryItemBase? item) => item is not null && HasItem(item.Name);

    public bool HasItem(string name)
    {
        foreach (var interest in m_Interests)
        {
            if (interest.item?.Name == name)
            {
                return true;
            }
        }

        foreach (var entry in m_ForbiddenList)
        {
            if (entry.Item?.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when an interest entry or an evidence entry holds an action of this asset name.</summary>
    public bool HasAction(NPCAction? action) => action is not null && HasAction(action.Name);

    public bool HasAction(string name)
    {
        foreach (var interest in m_Interests)
        {
            if (interest.action?.Name == name)
            {
                return true;
            }
        }

        foreach (var entry in m_ForbiddenList)
        {
            if (entry.Action?.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when a matched interest lists an item of this asset name.</summary>
    public bool IsInterestInDossierAlready(InventoryItemBase? item)
    {
        if (item is null)
        {
            return false;
        }

        foreach (var entry in m_Interests)
        {
            foreach (var listed in entry.interest.InventoryItems)
            {
                if (item.Compare(listed))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>True when a matched interest lists an action of this asset name.</summary>
    public bool IsInterestInDossierAlready(NPCAction? action)
    {
        if (action is null)
        {
            return false;
        }

        foreach (var entry in m_Interests)
        {
            foreach (var listed in entry.interest.Actions)
            {
                if (listed == action)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The tenant's first interest, in its record's order, that lists an item of this asset name.</summary>
    public static NPCInterest? CheckInterests(Npc? npc, InventoryItemBase? item)
    {
        if (npc?.Data is not { } data || item is null)
        {
            return null;
        }

        foreach (var interest in data.Interests)
        {
            foreach (var listed in interest.InventoryItems)
            {
                if (item.Compare(listed))
                {
                    return interest;
                }
            }
        }

        return null;
    }

    /// <summary>The tenant's first interest, in its record's order, that lists an action of this asset name.</summary>
    public static NPCInterest? CheckInterests(Npc? npc, NPCAction? action)
    {
        if (npc?.Data is not { } data || action is null)
        {
            return null;
        }

        foreach (var interest in data.Interests)
        {
            foreach (var listed in interest.Actions)
            {
                if (listed == action)
                {
                    return interest;
                }
            }
        }

        return null;
    }

    /// <summary>Records the interest the item matches, paying for it; false when it matches none.</summary>
    public bool CheckInterests(InventoryItemBase item) => Match(CheckInterests(Npc, item), null, item);

    /// <summary>Records the interest the action matches, paying for it; false when it matches none.</summary>
    public bool CheckInterests(NPCAction action) => Match(CheckInterests(Npc, action), action, null);

    private bool Match(NPCInterest? interest, NPCAction? action, InventoryItemBase? item)
    {
        if (interest is null)
        {
            return false;
        }

        m_Interests.Add(new DossierInterest(interest, action, item, new Badge.Controller(unreadInterests, true)));
        Reward();
        if (Npc?.Data is { } data)
        {
            QuestManager.InvokeCondition<FindInfoCondition, NPCData, NPCInterest>(data, interest);
        }

        return true;
    }

    private bool IsCollected(DossierItem entry)
    {
        foreach (var paid in m_CollectedForbidden)
        {
            if (entry.SameFinding(paid))
            {
                return true;
            }
        }

        return false;
    }

    private static void Reward()
    {
        if (Funds.instance is { } funds && GameSettings.instance is { } settings)
        {
            funds.AddDossierSP(settings.InfoReward);
        }
    }
}
