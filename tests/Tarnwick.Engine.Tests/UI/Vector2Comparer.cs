/*
 * Compares vectors by distance, for results that carry rounding errors.
 */
namespace Tarnwick.Engine.Tests.UI;

internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors within tolerance count as equal, so their hash codes must not differ.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
