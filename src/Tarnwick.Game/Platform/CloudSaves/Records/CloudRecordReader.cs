/*
 * Turns the bytes of the cloud's meta and data records into a CloudMetaRecord or a list of
 * CloudSaveEntry. Both entry points check the length first, let NrbfRecordReader parse the bytes,
 * and then match the result against names and kinds that come largely from CloudRecordWriter, so a
 * change of shape there must be matched here. Class checks a record's name and members, after
 * which its values are read by position. No state is kept, and a mismatch throws, so a caller gets
 * a whole result or none.
 */
namespace Tarnwick.Game.Platform.CloudSaves.Records;

/// <summary>
/// Reads the two cloud records against their fixed shape. The bytes come from a folder anyone may write to, so any
/// other class, member, kind or length is refused with a <see cref="CloudRecordException"/>.
/// </summary>
public static class CloudRecordReader
{
    /// <summary>No meta record is near this long.</summary>
    public const int MaxMetaBytes = 4 << 10;

    /// <summary>Far above every save of both chapters compressed, far below harm.</summary>
    public const int MaxDataBytes = 64 << 20;

    /// <summary>More saves than the game ever keeps (one per quest header, mode and chapter).</summary>
    public const int MaxEntries = 1024;

    /// <summary>
    /// Stops at the comma after the entry class: the assembly name that follows it in a generic
    /// type name is not compared.
    /// </summary>
    private const string ListPrefix = "System.Collections.Generic.List`1[[" + CloudRecordWriter.EntryClass + ",";

    public static CloudMetaRecord ReadMeta(byte[] bytes)
    {
        if (bytes.Length > MaxMetaBytes)
        {
            throw new CloudRecordException($"the meta record is {bytes.Length} bytes long, more than the {MaxMetaBytes} allowed.");
        }

        // Fixes the member order too, so index 0 below is the id and index 1 the time.
        var root = Class(NrbfRecordReader.Read(bytes), CloudRecordWriter.MetaClass, system: false, "m_Guid", "m_Time");
        if (root.Types[0] != NrbfKinds.TypeSystemClass || root.ClassNames[0] != "System.Guid")
        {
            throw new CloudRecordException("the meta record's id is not declared a GUID.");
        }

        var guid = Class(root.Values[0], "System.Guid", system: true, Names(CloudRecordWriter.GuidMembers));
        var guidBytes = new byte[16];
        var at = 0;
        // Rebuilds the 16 bytes that the Guid constructor takes, with "at" as the next free
        // position. A GUID's fields are one int, two shorts and eight bytes: 4 + 2 + 2 + 8 = 16.
        for (var i = 0; i < CloudRecordWriter.GuidMembers.Length; i++)
        {
            var kind = CloudRecordWriter.GuidMembers[i].Kind;
            if (guid.Types[i] != NrbfKinds.TypePrimitive || guid.Primitives[i] != kind)
            {
                throw new CloudRecordException($"the GUID's member {guid.Members[i]} is of another kind.");
            }

            switch (guid.Values[i])
            {
                case int a:
                    BitConverter.TryWriteBytes(guidBytes.AsSpan(at), a);
                    at += 4;
                    break;
                case short b:
                    BitConverter.TryWriteBytes(guidBytes.AsSpan(at), b);
                    at += 2;
                    break;
                case byte c:
                    guidBytes[at++] = c;
                    break;
            }
        }

        if (root.Types[1] != NrbfKinds.TypePrimitive || root.Primitives[1] != NrbfKinds.DateTime || root.Values[1] is not NrbfDateTime time)
        {
            throw new CloudRecordException("the meta record's time is not a date.");
        }

        return new CloudMetaRecord(new Guid(guidBytes), Date(time.Bits));
    }

