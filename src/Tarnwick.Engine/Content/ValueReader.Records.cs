/*
 * Builds records and classes out of content nodes. ReadRecord settles the concrete type, turns the
 * node into a mapping through AsFields, then either creates an empty instance for ReadInto to fill
 * or lets Construct call a constructor and pass the leftover fields to ReadInto. Field values go
 * back through Read, so records nest by recursion. Mistakes are added to m_Errors and a value that
 * could not be read travels as Skip, which callers must test for before using it. Finished items
 * that check themselves are queued in m_Checks.
 */
using System.Reflection;

namespace Tarnwick.Engine.Content;

internal sealed partial class ValueReader
{
    /// <summary>A record or class with fields, or, with a tag, one of its kinds: <c>!MoneyCondition { Amount: 500 }</c>.</summary>
    public object? ReadRecord(Type type, ContentNode node)
    {
        var actual = type;
        if (node.Tag is { } tag)
        {
            var tagged = m_Content.Types.Find(tag, type, out var error);
            if (tagged is null)
            {
                return Fail(node, error!);
            }

            actual = tagged;
        }
        else if (type.IsAbstract || type.IsInterface)
        {
            var kinds = m_Content.Types.NamesOf(type, 6);
            return Fail(node, kinds.Count == 0
                ? $"{type.Name} has no kinds that content can make"
                : $"{type.Name} needs a tag naming its kind, such as !{string.Join(", !", kinds)}");
        }

        // Tested on the type after the tag is resolved, so a tag cannot lead to a type that the
        // field itself could not have.
        if (!CanMake(actual))
        {
            return Fail(node, $"{Describe(actual)} cannot be written in content");
        }

        var shape = m_Content.Shapes.Of(actual);
        var fields = AsFields(shape, node);
        // AsFields has already reported the mistake, so a Fail here would report it twice.
        if (fields is null)
        {
            return Skip;
        }

        object? instance;
        // A value type can be created without declaring any constructor. The instance is held
        // boxed as an object, so the fields ReadInto sets land in the same box that is returned.
        if (shape.Parameterless is not null || actual.IsValueType)
        {
            try
            {
                instance = Activator.CreateInstance(actual)!;
            }
            catch (TargetInvocationException e)
            {
                return Fail(node, $"{actual.Name} could not be made: {e.InnerException?.Message}");
            }

            ReadInto(instance, shape, fields, node.Mark, null);
        }
        else if (shape.Constructor is { } constructor)
        {
            instance = Construct(shape, constructor, fields, node.Mark);
            // Both sides are typed as object, so this compares identity, and an equality operator
            // on the record's own type plays no part.
            if (instance == Skip)
            {
                return Skip;
            }
        }
        else
        {
            return Fail(node, $"{Describe(actual)} has no public constructor");
        }

        // The check is only queued here. A field that failed to read does not stop this, so the
        // queued item may still hold defaults for such fields.
        if (instance is IChecked checkedItem)
        {
            m_Checks.Add((checkedItem, node.Mark, fields));
        }

        return instance;
    }

    /// <summary>
    /// The fields of a record as a mapping: a mapping as it is, nothing as no fields, and a lone value as the [Main] field.
    /// </summary>
    public ContentMap? AsFields(TypeShape shape, ContentNode node)
    {
        if (node is ContentMap map)
        {
            return map;
        }

        // ReadValue answers an untagged null before it gets here, so on that path a null carries a
        // tag and means a record written without fields. The empty mapping lets ReadInto report
        // the required ones.
        if (node.IsNull)
        {
            return new ContentMap(Array.Empty<ContentEntry>(), node.Mark);
        }

        if (shape.Main is not { } main)
        {
            Fail(node, $"{shape.Type.Name} has no [Main] field: give its fields in a mapping {{ Field: value }}");
            return null;
        }

        // With a main field Amount, the lone value 500 becomes { Amount: 500 }. The made-up key
        // takes the mark of the value, so a mistake about either points at what was written.
        return MainFields(main.Name, node);
    }

