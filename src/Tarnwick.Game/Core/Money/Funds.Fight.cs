namespace Tarnwick.Game.Core.Money;

public sealed partial class Funds
{
    /// <summary>
    /// Where the landlord's fights report their treatment cost. It takes no money itself: the cost reaches him as the
    /// bill that the fight shows, and is paid there.
    /// </summary>
    public void FightPenalty(int healthCost)
    {
    }
}
