using System.Globalization;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>
/// A kind that works off what it finds waiting when its quest activates (tests queued, furniture broken): done when
/// nothing remains, at once when nothing was waiting. Its line shows the work done at "{0}" of the total at "{1}".
/// </summary>
public abstract class TallyCondition : QuestCondition
{
    private int m_Total;
    private int m_Remaining;

    /// <summary>What was waiting at activation.</summary>
    public int Total => m_Total;

    /// <summary>What is still to be done; 0 or less when done.</summary>
    public int Remaining => m_Remaining;

    public override void OnActivated()
    {
        m_Total = CountWaiting();
        m_Remaining = m_Total;
        DescriptionChanged();
        if (m_Remaining <= 0)
        {
            OnComplete();
        }
    }

    public override string DescriptionUpdater(string text) => text
        .Replace("{0}", (m_Total - m_Remaining).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
        .Replace("{1}", m_Total.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    public override void OnSave(RecordQueue queue)
    {
        base.OnSave(queue);
        queue.Add(m_Total);
        queue.Add(m_Remaining);
    }

    public override void OnLoad(RecordQueue queue)
    {
        base.OnLoad(queue);
        m_Total = queue.TakeInt();
        m_Remaining = queue.TakeInt();
    }

    /// <summary>What there is to do when the quest activates.</summary>
    protected abstract int CountWaiting();

    /// <summary>Adds a fitting broadcast's change (−1 for one piece of work done) and tells whether all is done.</summary>
    protected bool Tally(int change)
    {
        m_Remaining += change;
        DescriptionChanged();
        return m_Remaining <= 0;
    }
}
