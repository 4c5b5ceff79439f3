using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Content;

/// <summary>
/// An object with its children, written once in <c>NAME.template.yaml</c> and used in scenes (<c>use: NAME</c>)
/// or made at run time with <see cref="Copy(SceneObject)"/>. A field of type Template takes the template's name.
/// </summary>
public sealed class Template : Asset
{
    private readonly ContentLibrary m_Content;

    internal Template(ContentLibrary content, string name, string file, ContentMap root)
    {
        m_Content = content;
        Name = name;
        File = file;
        var body = new List<ContentEntry>(root.Count);
        foreach (var entry in root.Entries)
        {
            if (entry.Name == "params")
            {
                ReadParameters(entry.Value, content.ErrorList);
            }
            else
            {
                body.Add(entry);
            }
        }

        Body = new ContentMap(body, root.Mark);
    }

    /// <summary>The file below the content root.</summary>
    public string File { get; }

    /// <summary>The parameters in the order declared, with their defaults (null for none).</summary>
    internal List<(ContentScalar Name, ContentNode? Default)> Parameters { get; } = new();

    /// <summary>The object as written, without its parameters.</summary>
    internal ContentMap Body { get; }

    /// <summary>The object with its parameters at their defaults and every template it uses written out.</summary>
    internal ContentMap? Expanded { get; set; }

    internal ContentLibrary Content => m_Content;

    /// <summary>Makes the template's object under <paramref name="parent"/>, its paths resolved from there.</summary>
    public SceneObject Copy(SceneObject parent) => m_Content.BuildTemplate(this, parent.World, parent, null);

    /// <summary>Makes the template's object as a root of <paramref name="scene"/>.</summary>
    public SceneObject Copy(Scene scene) => m_Content.BuildTemplate(this, scene.World, null, scene);

    internal bool HasParameter(string name)
    {
        foreach (var (declared, _) in Parameters)
        {
            if (declared.Text == name)
            {
                return true;
            }
        }

        return false;
    }

    private void ReadParameters(ContentNode node, ErrorList errors)
    {
        if (node is not ContentMap map)
        {
            errors.Add(node, "params: is a mapping of names to defaults: { label: , width: 240 }");
            return;
        }

        foreach (var entry in map.Entries)
        {
            if (!ParameterText.IsName(entry.Name))
            {
                errors.Add(entry.Key, $"\"{entry.Name}\" is not a parameter name: use letters, digits and '_'");
                continue;
            }

            Parameters.Add((entry.Key, entry.Value.IsNull ? null : entry.Value));
        }
    }
}
