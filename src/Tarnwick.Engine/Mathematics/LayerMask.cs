/*
 * Packs layer numbers into the bits of one unsigned integer, which membership tests and copies
 * with a layer removed work on.
 */
namespace Tarnwick.Engine.Mathematics;

/// <summary>A set of the 32 object layers, one bit each.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static readonly LayerMask Everything = new(uint.MaxValue);
    public static readonly LayerMask Nothing = new(0);

    /// <summary>
    /// The range check matters because a shift count wraps at 32: layer 32 would otherwise test
    /// layer 0.
    /// </summary>
    public bool Contains(int layer) => layer is >= 0 and < 32 && (Bits & (1u << layer)) != 0;

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        uint bits = 0;
        foreach (var layer in layers)
        {
            bits |= 1u << layer;
        }

        return new LayerMask(bits);
    }

    public LayerMask Without(int layer) => new(Bits & ~(1u << layer));
}
