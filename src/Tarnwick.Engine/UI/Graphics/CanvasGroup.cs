using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>Fades, disables or lets the pointer through everything below its object at once.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies the opacity of every graphic below.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Whether the controls below take input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics below can be hit by the pointer; off lets clicks pass to what lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether groups above this one are disregarded.</summary>
    public bool IgnoreParentGroups { get; set; }
}
