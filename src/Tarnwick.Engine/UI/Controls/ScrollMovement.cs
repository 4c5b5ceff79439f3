namespace Tarnwick.Engine.UI;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovement : byte
{
    /// <summary>The content moves freely past its ends.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past its ends, against growing resistance, and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its ends.</summary>
    Clamped,
}
