using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Interface.Hud;

namespace Tarnwick.Game.Interface.Notebook;

/// <summary>
/// The accounts of one day: today's takings and costs in money and state points, and what the landlord holds. For
/// today (no date) the figures follow the funds every frame; for a day gone by they are drawn once.
/// </summary>
public sealed class DayStatisticsView : Component
{
    /// <summary>The title of a past day: {0} the day and its month.</summary>
    public const int DayTitle = 399;

    /// <summary>The title of today's accounts.</summary>
    public const string TodayTitle = "$386";

    public UiText? m_Title { get; init; }

    public DayStatisticsText? m_ProfitMoney { get; init; }

    public DayStatisticsText? m_CostsMoney { get; init; }

    public DayStatisticsText? m_ProfitState { get; init; }

    public DayStatisticsText? m_CostsState { get; init; }

    public DayStatisticsText? m_TotalMoney { get; init; }

    public DayStatisticsText? m_TotalState { get; init; }

    /// <summary>Shows the accounts of <paramref name="date"/>, or of today, live, when none is given.</summary>
    public void Init(DateTime? date, Funds funds)
    {
        if (m_Title is { } title)
        {
            if (date is { } day)
            {
                var month = SceneGui.instance?.MonthName(day.Month) ?? day.Month.ToString(CultureInfo.InvariantCulture);
                var culture = Localization.instance?.Settings.lang?.CultureName;
                title.Text = string.Format(CultureInfo.InvariantCulture, LC.T(DayTitle), Misc.DayAndMonth(day, month, culture));
            }
            else
            {
                title.Text = LC.T(TodayTitle);
            }
        }

        var live = date is null;
        Bind(m_ProfitMoney, () => Figure(funds.dailyProfitMoney), live);
        Bind(m_CostsMoney, () => Figure(funds.dailyCostsMoney), live);
        Bind(m_ProfitState, () => Figure(funds.dailyProfitSP), live);
        Bind(m_CostsState, () => Figure(funds.dailyCostsSP), live);
        Bind(m_TotalMoney, () => Figure(funds.money), live);
        Bind(m_TotalState, () => Figure(funds.statePoints), live);
    }

    private static void Bind(DayStatisticsText? text, Func<string> value, bool live) => text?.Init(value, null, live);

    private static string Figure(int value) => value.ToString(CultureInfo.InvariantCulture);
}
