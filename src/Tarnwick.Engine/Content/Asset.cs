namespace Tarnwick.Engine.Content;

/// <summary>A named piece of authored content: a picture, a sound, a tuning record. Fields refer to assets by name.</summary>
public abstract class Asset
{
    /// <summary>The asset's key in its file, or for file assets its path below the content root without the ending.</summary>
    public string Name { get; set; } = "";

    public override string ToString() => $"{GetType().Name} {Name}";
}
