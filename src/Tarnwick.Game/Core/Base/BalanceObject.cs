using Tarnwick.Engine.Content;

namespace Tarnwick.Game.Core.Base;

/// <summary>
/// A tuning data asset. Two assets are equal when their names are, so data can be referred to by name everywhere,
/// saves included.
/// </summary>
public abstract class BalanceObject : Asset, IEquatable<BalanceObject>
{
    public bool Equals(BalanceObject? other) => other is not null && string.Equals(Name, other.Name, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is BalanceObject other && Equals(other);

    // Equal assets must hash alike, so the hash follows the name that equality compares.
    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(Name);

    public static bool operator ==(BalanceObject? left, BalanceObject? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(BalanceObject? left, BalanceObject? right) => !(left == right);
}