    /// <summary>A lone value as the mapping it stands for: <c>{ Main: value }</c>.</summary>
    public static ContentMap MainFields(string main, ContentNode value) =>
        new([new ContentEntry(new ContentScalar(main, value.Mark), Untagged(value))], value.Mark);

    /// <summary>
    /// Sets the fields of an object from a mapping. Unknown and missing required fields are reported at
    /// <paramref name="subject"/> (the component's key, the asset's name).
    /// </summary>
    public void ReadInto(object holder, TypeShape shape, ContentMap fields, ContentMark subject, HashSet<string>? given)
    {
        foreach (var entry in fields.Entries)
        {
            if (!shape.Members.TryGetValue(entry.Name, out var member))
            {
                UnknownField(shape, entry.Key);
                continue;
            }

            // Events are bound through m_Links and never reach Read, which would refuse them. A
            // null value binds nothing and is no mistake, provided there are links.
            if (TypeShape.IsEvent(member.Type))
            {
                if (m_Links is null)
                {
                    Fail(entry.Value, "only scenes and templates bind events");
                }
                else if (!entry.Value.IsNull)
                {
                    m_Links.Event(entry.Value, holder, member);
                }

                continue;
            }

            // The link gets the holder and member as well as a setter, which the route through
            // Read cannot supply. A null, or a node that is not a scalar, falls through to Read,
            // which gives null or reports it.
            if (m_Links is not null && IsReferenceType(member.Type) && entry.Value is ContentScalar { IsNull: false } path)
            {
                m_Links.Reference(path, member.Type, v => member.Set(holder, v), holder, member);
                continue;
            }

            var value = Read(member.Type, entry.Value, v => member.Set(holder, v));
            // Skip leaves the member at the value it already has: either the mistake is reported,
            // or the setter handed to Read will run later.
            if (value != Skip)
            {
                Set(holder, member, value, entry.Value);
            }
        }

        foreach (var member in shape.Ordered)
        {
            // Only presence counts, so a required field with an unreadable value is not reported a
            // second time as missing. Names in given were consumed by the constructor and are no
            // longer in fields.
            if (member.IsRequired && !fields.Contains(member.Name) && given?.Contains(member.Name) != true)
            {
                m_Errors.Add(subject, $"{shape.Type.Name} needs its field {member.Name}");
            }
        }
    }

    /// <summary>Sets a field; a setter that refuses the value is a mistake of the content, not a failure of the load.</summary>
    public void Set(object holder, ContentMember member, object? value, ContentNode at)
    {
        try
        {
            member.Set(holder, value);
        }
        catch (Exception e) when (e is TargetInvocationException or ArgumentException)
        {
            // Reflection wraps what a setter throws, so the inner message is the useful one; an
            // ArgumentException without an inner one speaks for itself.
            Fail(at, $"{holder.GetType().Name}.{member.Name} refused {at.Describe()}: {(e.InnerException ?? e).Message}");
        }
    }

    public void UnknownField(TypeShape shape, ContentScalar key)
    {
        string? closest = null;
        // Starting at 3 with a strict comparison admits at most two edits, and the first of
        // equally close names wins. Amuont is two substitutions from Amount and is suggested; a
        // name wrong only in case has distance 0.
        var best = 3;
        foreach (var name in shape.Members.Keys)
        {
            var distance = Distance(name.ToLowerInvariant(), key.Text.ToLowerInvariant());
            if (distance < best)
            {
                best = distance;
                closest = name;
            }
        }

        Fail(key, closest is null
            ? $"{shape.Type.Name} has no field {key.Text}"
            : $"{shape.Type.Name} has no field {key.Text}; did you mean {closest}?");
    }

    /// <summary>Edits from one name to another, for suggesting the field meant.</summary>
    private static int Distance(string a, string b)
    {
        // Two rows are enough: previous[j] is the cost of turning the part of a handled so far
        // into the first j characters of b. From no characters, that takes j insertions.
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        for (var j = 0; j <= b.Length; j++)
        {
            previous[j] = j;
        }

        for (var i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                // The cheapest of inserting, deleting, or replacing, where a replacement costs
                // nothing if the characters match. From cat to cart the result is 1.
                current[j] = Math.Min(Math.Min(current[j - 1], previous[j]) + 1, previous[j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1));
            }

            (previous, current) = (current, previous);
        }

