namespace Tarnwick.Game.Residents.Records;

/// <summary>The cooldown of one action in one person: real seconds left before it may be queued again.</summary>
public sealed class ActionCountdown(NPCAction action, float countdown)
{
    public NPCAction Action { get; } = action;

    public float Countdown { get; set; } = countdown;
}
