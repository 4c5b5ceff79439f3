/*
 * Flattens scenes and templates by mutual recursion. Expand reads an object's use key and has Use
 * produce the template's object, then MergeObject lays the object's own keys over it; MergeChild
 * leads back into Expand or MergeObject one level deeper. Use keeps the templates in progress in
 * m_Using, which is how cycles and excessive depth are caught. A mistake is added to the error
 * list and its key skipped, so one pass can report many.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Content;

/// <summary>
/// Writes out every <c>use</c> of a template: the template's object with its parameters put in, then the
/// overrides written beside <c>use</c> merged over it. The result is a plain object mapping that builds directly.
/// </summary>
internal sealed class TemplateExpander(ContentLibrary content, ErrorList errors)
{
    /// <summary>Objects below objects, counted through templates too.</summary>
    public const int MaxNesting = 64;

    /// <summary>Templates using templates.</summary>
    public const int MaxTemplateDepth = 32;

    /// <summary>
    /// The base for an object with nothing beneath it. It can be shared because MergeObject copies
    /// the entries into a list of its own.
    /// </summary>
    private static readonly ContentMap Empty = new(Array.Empty<ContentEntry>(), new ContentMark("", 0, 0));

    /// <summary>
    /// A stack of the templates whose bodies are being expanded, outermost first. Overrides are
    /// merged after the pop, so a child written beside use may use the same template without making
    /// a cycle.
    /// </summary>
    private readonly List<Template> m_Using = new();

    public ExpandedScene ExpandScene(string name, string path, ContentMap map)
    {
        var roots = new List<ContentEntry>(map.Count);
        foreach (var entry in map.Entries)
        {
            // Filtered here because MergeObject would accept components and fields, which a scene
            // cannot hold.
            if (ObjectKeys.IsChild(entry.Name))
            {
                roots.Add(entry);
            }
            else
            {
                errors.Add(entry.Key, $"a scene holds only its root objects (/{entry.Name}), not \"{entry.Name}\"");
            }
        }

        var merged = MergeObject(Empty, new ContentMap(roots, map.Mark), 0);
        var scene = new ExpandedScene(name, path, new List<ContentEntry>(merged.Entries));
        foreach (var root in scene.Roots)
        {
            // Counted after expansion, so objects that come from templates are included.
            scene.ObjectCount += CountObjects(root.Value);
        }

        return scene;
    }

    /// <summary>
    /// Goes through Use without values, so the defaults apply and the template is on the stack: a
    /// body that uses its own template is found to be a cycle.
    /// </summary>
    public ContentMap ExpandTemplate(Template template) => Use(template, null, template.Body, 0);

    /// <summary>Expands an object that may use a template, with the children below it.</summary>
    public ContentMap Expand(ContentMap obj, int depth)
    {
        // Depth 64 still passes; 65 is reported and becomes an empty object, which ends this
        // branch of the recursion.
        if (depth > MaxNesting)
        {
            errors.Add(obj, $"objects are nested more than {MaxNesting} deep");
            return Empty;
        }

        // Stays empty when use is wrong, so the object's own keys are still expanded and checked.
        var under = Empty;
        if (obj["use"] is { } use)
        {
            if (use is not ContentScalar { IsNull: false } name)
            {
                errors.Add(use, "use: takes the name of a template");
            }
            else if (content.Template(name.Text) is not { } template)
            {
                errors.Add(use, $"there is no template \"{name.Text}\"");
            }
            else
            {
                under = Use(template, obj["with"], use, depth);
            }
        }
        else if (obj.TryGetEntry("with", out var with))
        {
            errors.Add(with.Key, "with: gives values to the parameters of the template named by use:");
        }

        // Merged last, so what is written beside use wins over the template.
        return MergeObject(under, obj, depth);
    }

    private ContentMap Use(Template template, ContentNode? with, ContentNode at, int depth)
    {
        if (m_Using.Contains(template))
        {
            var names = new List<string>();
            // Names only the loop itself: with a, b and c on the stack and b used again, the
            // message reads "b uses c uses b".
            foreach (var t in m_Using[m_Using.IndexOf(template)..])
            {
                names.Add(t.Name);
            }

            names.Add(template.Name);
            errors.Add(at, $"template cycle: {string.Join(" uses ", names)}");
            return Empty;
        }

        if (m_Using.Count >= MaxTemplateDepth)
        {
            errors.Add(at, $"templates use templates more than {MaxTemplateDepth} deep");
            return Empty;
        }

        var values = new Dictionary<string, ContentNode?>(StringComparer.Ordinal);
        if (with is ContentMap given)
        {
            foreach (var entry in given.Entries)
            {
                if (template.HasParameter(entry.Name))
                {
                    // A null is stored rather than skipped: a name that is present with null
                    // suppresses the parameter's default, while an absent name takes it.
                    values[entry.Name] = entry.Value.IsNull ? null : entry.Value;
                }
                else
                {
                    errors.Add(entry.Key, $"template {template.Name} has no parameter {entry.Name}");
                }
            }
        }
        else if (with is { IsNull: false })
        {
            errors.Add(with, "with: is a mapping of parameters to values");
        }

        // Parameters go in before expansion, so a use or with inside the body that is written with
        // a parameter already has its value when Expand reads it.
        var body = new ParameterText(template, values, errors).Apply(template.Body);
        m_Using.Add(template);
        try
        {
            // The depth is not raised, since the template's root and the object that uses it
            // become one object.
            return Expand(body, depth);
        }
        finally
        {
            // In a finally, so that an exception cannot leave the template on the stack and make
            // later uses look like cycles.
            m_Using.RemoveAt(m_Using.Count - 1);
        }
    }

    /// <summary>Merges the keys of <paramref name="over"/> into the object <paramref name="under"/>.</summary>
    private ContentMap MergeObject(ContentMap under, ContentMap over, int depth)
    {
        // Starting from a copy keeps the order of the keys beneath and leaves that mapping
        // unaltered; new keys follow at the end.
        var entries = new List<ContentEntry>(under.Entries);
        foreach (var entry in over.Entries)
        {
            var key = entry.Name;
            // These steer Expand and are not part of the finished object.
            if (key is "use" or "with")
            {
                continue;
            }

            if (ObjectKeys.IsChild(key))
            {
                MergeChild(entries, entry, depth);
            }
            else if (ObjectKeys.IsComponent(key))
            {
                MergeComponent(entries, entry);
            }
            else if (ObjectKeys.IsField(key))
            {
                Replace(entries, entry, "field");
            }
            else if (key == "params")
            {
                errors.Add(entry.Key, "params: belongs at the top of a template file");
            }
            else
            {
                errors.Add(entry.Key, ObjectKeys.Unknown(key));
            }
        }

        return new ContentMap(entries, over.Mark == default ? under.Mark : over.Mark);
    }

    private void MergeChild(List<ContentEntry> entries, ContentEntry entry, int depth)
    {
        var path = entry.Name[1..];
        var slash = path.IndexOf('/');
        if (path.Length == 0 || path.EndsWith('/') || path.Contains("//"))
        {
            errors.Add(entry.Key, $"\"{entry.Name}\" is not a child's name or path");
            return;
        }

        if (slash > 0)
        {
            // "/label/shadow" reaches below the child "label", which must be there already.
            var first = "/" + path[..slash];
            var at = NodeMerge.IndexOf(entries, first);
            if (at < 0)
            {
                errors.Add(entry.Key, $"there is no child {path[..slash]} to reach {entry.Name}");
                return;
            }

            // Takes off one step per level: "/label/shadow/blur" is merged into "/label" as
            // "/shadow/blur", and that into "/shadow" as "/blur".
            var rest = new ContentEntry(new ContentScalar(path[slash..], entry.Key.Mark), entry.Value);
            var child = entries[at].Value as ContentMap ?? Empty;
            entries[at] = new ContentEntry(entries[at].Key, MergeObject(child, new ContentMap([rest], entry.Value.Mark), depth + 1));
            return;
        }

        var index = NodeMerge.IndexOf(entries, entry.Name);
        // Handled before the checks on the value, because a removal is not an object mapping.
        if (entry.Value.IsRemove)
        {
            if (index >= 0)
            {
                entries.RemoveAt(index);
            }
            else
            {
                errors.Add(entry.Key, $"there is no child {path} to remove");
            }

            return;
        }

        ContentMap value;
        if (entry.Value.IsNull)
        {
            // A child without a value is an empty object; over an existing child it changes
            // nothing.
            value = new ContentMap(Array.Empty<ContentEntry>(), entry.Value.Mark);
        }
        else if (entry.Value is ContentMap map && map.Tag is null)
        {
            value = map;
        }
        else
        {
            errors.Add(entry.Value, $"the child {path} is an object: give it a mapping of its fields, components and children");
            return;
        }

        // "/door#2" is accepted, "/door#1" and "/door#x" are not.
        if (!ObjectKeys.HasValidNumber(path))
        {
            errors.Add(entry.Key, $"\"{entry.Name}\": a second child of one name is written /{ObjectKeys.WithoutNumber(path)}#2");
            return;
        }

        // Without use, the keys are merged over the existing child. With use, the child is built
        // afresh from that template and the old contents are dropped, though its place and key
        // remain.
        var merged = index >= 0 && !value.Contains("use")
            ? MergeObject(entries[index].Value as ContentMap ?? Empty, value, depth + 1)
            : Expand(value, depth + 1);
        if (index >= 0)
        {
            entries[index] = new ContentEntry(entries[index].Key, merged);
        }
        else
        {
            entries.Add(new ContentEntry(entry.Key, merged));
        }
    }

    /// <summary>
    /// Merges field by field, so an override names just the fields it changes and the others keep
    /// the template's values.
    /// </summary>
    private void MergeComponent(List<ContentEntry> entries, ContentEntry entry)
    {
        var index = NodeMerge.IndexOf(entries, entry.Name);
        if (entry.Value.IsRemove)
        {
            if (index >= 0)
            {
                entries.RemoveAt(index);
            }
            else
            {
                errors.Add(entry.Key, $"there is no component {entry.Name} to remove");
            }

            return;
        }

        if (ComponentFields(entry) is not { } fields)
        {
            return;
        }

        if (index >= 0 && entries[index].Value is ContentMap under)
        {
            entries[index] = new ContentEntry(entries[index].Key, NodeMerge.Fields(under, fields, errors));
        }
        else if (index >= 0)
        {
            entries[index] = new ContentEntry(entry.Key, fields);
        }
        else
        {
            entries.Add(new ContentEntry(entry.Key, fields));
        }
    }

    /// <summary>A component's fields as a mapping; a lone value stands for its [Main] field.</summary>
    private ContentMap? ComponentFields(ContentEntry entry)
    {
        var value = entry.Value;
        if (value.IsNull && value.Tag is null)
        {
            return new ContentMap(Array.Empty<ContentEntry>(), value.Mark);
        }

        if (value is ContentMap { Tag: null } map)
        {
            return map;
        }

        // Only a tagged mapping is refused; a tag on a lone value passes through, as it belongs to
        // the value of the [Main] field.
        if (value.Tag is not null && value is ContentMap)
        {
            errors.Add(value, $"a component takes no tag: its class is its key, {ObjectKeys.WithoutNumber(entry.Name)}");
            return null;
        }

        // The class is needed to know its [Main] field; an unknown class is reported when the object is built.
        var type = content.Types.Find(ObjectKeys.WithoutNumber(entry.Name), typeof(Component), out _);
        if (type is null)
        {
            return ValueReader.MainFields("", value);
        }

        if (content.Shapes.Of(type).Main is not { } main)
        {
            errors.Add(value, $"{type.Name} has no [Main] field: give its fields in a mapping {{ Field: value }}");
            return null;
        }

        // If the [Main] field of a class Label were Text, "Label: Hello" would become a mapping
        // with Text set to Hello, ready to merge like any other.
        return ValueReader.MainFields(main.Name, value);
    }

    /// <summary>
    /// A field is replaced whole, never merged into. The new entry brings its own key, so later
    /// errors point at the override.
    /// </summary>
    private void Replace(List<ContentEntry> entries, ContentEntry entry, string what)
    {
        var index = NodeMerge.IndexOf(entries, entry.Name);
        if (entry.Value.IsRemove)
        {
            if (index >= 0)
            {
                entries.RemoveAt(index);
            }
            else
            {
                errors.Add(entry.Key, $"there is no {what} {entry.Name} to remove");
            }
        }
        else if (index >= 0)
        {
            entries[index] = entry;
        }
        else
        {
            entries.Add(entry);
        }
    }

    /// <summary>
    /// Counts the node itself and all children below it: a root with two children, one of which has
    /// a child, gives 4.
    /// </summary>
    private static int CountObjects(ContentNode node)
    {
        var count = 1;
        if (node is ContentMap map)
        {
            foreach (var entry in map.Entries)
            {
                if (ObjectKeys.IsChild(entry.Name))
                {
                    count += CountObjects(entry.Value);
                }
            }
        }

        return count;
    }
}
