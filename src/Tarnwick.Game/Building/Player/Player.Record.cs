/*
 * Saves and restores the avatar's position, penalties, theft counters, stolen items and inventory.
 * The queue carries no names, so OnLoad must take the values in the order and with the types that
 * OnSave added them; a new value has to go at the same place in both.
 */
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    private bool m_FirstSteal = true;
    private int m_DailyStealedItems;
    private int m_GlobalStealedItems;

    public string HandlerID() => SaveLoadManager.GetUID(Object);

    public void OnSave(RecordQueue queue)
    {
        queue.Add(Object.Position);
        queue.Add(GlobalPenalties);
        queue.Add(Penalties);
        queue.Add(m_FirstSteal);
        queue.Add(m_DailyStealedItems);
        queue.Add(m_GlobalStealedItems);
        m_StealedItems.OnSave(queue);
        inventory.OnSave(queue);
    }

    public void OnLoad(RecordQueue queue)
    {
        var position = queue.TakeVector3();
        // Loading may come before the agent has been looked up; without one, the position is set
        // directly.
        m_Agent ??= GetComponent<NavAgent>();
        if (m_Agent is not null)
        {
            m_Agent.Warp(position);
        }
        else
        {
            Object.Position = position;
        }

        GlobalPenalties = queue.TakeInt();
        Penalties = queue.TakeInt();
        m_FirstSteal = queue.TakeBool();
        m_DailyStealedItems = queue.TakeInt();
        m_GlobalStealedItems = queue.TakeInt();
        m_StealedItems.OnLoad(queue, World);
        inventory.OnLoad(queue, World);
        // Comes last, because the money it converts lies in the inventory just read.
        ConvertLoadedMoney();
    }
}
