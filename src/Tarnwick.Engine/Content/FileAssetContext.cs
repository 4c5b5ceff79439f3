namespace Tarnwick.Engine.Content;

/// <summary>What a file asset is given to read its file and report its mistakes.</summary>
public sealed class FileAssetContext
{
    private readonly IContentSource m_Source;
    private readonly ErrorList m_Errors;

    internal FileAssetContext(IContentSource source, string path, ErrorList errors)
    {
        m_Source = source;
        Path = path;
        m_Errors = errors;
    }

    /// <summary>The file below the content root.</summary>
    public string Path { get; }

    public Stream Open() => m_Source.OpenRead(Path);

    /// <summary>Reports a mistake of the whole file.</summary>
    public void Error(string message) => m_Errors.Add(ContentMark.Start(Path), message);

    /// <summary>Reports a mistake at a line and column of the file (both from 1).</summary>
    public void Error(int line, int column, string message) => m_Errors.Add(new ContentMark(Path, line, column), message);
}
