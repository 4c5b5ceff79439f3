using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>
/// The landlord has at least so much money: <see cref="Count"/> crowns, or the value of a tuning dialogue variable
/// (−1 when the tuning has none of that name). Its line shows the money at "{0}" and the target at "{1}".
/// </summary>
public sealed class MoneyCondition : QuestCondition, IConditionCheck<int>
{
    private int m_Target;

    public int Count { get; init; }

    /// <summary>The tuning dialogue variable that gives the target in place of <see cref="Count"/>; empty for none.</summary>
    public string VariableName { get; init; } = "";

    /// <summary>The money to reach, fixed when the quest activates.</summary>
    public int Target => m_Target;

    public override void OnActivated()
    {
        m_Target = Count;
        if (VariableName.Length > 0)
        {
            m_Target = World.Current is { } world ? (int)GameSettings.Get(world).FindDialogueVar(VariableName) : -1;
        }

        DescriptionChanged();
        if (IsReached())
        {
            OnComplete();
        }
    }

    /// <param name="change">The change of the money; the money itself is what counts.</param>
    public bool CheckCondition(int change)
    {
        DescriptionChanged();
        return IsReached();
    }

    public override string DescriptionUpdater(string text) => text
        .Replace("{0}", Money.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
        .Replace("{1}", m_Target.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    public override void OnSave(RecordQueue queue)
    {
        base.OnSave(queue);
        queue.Add(m_Target);
    }

    public override void OnLoad(RecordQueue queue)
    {
        base.OnLoad(queue);
        m_Target = queue.TakeInt();
    }

    private static int Money => Funds.instance?.money ?? 0;

    private bool IsReached() => Funds.instance is not null && Money >= m_Target;
}
