namespace Tarnwick.Game.Building.Block.Checks;

/// <summary>
/// Says, on the class that looks it up, what a scene holding one of its components must also hold: objects of a tag, a
/// name or a unique id, at least <see cref="AtLeast"/> of them, or a component of <see cref="Type"/>. The content check
/// reads these where the code declares them, so the list can never drift from the lookups.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class SceneLookupAttribute : Attribute
{
    public SceneLookupAttribute(SceneLookupKind kind, string name)
    {
        Kind = kind;
        Name = name;
    }

    /// <summary>A component of this class is found by type, as a scene's managers are.</summary>
    public SceneLookupAttribute(Type type)
    {
        Type = type;
        Name = type.Name;
    }

    public SceneLookupKind Kind { get; }

    public string Name { get; }

    public Type? Type { get; }

    /// <summary>How many the code needs, such as the five floor points of the block.</summary>
    public int AtLeast { get; init; } = 1;
}