        // The swap after each row leaves the finished one in previous. With an empty a no row
        // runs, and this is the length of b.
        return previous[b.Length];
    }

    /// <summary>
    /// Matches fields to parameters by name, ignoring case, and sets whatever is left over after
    /// the constructor has run. Returns Skip when no instance can be made.
    /// </summary>
    private object Construct(TypeShape shape, ConstructorInfo constructor, ContentMap fields, ContentMark subject)
    {
        var parameters = constructor.GetParameters();
        var arguments = new object?[parameters.Length];
        var given = new HashSet<string>(StringComparer.Ordinal);
        // Declared before the loop because the setters passed to Read capture the variable itself,
        // and so see the record once the constructor has returned it.
        object? instance = null;
        var rest = new List<ContentEntry>();
        var used = new bool[fields.Count];
        for (var p = 0; p < parameters.Length; p++)
        {
            var parameter = parameters[p];
            var found = -1;
            for (var i = 0; i < fields.Count; i++)
            {
                if (string.Equals(fields.Entries[i].Name, parameter.Name, StringComparison.OrdinalIgnoreCase))
                {
                    found = i;
                    break;
                }
            }

            if (found < 0)
            {
                if (parameter.HasDefaultValue)
                {
                    arguments[p] = parameter.DefaultValue;
                    continue;
                }

                // Ends at the first missing parameter, so the values of later parameters are not
                // read or reported in this pass.
                m_Errors.Add(subject, $"{shape.Type.Name} needs its field {Capitalised(parameter.Name!)}");
                return Skip;
            }

            used[found] = true;
            var entry = fields.Entries[found];
            given.Add(entry.Name);
            var member = shape.Members.GetValueOrDefault(entry.Name);
            var value = Read(parameter.ParameterType, entry.Value, v =>
            {
                // Set once the scene is built, when the record long exists.
                if (member is not null && instance is not null)
                {
                    member.Set(instance, v);
                }
            });
            if (value == Skip)
            {
                if (parameter.ParameterType.IsValueType)
                {
                    return Skip;
                }

                value = null;
            }

            arguments[p] = value;
        }

        for (var i = 0; i < fields.Count; i++)
        {
            if (!used[i])
            {
                rest.Add(fields.Entries[i]);
            }
        }

        try
        {
            instance = constructor.Invoke(arguments);
        }
        catch (TargetInvocationException e)
        {
            m_Errors.Add(subject, $"{shape.Type.Name} refused its fields: {e.InnerException?.Message}");
            return Skip;
        }

        // The entries taken by parameters are left out so they are not set twice, and given keeps
        // ReadInto from calling them missing.
        ReadInto(instance, shape, new ContentMap(rest, fields.Mark), subject, given);
        return instance;
    }

    /// <summary>
    /// Parameter amount is reported as Amount, the way a field is written.
    /// </summary>
    private static string Capitalised(string name) => name.Length > 0 ? char.ToUpperInvariant(name[0]) + name[1..] : name;

    private static bool CanMake(Type type) =>
        !type.IsAbstract && !type.IsInterface && !typeof(Delegate).IsAssignableFrom(type) && type != typeof(object) &&
        type != typeof(Type) && !type.IsPointer && !type.IsByRef;

    /// <summary>The node without its tag, as a [Main] value: the tag named the record, not the value.</summary>
    private static ContentNode Untagged(ContentNode node) => node.Tag is null
        ? node
        : node switch
        {
            ContentScalar s => new ContentScalar(s.Text, s.Mark, null, s.IsQuoted),
            ContentList l => new ContentList(l.Items, l.Mark),
            ContentMap m => new ContentMap(m.Entries, m.Mark),
            _ => node,
        };
}
