using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Records;

public partial class NPCAction
{
    /// <summary>
    /// Called when the action becomes a person's current one; returns what runs at its normal completion (the
    /// scheduler calls <see cref="CancelAction"/> instead when it is cut short).
    /// </summary>
    public virtual Action SetupAction(Npc npc) => npc.CompletionRoutine;

    /// <summary>Called in place of the completion when the action is ended early or dropped.</summary>
    public virtual void CancelAction(Npc npc)
    {
    }

    /// <summary>Called once when the person begins to perform, after it and any partner arrived.</summary>
    public virtual void PreAction(Npc npc)
    {
    }

    /// <summary>The partner this action wants; none for a plain action.</summary>
    public virtual Npc? FindPartner(Npc npc) => null;

    /// <summary>Whether the action can start with that partner, engaging the partner when it can.</summary>
    public virtual bool TryPartner(Npc npc, Npc? partner) => true;

    /// <summary>The normal completion: the used-up items leave the home flat's props, then the action's lasting effect runs.</summary>
    public virtual void Complete(Npc npc)
    {
        ExpendFromHome(npc);
        Callback?.Run(npc, this);
    }

    private void ExpendFromHome(Npc npc)
    {
        if (ExpendItems.Length == 0 || npc.apartment is not { } home)
        {
            return;
        }

        var props = home.GetProps();
        foreach (var item in ExpendItems)
        {
            if (item is null)
            {
                continue;
            }

            foreach (var prop in props)
            {
                if (prop.Inventory.Find(item.Name) is not null)
                {
                    prop.Inventory.Remove(item, 1, true);
                    break;
                }
            }
        }
    }
}
