using System.Globalization;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Core.Tuning;

/// <summary>The program's version as three numbers.</summary>
public sealed class GameVersion : BalanceObject
{
    public int MajorNumber { get; set; }

    public int MinorNumber { get; set; }

    public int BuildNumber { get; set; }

    /// <summary>The three numbers in decimal, joined by ".": major, minor, build.</summary>
    public string MakeVersionString() => string.Create(CultureInfo.InvariantCulture, $"{MajorNumber}.{MinorNumber}.{BuildNumber}");
}
