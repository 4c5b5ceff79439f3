using Tarnwick.Game.Core.Bills;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Bills the landlord, who has one game day to pay.</summary>
public sealed class BillForPlayer : QuestAction
{
    /// <summary>Game seconds the landlord has to pay.</summary>
    public const float TimeToPay = 86400;

    /// <summary>The bill's text, a string-table key.</summary>
    public string Description { get; init; } = "";

    public int Money { get; init; }

    public override void Run()
    {
        if (BillChecker.instance is not { } bills)
        {
            QuestLookup.Log?.Warning("BillForPlayer: the scene has no bills; " + Description + " is not billed");
            return;
        }

        bills.AddBill(Money, Description, TimeToPay);
    }
}
