/*
 * Writing a value takes two passes over the same object graph. Count goes first and tallies, by
 * identity, how often each array, list, dictionary or record is met; Write then emits the text and
 * uses those tallies to decide which objects need an id. Write handles nulls, references and the
 * choice between bare and wrapped form, WriteObject emits the braces and members and calls back
 * into Write for nested values, and WriteContent emits plain scalars and string lists. The tallies
 * and ids live as long as the instance, so ids stay unique across all values written through it.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// Writes values in the dialect's typed form: a value whose declared type is exactly its own is written bare, any
/// other carries its "$type". An array, list, dictionary or record that occurs more than once in the file is written
/// once with an "$id" and referred to by "$ref" everywhere else.
/// </summary>
internal sealed class ValueWriter
{
    private readonly SaveTypes m_Types;
    private readonly StringBuilder m_Text;
    /// <summary>
    /// Keyed by identity, so two equal but separate lists are not taken for one shared object.
    /// </summary>
    private readonly Dictionary<object, int> m_Occurrences = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Filled only when a shared object is first written; an entry here means that later meetings
    /// become a "$ref".
    /// </summary>
    private readonly Dictionary<object, int> m_Ids = new(ReferenceEqualityComparer.Instance);

    public ValueWriter(SaveTypes types, StringBuilder text)
    {
        m_Types = types;
        m_Text = text;
    }

    /// <summary>Counts a value before anything is written, so that shared objects are known when first met.</summary>
    public void Count(object? value)
    {
        if (value is null || !IsReference(value))
        {
            return;
        }

        // A value not met before leaves seen at 0, so its first visit stores 1.
        m_Occurrences.TryGetValue(value, out var seen);
        m_Occurrences[value] = seen + 1;
        // Fields are walked on the first visit only, which also ends cycles: a record whose field
        // points to itself is stored as 1, met again through the field, stored as 2 and not
        // entered again. The count of 2 then earns it an id.
        if (seen > 0 || !m_Types.IsRecordType(value.GetType()))
        {
            return;
        }

        foreach (var field in m_Types.FieldsOf(value.GetType()))
        {
            Count(field.GetValue(value));
        }
    }

    public void Write(object? value, Type declared)
    {
        if (value is null)
        {
            m_Text.Append("null");
            return;
        }

        var type = value.GetType();
        // The comparison is exact: an int in a field declared as object is not bare and carries
        // its type, while an int in an int field is.
        var bare = type == declared;
        if (IsReference(value))
        {
            if (m_Ids.TryGetValue(value, out var id))
            {
                m_Text.Append("{\"$ref\":\"").Append(id.ToString(CultureInfo.InvariantCulture)).Append("\"}");
                return;
            }

            if (m_Occurrences.TryGetValue(value, out var count) && count > 1)
            {
                // Ids start at 1 because WriteObject takes 0 to mean no id. The id is stored
                // before the contents are written, so a record that leads back to itself finds it
                // and writes a "$ref" instead of recursing without end.
                id = m_Ids.Count + 1;
                m_Ids[value] = id;
                WriteObject(value, type, bare, id);
                return;
            }
        }

        switch (value)
        {
            // These have a plain JSON form, a scalar or an array, which has no room for a type
            // member; when the type must be told, they are wrapped in an object. Vectors,
            // dictionaries and records are objects in either case.
            case int or long or bool or float or string or Enum or string[] or List<string>:
                if (bare)
                {
                    WriteContent(value);
                }
                else
                {
                    WriteObject(value, type, false, 0);
                }

                break;
            default:
                WriteObject(value, type, bare, 0);
                break;
        }
    }

    private void WriteObject(object value, Type type, bool bare, int id)
    {
        m_Text.Append('{');
        var first = true;
        if (id > 0)
        {
            Member(ref first, JsonText.IdMember);
            m_Text.Append('"').Append(id.ToString(CultureInfo.InvariantCulture)).Append('"');
        }

        switch (value)
        {
            case Vector2 v:
                Member(ref first, "x");
                JsonText.AppendFloat(m_Text, v.X);
                Member(ref first, "y");
                JsonText.AppendFloat(m_Text, v.Y);
                break;
            case Vector3 v:
                Member(ref first, "x");
                JsonText.AppendFloat(m_Text, v.X);
                Member(ref first, "y");
                JsonText.AppendFloat(m_Text, v.Y);
                Member(ref first, "z");
                JsonText.AppendFloat(m_Text, v.Z);
                break;
            case IDictionary dictionary:
                // The second generic argument is the declared type of the values: in a dictionary
                // of string to int the numbers are written bare, in one of string to object each
                // carries its type.
                var valueType = type.GetGenericArguments()[1];
                foreach (DictionaryEntry entry in dictionary)
                {
                    Member(ref first, KeyName(entry.Key));
                    Write(entry.Value, valueType);
                }

                break;
            // Reached when the type must be written or when a shared array or list needs an id,
            // since a JSON array cannot hold an "$id" itself.
            case int or long or bool or float or string or Enum or string[] or List<string>:
                Member(ref first, JsonText.ContentMember);
                WriteContent(value);
                break;
            default:
                foreach (var field in m_Types.FieldsOf(type))
                {
                    Member(ref first, field.Name);
                    // The field's declared type is passed on, not the value's own, so that a value
                    // of another type gets its type member.
                    Write(field.GetValue(value), field.FieldType);
                }

                break;
        }

        if (!bare)
        {
            Member(ref first, JsonText.TypeMember);
            JsonText.AppendString(m_Text, m_Types.TagOf(type));
        }

        m_Text.Append('}');
    }

    private void WriteContent(object value)
    {
        switch (value)
        {
            case int i:
                m_Text.Append(i.ToString(CultureInfo.InvariantCulture));
                break;
            case long l:
                m_Text.Append(l.ToString(CultureInfo.InvariantCulture));
                break;
            case bool b:
                m_Text.Append(b ? "true" : "false");
                break;
            case float f:
                JsonText.AppendFloat(m_Text, f);
                break;
            case string s:
                JsonText.AppendString(m_Text, s);
                break;
            case Enum e:
                JsonText.AppendString(m_Text, EnumName(e));
                break;
            // Takes both string[] and List<string>, the two list types that callers pass on to
            // here.
            case IList list:
                m_Text.Append('[');
                for (var i = 0; i < list.Count; i++)
                {
                    if (i > 0)
                    {
                        m_Text.Append(',');
                    }

                    if (list[i] is string item)
                    {
                        JsonText.AppendString(m_Text, item);
                    }
                    else
                    {
                        m_Text.Append("null");
                    }
                }

                m_Text.Append(']');
                break;
        }
    }

    /// <summary>
    /// Writes the comma before every member but the first, so callers can leave members out without
    /// tracking separators.
    /// </summary>
    private void Member(ref bool first, string name)
    {
        if (!first)
        {
            m_Text.Append(',');
        }

        first = false;
        JsonText.AppendName(m_Text, name);
    }

    /// <summary>
    /// A key that is neither an enumeration value nor a string fails the cast and throws.
    /// </summary>
    private static string KeyName(object key) => key is Enum e ? EnumName(e) : (string)key;

    /// <summary>The value's name; the records are checked before writing, so an unnamed value never gets here.</summary>
    internal static string EnumName(Enum value) =>
        Enum.GetName(value.GetType(), value) ?? throw new SaveFormatException($"{value} is not a named value of {value.GetType().Name}.");

    /// <summary>
    /// Strings and boxed values are left out: they are written in full each time, and a box's
    /// identity means nothing, as reading a field by reflection makes a new one.
    /// </summary>
    private static bool IsReference(object value) => value is not (string or Enum or ValueType);
}
