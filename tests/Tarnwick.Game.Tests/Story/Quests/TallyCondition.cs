using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Story.Quests;

namespace Tarnwick.Game.Tests.Story.Quests;

/// <summary>A test kind that counts pings of its word down from its count and saves what is left.</summary>
public sealed class TallyCondition : QuestCondition, IConditionCheck<string, int>
{
    private int m_Left;

    public string Id { get; init; } = "";

    public int Count { get; init; } = 1;

    public int Left => m_Left;

    public override void OnActivated() => m_Left = Count;

    public bool CheckCondition(string first, int second)
    {
        if (first != Id)
        {
            return false;
        }

        m_Left -= second;
        return m_Left <= 0;
    }

    public override void OnSave(RecordQueue queue)
    {
        base.OnSave(queue);
        queue.Add(m_Left);
    }

    public override void OnLoad(RecordQueue queue)
    {
        base.OnLoad(queue);
        m_Left = queue.TakeInt();
    }
}
