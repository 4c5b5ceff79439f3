namespace Tarnwick.Engine.Content;

/// <summary>What an <see cref="ITemplateFiles"/> reader is given: its files, read, and a place for its templates.</summary>
public sealed class TemplateFilesContext
{
    private readonly ContentLibrary m_Content;

    internal TemplateFilesContext(ContentLibrary content, IReadOnlyList<(string Path, ContentNode Root)> files)
    {
        m_Content = content;
        Files = files;
    }

    /// <summary>The files below the content root, in path order, each with its content.</summary>
    public IReadOnlyList<(string Path, ContentNode Root)> Files { get; }

    /// <summary>Adds a template made of an object's fields, components and children, as a template file writes them.</summary>
    public void AddTemplate(string name, string file, ContentMap body) => m_Content.AddTemplate(name, file, body);

    /// <summary>True when a template of that name exists already (written in a file or added before).</summary>
    public bool HasTemplate(string name) => m_Content.Template(name) is not null;

    public void Error(ContentNode node, string message) => m_Content.ErrorList.Add(node, message);

    public void Error(ContentMark mark, string message) => m_Content.ErrorList.Add(mark, message);

    /// <summary>The concrete classes of the content's assemblies that are a <paramref name="kind"/>, in a stable order.</summary>
    public List<Type> KindsOf(Type kind)
    {
        var kinds = new List<Type>();
        foreach (var type in m_Content.Types.All)
        {
            if (kind.IsAssignableFrom(type) && !type.IsAbstract && !type.IsInterface)
            {
                kinds.Add(type);
            }
        }

        return kinds;
    }
}