    /// <summary>The entries of a data record in their order; at least one, each a seven-element meta array and bytes.</summary>
    public static List<CloudSaveEntry> ReadData(byte[] bytes)
    {
        if (bytes.Length > MaxDataBytes)
        {
            throw new CloudRecordException($"the data record is {bytes.Length} bytes long, more than the {MaxDataBytes} allowed.");
        }

        if (NrbfRecordReader.Read(bytes) is not NrbfClass { System: true } list || !list.Name.StartsWith(ListPrefix, StringComparison.Ordinal) ||
            !list.Name.EndsWith("]]", StringComparison.Ordinal))
        {
            throw new CloudRecordException("the data record is not a list of saves.");
        }

        // The name was matched by prefix and ending above, so the list's own name is passed and
        // only the members are really tested here.
        Class(list, list.Name, system: true, "_items", "_size", "_version");
        if (list.Values[0] is not NrbfArray { ElementClass: CloudRecordWriter.EntryClass } items)
        {
            throw new CloudRecordException("the list's items are not an array of saves.");
        }

        // A list's array may be longer than its count, so size may be below the array's length but
        // not above it. An empty list is refused, and _version only has to be an int; its value is
        // not used.
        if (list.Values[1] is not int size || list.Values[2] is not int || size < 1 || size > items.Items.Length || size > MaxEntries)
        {
            throw new CloudRecordException("the list's size does not fit its items.");
        }

        var entries = new List<CloudSaveEntry>(size);
        // Walks the whole array, not just the first size slots: with size 3 and an array of 4,
        // items 0 to 2 become entries and item 3 must be null.
        for (var i = 0; i < items.Items.Length; i++)
        {
            if (i >= size)
            {
                if (items.Items[i] is not null)
                {
                    throw new CloudRecordException("the list holds items beyond its size.");
                }

                continue;
            }

            var entry = Class(items.Items[i], CloudRecordWriter.EntryClass, system: false, "Meta", "SaveData");
            if (entry.Values[0] is not NrbfArray { ElementClass: null, Items.Length: 7 } meta)
            {
                throw new CloudRecordException($"save {i + 1} has no meta array of seven elements.");
            }

            // Checks only the kinds, not which kind stands at which of the seven positions. Null
            // is allowed, so the element named in the error is never null.
            foreach (var element in meta.Items)
            {
                if (element is not (null or string or int or long or byte[]))
                {
                    throw new CloudRecordException($"save {i + 1}'s meta array holds a {element.GetType().Name}.");
                }
            }

            if (entry.Values[1] is not byte[] data)
            {
                throw new CloudRecordException($"save {i + 1} has no data.");
            }

            entries.Add(new CloudSaveEntry(meta.Items, data));
        }

        return entries;
    }

    /// <summary>
    /// Returns the value as a class only if its name, system flag and members match exactly, in
    /// order. Callers index Values by position, so a reordered member must fail here. A null value
    /// fails the first test as well.
    /// </summary>
    private static NrbfClass Class(object? value, string name, bool system, params string[] members)
    {
        if (value is not NrbfClass record || record.Name != name || record.System != system)
        {
            throw new CloudRecordException($"a {Describe(value)} stands where a {name} belongs.");
        }

        if (record.Members.Length != members.Length)
        {
            throw new CloudRecordException($"{name} has {record.Members.Length} members, not {members.Length}.");
        }

        for (var i = 0; i < members.Length; i++)
        {
            if (record.Members[i] != members[i])
            {
                throw new CloudRecordException($"{name}'s member {i + 1} is {record.Members[i]}, not {members[i]}.");
            }
        }

        return record;
    }

    /// <summary>
    /// Drops the kinds from the writer's table, so that one table serves both the name check in
    /// Class and the kind check in ReadMeta.
    /// </summary>
    private static string[] Names((string Name, byte Kind)[] members)
    {
        var names = new string[members.Length];
        for (var i = 0; i < members.Length; i++)
        {
            names[i] = members[i].Name;
        }

        return names;
    }

    /// <summary>
    /// Names a value for an error message: a record by the class name it carries, anything else by
    /// its .NET type.
    /// </summary>
    private static string Describe(object? value) => value switch
    {
        null => "null",
        NrbfClass record => record.Name,
        _ => value.GetType().Name,
    };

    /// <summary>
    /// Splits the 64 bits into a date: the low 62 are ticks, the top two the kind. The shift is
    /// done unsigned because a signed one would copy the sign bit: top bits 10 would give -2
    /// instead of 2, which is Local.
    /// </summary>
    private static DateTime Date(long bits)
    {
        // 62 bits can hold more ticks than the last date has, so the range is tested here;
        // otherwise the DateTime constructor would throw its own exception instead of a
        // CloudRecordException.
        var ticks = bits & 0x3FFFFFFFFFFFFFFF;
        if (ticks > DateTime.MaxValue.Ticks)
        {
            throw new CloudRecordException("the meta record's time is beyond the last date.");
        }

        // Kind 3 is a local time in the hour a clock turned back; it is a local time all the same.
        var kind = (int)((ulong)bits >> 62);
        // The constructor accepts only kinds 0 to 2, so 3 has to be mapped. The ticks are taken as
        // they stand, with no time zone conversion.
        return new DateTime(ticks, kind == 3 ? DateTimeKind.Local : (DateTimeKind)kind);
    }
}
