namespace Tarnwick.Engine.UI;

/// <summary>How the arrow keys and the pad move the selection on from a control.</summary>
public enum NavigationMode : byte
{
    /// <summary>To the nearest control in the direction pressed.</summary>
    Automatic,

    /// <summary>Only left and right.</summary>
    Horizontal,

    /// <summary>Only up and down.</summary>
    Vertical,

    /// <summary>Never, and other controls never move to this one.</summary>
    None,
}
