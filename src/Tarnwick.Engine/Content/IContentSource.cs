namespace Tarnwick.Engine.Content;

/// <summary>
/// The authored files, read from a folder or a zip. Paths are relative, with '/' separators; no path leaves the root.
/// </summary>
public interface IContentSource
{
    /// <summary>A name for messages: the folder or the zip file.</summary>
    string Description { get; }

    bool Exists(string path);

    /// <summary>Opens a file; throws <see cref="FileNotFoundException"/> for a path that is missing or leaves the root.</summary>
    Stream OpenRead(string path);

    /// <summary>Every file path, sorted ordinally.</summary>
    IReadOnlyList<string> ListFiles();
}
