using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>The landlord is beaten up: the game mode's treatment cost goes to the money's fight penalty.</summary>
    public void Fight() => Funds.instance?.FightPenalty(GameSettings.Get(World).HealthCost);
}
