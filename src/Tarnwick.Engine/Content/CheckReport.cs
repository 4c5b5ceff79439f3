namespace Tarnwick.Engine.Content;

/// <summary>Where an <see cref="IChecked"/> reports: at the thing checked, or at one of its fields.</summary>
public sealed class CheckReport
{
    private readonly ErrorList m_Errors;
    private readonly ContentMark m_Mark;
    private readonly ContentMap? m_Fields;

    internal CheckReport(ContentLibrary content, ErrorList errors, ContentMark mark, ContentMap? fields)
    {
        Content = content;
        m_Errors = errors;
        m_Mark = mark;
        m_Fields = fields;
    }

    public ContentLibrary Content { get; }

    /// <summary>
    /// Whether the field was written. A reference to an object outside the template being read is settled only once
    /// the template stands in a scene, so its field may still be empty here.
    /// </summary>
    public bool Wrote(string field) => m_Fields?[field] is { IsNull: false };

    public void Error(string message) => m_Errors.Add(m_Mark, message);

    /// <summary>Reports at the field's value when it was written, else at the thing itself.</summary>
    public void Error(string field, string message) =>
        m_Errors.Add(m_Fields?[field]?.Mark ?? m_Mark, message);
}
