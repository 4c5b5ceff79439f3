using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Core.Money;

public sealed partial class Funds
{
    private bool m_PlayerWarned;
    private bool m_CheckMoney;

    public string HandlerID() => SaveLoadManager.GetUID(Object);

    /// <summary>The money, the warning flag, the state points, then today's nineteen sums.</summary>
    public void OnSave(RecordQueue queue)
    {
        queue.Add(m_Money);
        queue.Add(m_PlayerWarned);
        queue.Add(m_StatePoints);
        foreach (var sum in m_Daily)
        {
            queue.Add(sum);
        }
    }

    /// <summary>
    /// Stores the values as they were, then writes the money once more, so that a save in debt dismisses the player
    /// and the money condition is told (with no change); the first frame after the load tests the debt again.
    /// </summary>
    public void OnLoad(RecordQueue queue)
    {
        m_Money = queue.TakeInt();
        m_PlayerWarned = queue.TakeBool();
        m_StatePoints = queue.TakeInt();
        for (var i = 0; i < m_Daily.Length; i++)
        {
            m_Daily[i] = queue.TakeInt();
        }

        money = m_Money;
        m_CheckMoney = true;
    }
}
