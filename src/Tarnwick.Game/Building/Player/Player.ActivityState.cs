using Tarnwick.Engine.Scenes;
namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>What the avatar is doing; the animator reads it as the integer "state".</summary>
    public enum ActivityState
    {
        IdleOrWalk = 0,
        SpyPeep = 1,
        Search = 2,
        KnockKnock = 3,
        Beating = 4,
        Killing = 5,
        Poisoning = 6,
        InstallingCamera = 7,
        Seat = 8,
        KillingDart = 9,
        KillingKnife = 10,
        DeathBomb = 11,
        DoorOpen = 12,
        Potion = 13,
    }
}
