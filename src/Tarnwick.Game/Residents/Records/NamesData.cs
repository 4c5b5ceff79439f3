using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Residents.Records;

/// <summary>Lists of names for people made up at run time.</summary>
public sealed class NamesData : BalanceObject
{
    public string[] MaleNames { get; set; } = [];

    public string[] FemaleNames { get; set; } = [];

    public string[] SecondNames { get; set; } = [];
}
