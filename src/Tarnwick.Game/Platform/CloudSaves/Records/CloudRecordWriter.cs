using System.Text;

namespace Tarnwick.Game.Platform.CloudSaves.Records;

/// <summary>
/// Writes the two cloud records as binary object streams laid out as the usual writer of the format lays out these
/// types: our two structs under their nested names in the game's library, the system GUID and generic list classes.
/// </summary>
public static class CloudRecordWriter
{
    /// <summary>The library our two structs are written under.</summary>
    public const string Library = "Tarnwick.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    public const string MetaClass = "CloudMetaInformationDataProvider+Data";

    public const string EntryClass = "CloudSaveDataProvider+Data";

    public const string ListClass = "System.Collections.Generic.List`1[[" + EntryClass + ", " + Library + "]]";

    /// <summary>The members of the system GUID class with their primitive kinds, in order.</summary>
    internal static readonly (string Name, byte Kind)[] GuidMembers =
    [
        ("_a", NrbfKinds.Int32), ("_b", NrbfKinds.Int16), ("_c", NrbfKinds.Int16), ("_d", NrbfKinds.Byte), ("_e", NrbfKinds.Byte),
        ("_f", NrbfKinds.Byte), ("_g", NrbfKinds.Byte), ("_h", NrbfKinds.Byte), ("_i", NrbfKinds.Byte), ("_j", NrbfKinds.Byte),
        ("_k", NrbfKinds.Byte),
    ];

