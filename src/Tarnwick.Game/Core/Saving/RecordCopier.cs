using System.Collections;

namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// Copies a save's records on the main thread before the writer gets them. The game goes on changing its lists and
/// record objects while the file is written, so the writer must see them as they were when the save was taken.
/// The copy keeps shared objects shared, and fails on any value a save cannot hold, while the game can still say so.
/// </summary>
internal sealed class RecordCopier
{
    private readonly SaveTypes m_Types;
    private readonly Dictionary<object, object> m_Copies = new(ReferenceEqualityComparer.Instance);

    public RecordCopier(SaveTypes types) => m_Types = types;

    public RecordTable Copy(RecordTable table)
    {
        var copy = new RecordTable();
        foreach (var (key, record) in table.Entries)
        {
            var values = new RecordQueue();
            foreach (var value in record.Values)
            {
                values.AddValue(value.Reference is null ? value : RecordValue.OfReference(value.Kind, CopyValue(value.Reference, key)));
            }

            copy.Add(key, values);
        }

        return copy;
    }

    private object? CopyValue(object? value, string where)
    {
        switch (value)
        {
            case null or string or int or long or bool or float or Vector2 or Vector3:
                return value;
            case Enum e:
                m_Types.TagOf(e.GetType());
                _ = ValueWriter.EnumName(e);
                return value;
        }

        if (m_Copies.TryGetValue(value, out var done))
        {
            return done;
        }

        var type = value.GetType();
        m_Types.TagOf(type);
        object copy;
        switch (value)
        {
            case string[] array:
                copy = array.Clone();
                break;
            case List<string> list:
                copy = new List<string>(list);
                break;
            case IDictionary dictionary:
                var copied = (IDictionary)Activator.CreateInstance(type)!;
                foreach (DictionaryEntry entry in dictionary)
                {
                    if (entry.Key is string name && JsonText.IsReserved(name))
                    {
                        throw new SaveFormatException($"record \"{where}\": \"{name}\" cannot be a dictionary key.");
                    }

                    if (entry.Key is Enum k)
                    {
                        _ = ValueWriter.EnumName(k);
                    }

                    copied[entry.Key] = CopyValue(entry.Value, where);
                }

                copy = copied;
                break;
            default:
                copy = CopyRecord(value, type, where);
                break;
        }

        m_Copies[value] = copy;
        return copy;
    }

    private object CopyRecord(object value, Type type, string where)
    {
        var copy = Activator.CreateInstance(type, nonPublic: true)!;

        // Registered before its fields, so a record that refers back to itself is copied once.
        m_Copies[value] = copy;
        foreach (var field in m_Types.FieldsOf(type))
        {
            var fieldValue = field.GetValue(value);
            if (!IsFieldType(field.FieldType))
            {
                throw new SaveFormatException($"record \"{where}\": the field {type.Name}.{field.Name} has a type saves cannot hold.");
            }

            field.SetValue(copy, CopyValue(fieldValue, where));
        }

        return copy;
    }

    private bool IsFieldType(Type type) =>
        type == typeof(object) || type == typeof(int) || type == typeof(long) || type == typeof(bool) || type == typeof(float) ||
        type == typeof(string) || type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(string[]) ||
        type == typeof(List<string>) || m_Types.IsKnownEnum(type) || m_Types.IsRecordType(type) || SaveTypes.IsDictionary(type);
}
