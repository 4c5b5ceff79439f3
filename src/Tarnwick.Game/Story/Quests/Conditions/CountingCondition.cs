using System.Globalization;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>
/// A kind that counts down from <see cref="Count"/>: each fitting broadcast adds its change (negative for progress,
/// positive for an undo) and the condition completes at 0 or below. The counter may rise above the count when an undo
/// comes first. Its line shows the progress so far at "{0}".
/// </summary>
public abstract class CountingCondition : QuestCondition
{
    private int m_Counter;

    /// <summary>How many times it must happen.</summary>
    public int Count { get; init; } = 1;

    /// <summary>What is still to happen: <see cref="Count"/> at activation, 0 or less when done.</summary>
    public int Counter => m_Counter;

    public override void OnActivated()
    {
        m_Counter = Count;
        DescriptionChanged();
    }

    public override string DescriptionUpdater(string text) =>
        text.Replace("{0}", (Count - m_Counter).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    public override void OnSave(RecordQueue queue)
    {
        base.OnSave(queue);
        queue.Add(m_Counter);
    }

    public override void OnLoad(RecordQueue queue)
    {
        base.OnLoad(queue);
        m_Counter = queue.TakeInt();
    }

    /// <summary>Adds a fitting broadcast's change and tells whether the count is reached.</summary>
    protected bool Progress(int change)
    {
        m_Counter += change;
        DescriptionChanged();
        return m_Counter <= 0;
    }
}
