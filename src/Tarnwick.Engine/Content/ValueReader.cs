using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Content;

/// <summary>
/// Turns content nodes into values of the types that fields declare, reporting every mistake at its place. A value
/// that cannot be read comes back as <see cref="Skip"/>, so the field keeps its default.
/// </summary>
internal sealed partial class ValueReader
{
    /// <summary>Stands for "set nothing now": the value was wrong, or a reference will be set later.</summary>
    public static readonly object Skip = new();

    private readonly ContentLibrary m_Content;
    private readonly ErrorList m_Errors;
    private readonly IObjectLinks? m_Links;
    private readonly List<(IChecked Item, ContentMark Mark, ContentMap? Fields)> m_Checks = new();
    private int m_Depth;

    public ValueReader(ContentLibrary content, ErrorList errors, IObjectLinks? links)
    {
        m_Content = content;
        m_Errors = errors;
        m_Links = links;
    }

    public ErrorList Errors => m_Errors;

    public ContentLibrary Content => m_Content;

    /// <summary>Everything read so far that checks itself, with where it was written.</summary>
    public List<(IChecked Item, ContentMark Mark, ContentMap? Fields)> Checks => m_Checks;

    /// <summary>
    /// Reads a value of <paramref name="type"/>. A reference to an object or component is handed to
    /// <paramref name="later"/> once it is resolved; without it, a reference is a mistake here.
    /// </summary>
    public object? Read(Type type, ContentNode node, Action<object?>? later = null)
    {
        if (m_Depth > YamlFile.MaxDepth)
        {
            return Fail(node, $"values are nested more than {YamlFile.MaxDepth} deep");
        }

        m_Depth++;
        try
        {
            return ReadValue(type, node, later);
        }
        finally
        {
            m_Depth--;
        }
    }

    private object? ReadValue(Type type, ContentNode node, Action<object?>? later)
    {
        if (node.IsRemove)
        {
            return Fail(node, "!remove takes something away only where it overrides a template or an asset");
        }

        if (m_Content.Shapes.SelfReader(type) is { } selfReader)
        {
            return ReadSelf(selfReader, node);
        }

        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            return node.IsNull ? null : Read(underlying, node, later);
        }

        if (node.IsNull && node.Tag is null)
        {
            return type.IsValueType ? Fail(node, $"{Describe(type)} cannot be nothing (~)") : null;
        }

        if (type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type))
        {
            return ReadReference(type, node, later);
        }

        if (TypeShape.IsEvent(type))
        {
            return Fail(node, "an event takes calls only as a field of a component");
        }

        if (typeof(Asset).IsAssignableFrom(type))
        {
            return ReadAsset(type, node);
        }

        if (ReadScalarKind(type, node, out var scalar))
        {
            return scalar;
        }

        if (ReadMathKind(type, node, out var math))
        {
            return math;
        }

        if (ReadCollection(type, node, out var collection))
        {
            return collection;
        }

        return ReadRecord(type, node);
    }

    public object Fail(ContentNode node, string message)
    {
        m_Errors.Add(node, message);
        return Skip;
    }

    private object? ReadReference(Type type, ContentNode node, Action<object?>? later)
    {
        if (node is not ContentScalar path)
        {
            return Fail(node, $"a reference to {Describe(type)} is a path, not {node.Describe()}");
        }

        if (m_Links is null)
        {
            return Fail(node, "only scenes and templates refer to objects; an asset can hold a Template instead");
        }

        if (later is null)
        {
            return Fail(node, $"{Describe(type)} cannot be referred to here");
        }

        m_Links.Reference(path, type, later);
        return Skip;
    }

    private object? ReadAsset(Type type, ContentNode node)
    {
        if (node is not ContentScalar name)
        {
            return Fail(node, $"{Describe(type)} is given by its name, not {node.Describe()}");
        }

        var text = type == typeof(Template) && name.Text.StartsWith('@') ? name.Text[1..] : name.Text;
        return m_Content.FindAsset(type, text, out var error) ?? Fail(node, error!);
    }

    private object? ReadSelf(System.Reflection.MethodInfo reader, ContentNode node)
    {
        var before = m_Errors.Count;
        var value = reader.Invoke(null, [node, new ContentReader(this)]);
        return m_Errors.Count > before ? Skip : value;
    }

    /// <summary>A type as an author knows it: "a number", "a Vector3", "a Picture".</summary>
    public static string Describe(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
        {
            return "a text";
        }

        if (type == typeof(bool))
        {
            return "true or false";
        }

        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
        {
            return "a number";
        }

        if (type.IsPrimitive)
        {
            return "a whole number";
        }

        var name = type.Name;
        var backtick = name.IndexOf('`');
        if (backtick >= 0)
        {
            name = name[..backtick];
        }

        return "AEIOU".Contains(name[0]) ? $"an {name}" : $"a {name}";
    }
}