    /// <summary>The "MetaInfoCloudSave" stream.</summary>
    public static byte[] WriteMeta(CloudMetaRecord record)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true))
        {
            Begin(w);

            w.Write(NrbfKinds.ClassWithMembersAndTypes);
            w.Write(1);
            w.Write(MetaClass);
            w.Write(2);
            w.Write("m_Guid");
            w.Write("m_Time");
            w.Write(NrbfKinds.TypeSystemClass);
            w.Write(NrbfKinds.TypePrimitive);
            w.Write("System.Guid");
            w.Write(NrbfKinds.DateTime);
            w.Write(2);

            // The GUID is a value: its class record stands inline.
            w.Write(NrbfKinds.SystemClassWithMembersAndTypes);
            w.Write(3);
            w.Write("System.Guid");
            w.Write(GuidMembers.Length);
            foreach (var (name, _) in GuidMembers)
            {
                w.Write(name);
            }

            foreach (var _ in GuidMembers)
            {
                w.Write(NrbfKinds.TypePrimitive);
            }

            foreach (var (_, kind) in GuidMembers)
            {
                w.Write(kind);
            }

            // The members in their order are the GUID's bytes in its own layout (little-endian _a, _b, _c, then bytes).
            w.Write(record.Device.ToByteArray());
            w.Write(DateTimeBits(record.Time));
            w.Write(NrbfKinds.MessageEnd);
        }

        return stream.ToArray();
    }

    /// <summary>The "DataCloudSave" stream of at least one entry; the list's capacity is the next power of two from 4.</summary>
    public static byte[] WriteData(IReadOnlyList<CloudSaveEntry> entries)
    {
        if (entries.Count == 0)
        {
            throw new ArgumentException("a data record holds at least one save.", nameof(entries));
        }

        var capacity = 4;
        while (capacity < entries.Count)
        {
            capacity *= 2;
        }

        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true))
        {
            Begin(w);

            w.Write(NrbfKinds.SystemClassWithMembersAndTypes);
            w.Write(1);
            w.Write(ListClass);
            w.Write(3);
            w.Write("_items");
            w.Write("_size");
            w.Write("_version");
            w.Write(NrbfKinds.TypeClass);
            w.Write(NrbfKinds.TypePrimitive);
            w.Write(NrbfKinds.TypePrimitive);
            w.Write(EntryClass + "[]");
            w.Write(2);
            w.Write(NrbfKinds.Int32);
            w.Write(NrbfKinds.Int32);
            w.Write(NrbfKinds.MemberReference);
            w.Write(3);
            w.Write(entries.Count);
            w.Write(entries.Count);

            w.Write(NrbfKinds.BinaryArray);
            w.Write(3);
            w.Write((byte)0);
            w.Write(1);
            w.Write(capacity);
            w.Write(NrbfKinds.TypeClass);
            w.Write(EntryClass);
            w.Write(2);

            // Ids: 4, 5, ... for the entries, then a meta array and a byte array per entry.
            var nextId = 4 + entries.Count;
            var arrayIds = new int[entries.Count];
            for (var i = 0; i < entries.Count; i++)
            {
                arrayIds[i] = nextId;
                nextId += 2;
                if (i == 0)
                {
                    w.Write(NrbfKinds.ClassWithMembersAndTypes);
                    w.Write(4);
                    w.Write(EntryClass);
                    w.Write(2);
                    w.Write("Meta");
                    w.Write("SaveData");
                    w.Write(NrbfKinds.TypeObjectArray);
                    w.Write(NrbfKinds.TypePrimitiveArray);
                    w.Write(NrbfKinds.Byte);
                    w.Write(2);
                }
                else
                {
                    w.Write(NrbfKinds.ClassWithId);
                    w.Write(4 + i);
                    w.Write(4);
                }

                w.Write(NrbfKinds.MemberReference);
                w.Write(arrayIds[i]);
                w.Write(NrbfKinds.MemberReference);
                w.Write(arrayIds[i] + 1);
            }

            var empty = capacity - entries.Count;
            if (empty > 0)
            {
                w.Write(NrbfKinds.ObjectNullMultiple256);
                w.Write((byte)empty);
            }

            for (var i = 0; i < entries.Count; i++)
            {
                WriteMetaArray(w, arrayIds[i], entries[i].Meta, ref nextId);
                w.Write(NrbfKinds.ArraySinglePrimitive);
                w.Write(arrayIds[i] + 1);
                w.Write(entries[i].SaveData.Length);
                w.Write(NrbfKinds.Byte);
                w.Write(entries[i].SaveData);
            }

            w.Write(NrbfKinds.MessageEnd);
        }

        return stream.ToArray();
    }

    /// <summary>The format's DateTime: 62 bits of ticks and 2 bits of kind.</summary>
    internal static long DateTimeBits(DateTime time) => time.Ticks | ((long)time.Kind << 62);

    // The stream's header, then the game's library as record 2, which the class records name.
    private static void Begin(BinaryWriter w)
    {
        w.Write(NrbfKinds.Header);
        w.Write(1);
        w.Write(-1);
        w.Write(1);
        w.Write(0);
        w.Write(NrbfKinds.BinaryLibrary);
        w.Write(2);
        w.Write(Library);
    }

    private static void WriteMetaArray(BinaryWriter w, int id, object?[] meta, ref int nextId)
    {
        w.Write(NrbfKinds.ArraySingleObject);
        w.Write(id);
        w.Write(meta.Length);
        foreach (var element in meta)
        {
            switch (element)
            {
                case null:
                    w.Write(NrbfKinds.ObjectNull);
                    break;
                case string text:
                    w.Write(NrbfKinds.BinaryObjectString);
                    w.Write(nextId++);
                    w.Write(text);
                    break;
                case int number:
                    w.Write(NrbfKinds.MemberPrimitiveTyped);
                    w.Write(NrbfKinds.Int32);
                    w.Write(number);
                    break;
                case long number:
                    w.Write(NrbfKinds.MemberPrimitiveTyped);
                    w.Write(NrbfKinds.Int64);
                    w.Write(number);
                    break;
                case byte[] bytes:
                    w.Write(NrbfKinds.ArraySinglePrimitive);
                    w.Write(nextId++);
                    w.Write(bytes.Length);
                    w.Write(NrbfKinds.Byte);
                    w.Write(bytes);
                    break;
                default:
                    throw new ArgumentException($"a meta element cannot be a {element.GetType().Name}.", nameof(meta));
            }
        }
    }
}
