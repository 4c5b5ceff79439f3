namespace Tarnwick.Game.Residents.Records;

public sealed partial class NPCType
{
    /// <summary>The temperaments; <see cref="None"/> in a condition or a modifier means every one.</summary>
    public enum NPCTypes
    {
        None = 0,
        Sanguine = 1,
        Phlegmatic = 2,
        Holeric = 3,
        Melancholic = 4,
    }
}
