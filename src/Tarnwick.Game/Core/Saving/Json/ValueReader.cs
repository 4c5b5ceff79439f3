/*
 * Rebuilds saved values from JsonNode trees, guided by the type expected at each place.
 * DataFile.Read calls ReadTyped for each value of a record; Read then sends objects to ReadObject
 * and other nodes to ReadBare, and dictionaries and records come back to Read for what they hold.
 * m_Objects keeps the values built so far under their "$id", so one reader has to serve the whole
 * file, record after record, for a later "$ref" to find them.
 */
using System.Collections;
using System.Globalization;

namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// Turns parsed nodes back into values of the kinds their "$type" or their declared type names. Only the known tags
/// of <see cref="SaveTypes"/> are accepted; anything else is a <see cref="SaveFormatException"/>.
/// </summary>
internal sealed class ValueReader
{
    private readonly SaveTypes m_Types;
    private readonly Dictionary<string, object> m_Objects = new(StringComparer.Ordinal);

    public ValueReader(SaveTypes types) => m_Types = types;

    /// <summary>A value of a record queue: null, or an object that names its type.</summary>
    public RecordValue ReadTyped(JsonNode node)
    {
        // With object as the declared type, a bare number, text or array is refused, since nothing
        // says which kind it is.
        var value = Read(node, typeof(object));
        if (!RecordValue.TryFrom(value, out var result))
        {
            throw new SaveFormatException($"{value!.GetType().Name} is not a kind of record value.");
        }

        return result;
    }

    /// <summary>A value whose declared type is known: bare when it is exactly that type, typed otherwise.</summary>
    public object? Read(JsonNode node, Type declared)
    {
        if (node.Kind == JsonKind.Object)
        {
            return ReadObject(node, declared);
        }

        if (node.Kind == JsonKind.Null)
        {
            // A value type has no null to return, so null is an error there rather than a silent
            // zero.
            return declared.IsValueType ? throw Wrong(node, declared) : null;
        }

        return ReadBare(node, declared);
    }

    private object ReadObject(JsonNode node, Type declared)
    {
        if (node.Member(JsonText.RefMember) is { } reference)
        {
            // A reference stands alone: {"$ref":"7"} returns the very instance built for "$id" 7,
            // so places that shared an object share it again. An id not registered yet is refused.
            if (node.Members.Count != 1 || reference.Kind != JsonKind.String || !m_Objects.TryGetValue(reference.Text, out var shared))
            {
                throw new SaveFormatException($"\"$ref\" {reference} names no object written before it.");
            }

            // The instance was built for another place, so its type has to be tested against this
            // one.
            return declared.IsInstanceOfType(shared) ? shared : throw Wrong(node, declared);
        }

        var type = declared;
        if (node.Member(JsonText.TypeMember) is { } tag)
        {
            if (tag.Kind != JsonKind.String || !m_Types.TryResolve(tag.Text, out type))
            {
                throw new SaveFormatException($"the \"$type\" {tag} is not a kind of value that saves hold.");
            }

            // The tag replaces the declared type, so it has to fit; otherwise setting the field or
            // dictionary entry would fail later with an exception other than SaveFormatException.
            if (!declared.IsAssignableFrom(type))
            {
                throw Wrong(node, declared);
            }
        }
        else if (declared == typeof(object))
        {
            throw new SaveFormatException("a value does not say its \"$type\".");
        }

        var id = node.Member(JsonText.IdMember);
        // Tested before the value is built, because dictionaries and records register their id
        // before they read their contents.
        if (id is not null && (id.Kind != JsonKind.String || m_Objects.ContainsKey(id.Text)))
        {
            throw new SaveFormatException($"the \"$id\" {id} is malformed or repeated.");
        }

        object value;
        if (type == typeof(Vector2))
        {
            value = new Vector2(Float(node, "x"), Float(node, "y"));
        }
        else if (type == typeof(Vector3))
        {
            value = new Vector3(Float(node, "x"), Float(node, "y"), Float(node, "z"));
        }
        else if (SaveTypes.IsDictionary(type))
        {
            value = ReadDictionary(node, type, id);
        }
        else if (m_Types.IsRecordType(type))
        {
            value = ReadRecord(node, type, id);
        }
        else
        {
            // The remaining kinds, such as numbers, texts, enums and lists, have no members of
            // their own and keep their value under "$content".
            var content = node.Member(JsonText.ContentMember) ?? throw new SaveFormatException($"a {type.Name} has no \"$content\".");
            value = ReadBare(content, type) ?? throw Wrong(content, type);
        }

        if (id is not null)
        {
            // Does nothing for dictionaries and records, which are registered already; it is
            // needed for the other kinds, whose value exists only now.
            m_Objects.TryAdd(id.Text, value);
        }

        return value;
    }

    private object? ReadBare(JsonNode node, Type type)
    {
        // Vector members and "$content" come here without passing through Read, so objects have to
        // be handled again.
        if (node.Kind == JsonKind.Object)
        {
            return ReadObject(node, type);
        }

