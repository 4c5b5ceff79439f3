namespace Tarnwick.Game.Core.Money;

public sealed partial class Funds
{
    /// <summary>Today's sums by source, in the order saves keep them. Costs are counted as negative numbers.</summary>
    private enum Daily
    {
        QuestsAward,
        QuestsPenalties,
        QuestsAwardSP,
        QuestsPenaltiesSP,
        DialoguesAward,
        DialoguesPenalties,
        DialoguesAwardSP,
        DialoguesPenaltiesSP,
        SalesNpc,
        PurchasesNpc,
        ReportsAward,
        ReportsPenalty,
        CharacteristicsAward,
        CharacteristicsPenalty,
        BlackmailAward,
        DossierAwardSP,
        Purchases,
        PurchasesSP,
        ApartmentsRepairs,
        Count,
    }

    private readonly int[] m_Daily = new int[(int)Daily.Count];

    /// <summary>Today's money income.</summary>
    public int dailyProfitMoney =>
        Today(Daily.QuestsAward) + Today(Daily.DialoguesAward) + Today(Daily.SalesNpc) + Today(Daily.CharacteristicsAward) +
        Today(Daily.ReportsAward) + Today(Daily.BlackmailAward);

    /// <summary>Today's state-point income.</summary>
    public int dailyProfitSP => Today(Daily.QuestsAwardSP) + Today(Daily.DialoguesAwardSP) + Today(Daily.DossierAwardSP);

    /// <summary>Today's money costs, as a positive sum.</summary>
    public int dailyCostsMoney =>
        -(Today(Daily.ApartmentsRepairs) + Today(Daily.QuestsPenalties) + Today(Daily.DialoguesPenalties) + Today(Daily.Purchases) +
          Today(Daily.PurchasesNpc) + Today(Daily.CharacteristicsPenalty) + Today(Daily.ReportsPenalty));

    /// <summary>Today's state-point costs, as a positive sum.</summary>
    public int dailyCostsSP => -(Today(Daily.QuestsPenaltiesSP) + Today(Daily.DialoguesPenaltiesSP) + Today(Daily.PurchasesSP));

    /// <summary>Quest rewards and penalties in money.</summary>
    public void AddQuestMoney(int value) => AddCountedMoney(value, Daily.QuestsAward, Daily.QuestsPenalties);

    public void AddQuestSP(int value) => AddCountedPoints(value, Daily.QuestsAwardSP, Daily.QuestsPenaltiesSP);

    /// <summary>The dialogue command "money".</summary>
    public void AddDialogueMoney(int value) => AddCountedMoney(value, Daily.DialoguesAward, Daily.DialoguesPenalties);

    /// <summary>The dialogue command "state_points".</summary>
    public void AddDialogueSP(int value) => AddCountedPoints(value, Daily.DialoguesAwardSP, Daily.DialoguesPenaltiesSP);

    /// <summary>An item sold to a tenant (positive) or bought from one (negative).</summary>
    public void AddNpcSaleMoney(int value) => AddCountedMoney(value, Daily.SalesNpc, Daily.PurchasesNpc);

    public void AddReportMoney(int value) => AddCountedMoney(value, Daily.ReportsAward, Daily.ReportsPenalty);

    public void AddCharacteristicMoney(int value) => AddCountedMoney(value, Daily.CharacteristicsAward, Daily.CharacteristicsPenalty);

    public void AddBlackmailMoney(int value) => AddCountedMoney(value, Daily.BlackmailAward, Daily.BlackmailAward);

    public void AddDossierSP(int value) => AddCountedPoints(value, Daily.DossierAwardSP, Daily.DossierAwardSP);

    /// <summary>Sets today's sums to 0, as every day start does.</summary>
    public void ResetDailyValues() => Array.Clear(m_Daily);

    private void AddCountedMoney(int value, Daily award, Daily penalty)
    {
        money = m_Money + value;
        Count(value >= 0 ? award : penalty, value);
    }

    private void AddCountedPoints(int value, Daily award, Daily penalty)
    {
        ChangeStatePoints(value);
        Count(value >= 0 ? award : penalty, value);
    }

    private void Count(Daily counter, int value) => m_Daily[(int)counter] += value;

    private int Today(Daily counter) => m_Daily[(int)counter];
}
