using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Content;

/// <summary>What an <see cref="IContentRule"/> sees (all the content, every scene built) and where it reports.</summary>
public sealed class RuleReport
{
    private readonly ErrorList m_Errors;
    private readonly ContentRuntime m_Runtime;

    internal RuleReport(ContentLibrary content, ErrorList errors, ContentRuntime runtime, IReadOnlyList<Scene> scenes, IReadOnlyList<SceneObject> templates)
    {
        Content = content;
        m_Errors = errors;
        m_Runtime = runtime;
        Scenes = scenes;
        Templates = templates;
    }

    public ContentLibrary Content { get; }

    /// <summary>Every scene, built but never loaded: nothing in them has woken.</summary>
    public IReadOnlyList<Scene> Scenes { get; }

    /// <summary>Every template's own object.</summary>
    public IReadOnlyList<SceneObject> Templates { get; }

    public void Error(ContentMark mark, string message) => m_Errors.Add(mark, message);

    /// <summary>Reports at the asset's name (a file asset: at its file).</summary>
    public void Error(Asset asset, string message) =>
        m_Errors.Add(Content.MarkOf(asset) ?? ContentMark.Start(Content.Source.Description), message);

    /// <summary>Reports at the component's key in its scene or template.</summary>
    public void Error(Component component, string message) =>
        m_Errors.Add(m_Runtime.MarkOf(component) ?? ContentMark.Start(component.ToString()), message);
}