        // Null for a value type falls through to the branches below, which refuse it.
        if (node.Kind == JsonKind.Null && !type.IsValueType)
        {
            return null;
        }

        if (type == typeof(int))
        {
            return (int)Integer(node, int.MinValue, int.MaxValue);
        }

        if (type == typeof(long))
        {
            return Integer(node, long.MinValue, long.MaxValue);
        }

        if (type == typeof(float))
        {
            // Integer nodes are accepted too, so 3 reads as 3.0. The words NaN, Infinity and
            // -Infinity are parsed by the same call.
            return node.Kind is JsonKind.Integer or JsonKind.Float
                ? float.Parse(node.Text, NumberStyles.Float, CultureInfo.InvariantCulture)
                : throw Wrong(node, type);
        }

        if (type == typeof(bool))
        {
            return node.Kind switch
            {
                JsonKind.True => true,
                JsonKind.False => false,
                _ => throw Wrong(node, type),
            };
        }

        if (type == typeof(string))
        {
            return node.Kind == JsonKind.String ? node.Text : throw Wrong(node, type);
        }

        if (type.IsEnum && m_Types.IsKnownEnum(type))
        {
            return EnumValue(node, type);
        }

        if (type == typeof(string[]))
        {
            return Strings(node).ToArray();
        }

        if (type == typeof(List<string>))
        {
            return Strings(node);
        }

        throw Wrong(node, type);
    }

    private object ReadDictionary(JsonNode node, Type type, JsonNode? id)
    {
        var arguments = type.GetGenericArguments();
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        if (id is not null)
        {
            // Registered while still empty, so that an entry may refer back to the dictionary that
            // holds it.
            m_Objects.TryAdd(id.Text, dictionary);
        }

        foreach (var (name, value) in node.Members)
        {
            // These members describe the dictionary itself and are not entries.
            if (JsonText.IsReserved(name))
            {
                continue;
            }

            object key = arguments[0] == typeof(string) ? name : EnumValue(new JsonNode(JsonKind.String, name), arguments[0]);
            // Null is refused as an entry's value, unlike in a record's field.
            dictionary[key] = Read(value, arguments[1]) ?? throw Wrong(value, arguments[1]);
        }

        return dictionary;
    }

    private object ReadRecord(JsonNode node, Type type, JsonNode? id)
    {
        // nonPublic lets a record type keep its parameterless constructor private.
        var record = Activator.CreateInstance(type, nonPublic: true)!;
        if (id is not null)
        {
            m_Objects.TryAdd(id.Text, record);
        }

        // A field the record type no longer has is left out; a field the file lacks keeps its default.
        foreach (var field in m_Types.FieldsOf(type))
        {
            if (node.Member(field.Name) is { } value)
            {
                // A null in the file is stored in a field of a reference type, replacing the
                // default; only an absent member leaves the default alone.
                field.SetValue(record, Read(value, field.FieldType));
            }
        }

        return record;
    }

    private List<string> Strings(JsonNode node)
    {
        if (node.Kind != JsonKind.Array)
        {
            throw Wrong(node, typeof(List<string>));
        }

        var list = new List<string>(node.Items.Count);
        foreach (var item in node.Items)
        {
            // Null items are kept, so the list has as many items as the array in the file.
            list.Add(item.Kind == JsonKind.String ? item.Text : item.Kind == JsonKind.Null ? null! : throw Wrong(item, typeof(string)));
        }

        return list;
    }

    /// <summary>
    /// Gives the number when it lies within the bounds. For int, 2147483648 parses as a long but
    /// exceeds max and ends in the exception.
    /// </summary>
    private static long Integer(JsonNode node, long min, long max)
    {
        if (node.Kind == JsonKind.Integer && long.TryParse(node.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) &&
            value >= min && value <= max)
        {
            return value;
        }

        // A float that names an integer is converted, as the kind of the "$type" asks.
        if (node.Kind == JsonKind.Float && double.TryParse(node.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) &&
            d == Math.Floor(d) && d >= min && d <= max)
        {
            // Reached for 3.0 or 1e3, giving 3 and 1000. 3.5 and NaN fail the comparison with
            // their floor, and Infinity fails the upper bound.
            return (long)d;
        }

        throw new SaveFormatException($"{node} is not an integer in [{min}, {max}].");
    }

    private float Float(JsonNode node, string member) =>
        node.Member(member) is { } value ? (float)ReadBare(value, typeof(float))! : throw new SaveFormatException($"a vector has no \"{member}\".");

    private static object EnumValue(JsonNode node, Type type)
    {
        // Only names are accepted: a number or a list of names would let a file make values the game never wrote.
        if (node.Kind == JsonKind.String && Array.IndexOf(Enum.GetNames(type), node.Text) >= 0)
        {
            // The name was matched exactly, case included, so Enum.Parse cannot fail here.
            return Enum.Parse(type, node.Text, ignoreCase: false);
        }

        throw Wrong(node, type);
    }

    private static SaveFormatException Wrong(JsonNode node, Type expected) => new($"{node} cannot be read as {expected.Name}.");
}
