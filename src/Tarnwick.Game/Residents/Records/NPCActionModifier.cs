namespace Tarnwick.Game.Residents.Records;

/// <summary>The stat changes of an action's end for one temperament (<see cref="NPCType.NPCTypes.None"/>: anyone).</summary>
public sealed class NPCActionModifier
{
    public NPCType.NPCTypes Id { get; set; } = NPCType.NPCTypes.None;

    public NPCStats Stats { get; set; } = new();
}
