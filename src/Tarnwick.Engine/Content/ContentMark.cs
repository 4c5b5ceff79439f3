namespace Tarnwick.Engine.Content;

/// <summary>A place in a content file: its path below the content root, line and column (both from 1).</summary>
public readonly record struct ContentMark(string File, int Line, int Column)
{
    /// <summary>The start of a file, for mistakes that belong to the whole file.</summary>
    public static ContentMark Start(string file) => new(file, 1, 1);

    public override string ToString() => $"{File}:{Line}:{Column}";
}
