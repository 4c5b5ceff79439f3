using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Residents.Records;

/// <summary>The temperaments that person records choose from.</summary>
public sealed class NPCTypesSettings : BalanceObject
{
    public List<NPCType> Types { get; set; } = new();
}
