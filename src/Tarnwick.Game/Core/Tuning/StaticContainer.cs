namespace Tarnwick.Game.Core.Tuning;

/// <summary>A plain holder of the time the game has been running.</summary>
public sealed class StaticContainer
{
    public float RunningTime { get; set; }
}
