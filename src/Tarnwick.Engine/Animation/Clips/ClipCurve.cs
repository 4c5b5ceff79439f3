namespace Tarnwick.Engine.Animation;

/// <summary>
/// Keys of one field of one object below an animator. <see cref="Target"/> names the field: <c>at</c>, <c>turn</c> and
/// <c>scale</c> (the local transform, also one axis as <c>at.x</c>), <c>active</c>, or <c>Component.Field</c> for a public
/// settable property or field of a component on that object.
/// </summary>
public abstract class ClipCurve
{
    /// <summary>The keyed object: a path of child names from the animator's object; empty or "." for that object itself.</summary>
    public string Path { get; set; } = "";

    public required string Target { get; set; }

    /// <summary>Holds each key until the next instead of moving between them.</summary>
    public bool Step { get; set; }

    internal abstract Type ValueType { get; }

    internal abstract float LastTime { get; }

    internal abstract BoundCurve Bind(Delegate setter);
}
