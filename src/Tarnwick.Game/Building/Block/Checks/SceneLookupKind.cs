namespace Tarnwick.Game.Building.Block.Checks;

/// <summary>How code finds an object it relies on in its scene.</summary>
public enum SceneLookupKind
{
    /// <summary>By its tag.</summary>
    Tag,

    /// <summary>By its object's name.</summary>
    Name,

    /// <summary>By the fixed id of its <c>UniqueId</c>.</summary>
    UniqueId,
}
