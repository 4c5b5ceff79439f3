namespace Tarnwick.Engine.Input;

/// <summary>What kind of control an <see cref="InputBinding"/> names.</summary>
public enum BindingKind : byte
{
    None,
    Key,
    Mouse,
    PadButton,

    /// <summary>A pad axis pushed towards its positive end (stick right or up, a trigger pulled).</summary>
    PadAxisPositive,

    /// <summary>A pad axis pushed towards its negative end (stick left or down).</summary>
    PadAxisNegative,
}
