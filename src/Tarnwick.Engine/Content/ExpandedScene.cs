namespace Tarnwick.Engine.Content;

/// <summary>A scene as loaded: its root objects with every template used in them written out.</summary>
internal sealed class ExpandedScene(string name, string file, List<ContentEntry> roots)
{
    public string Name { get; } = name;

    public string File { get; } = file;

    public List<ContentEntry> Roots { get; } = roots;

    /// <summary>How many objects the scene has, to report progress while building it.</summary>
    public int ObjectCount { get; set; }
}
