using System.Text;

namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// The data file of a save: one compact JSON object with a member per record, in collection order, each an array of
/// the record's values in queue order.
/// </summary>
public static class DataFile
{
    private static readonly UTF8Encoding s_Utf8 = new(false);

    /// <summary>The file's bytes; throws <see cref="SaveFormatException"/> for a value of a kind saves cannot hold.</summary>
    public static byte[] Write(RecordTable table, SaveTypes types)
    {
        var text = new StringBuilder();
        var writer = new ValueWriter(types, text);
        foreach (var (_, record) in table.Entries)
        {
            foreach (var value in record.Values)
            {
                writer.Count(value.Reference);
            }
        }

        text.Append('{');
        var first = true;
        foreach (var (key, record) in table.Entries)
        {
            if (!first)
            {
                text.Append(',');
            }

            first = false;
            JsonText.AppendName(text, key);
            text.Append('[');
            for (var i = 0; i < record.Values.Count; i++)
            {
                if (i > 0)
                {
                    text.Append(',');
                }

                writer.Write(record.Values[i].Boxed, typeof(object));
            }

            text.Append(']');
        }

        text.Append('}');
        return s_Utf8.GetBytes(text.ToString());
    }

    /// <summary>The records of a file; throws <see cref="SaveFormatException"/> for anything but a save's data, within bounded size and depth.</summary>
    public static RecordTable Read(ReadOnlySpan<byte> bytes, SaveTypes types)
    {
        var root = JsonParser.Parse(bytes, JsonLimits.DataFile);
        if (root.Kind != JsonKind.Object)
        {
            throw new SaveFormatException("the data file is not an object of records.");
        }

        var reader = new ValueReader(types);
        var table = new RecordTable();
        foreach (var (key, values) in root.Members)
        {
            if (values.Kind != JsonKind.Array)
            {
                throw new SaveFormatException($"the record \"{key}\" is not an array of values.");
            }

            var record = new RecordQueue();
            foreach (var value in values.Items)
            {
                record.AddValue(reader.ReadTyped(value));
            }

            table.Add(key, record);
        }

        return table;
    }
}
