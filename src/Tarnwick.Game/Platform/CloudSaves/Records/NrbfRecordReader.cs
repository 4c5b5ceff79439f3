/*
 * Parses the byte array in one forward pass and then links the objects in a second step.
 * ReadStream checks the header and hands each record to ReadValueRecord, which branches by kind
 * and recurses for the records nested in classes and arrays. The reading methods share the
 * position m_At, so they must consume fields in exactly the stream's order. Objects with an id are
 * collected in m_Objects, and references stay as NrbfReference placeholders, because they may
 * point forward. After the end record, Resolve replaces the placeholders in place, starting from
 * the root.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tarnwick.Game.Platform.CloudSaves.Records;

/// <summary>
/// Reads the records of a binary object stream of the few kinds the cloud records are made of, and nothing else: a
/// record of any other kind, a length beyond the bytes left, an id given twice or a reference to nothing is refused.
/// Values are strings, boxed integers, byte arrays, <see cref="NrbfClass"/>, <see cref="NrbfArray"/> and nulls.
/// </summary>
internal sealed class NrbfRecordReader
{
    /// <summary>
    /// The widest class the writer produces is the GUID, with 11 members.
    /// </summary>
    private const int MaxMembers = 16;
    /// <summary>
    /// Limits both the nesting while reading and the walk in Resolve. The writer's list record
    /// needs level 6 in Resolve: list 0, reference 1, item array 2, entry 3, reference 4, meta
    /// array 5, its elements 6.
    /// </summary>
    private const int MaxDepth = 8;

    private readonly byte[] m_Bytes;
    /// <summary>
    /// Finished objects by their positive id; placeholders and nulls are never stored here.
    /// </summary>
    private readonly Dictionary<int, object> m_Objects = new();
    /// <summary>
    /// Class layouts under the id of the record that described them, with empty Values, for later
    /// ClassWithId records to reuse.
    /// </summary>
    private readonly Dictionary<int, NrbfClass> m_ClassShapes = new();
    private readonly HashSet<int> m_Libraries = new();
    /// <summary>
    /// Index of the next unread byte.
    /// </summary>
    private int m_At;

    private NrbfRecordReader(byte[] bytes) => m_Bytes = bytes;

    /// <summary>The root object of the stream with every reference resolved.</summary>
    public static object Read(byte[] bytes)
    {
        var reader = new NrbfRecordReader(bytes);
        return reader.ReadStream();
    }

    private object ReadStream()
    {
        if (Byte() != NrbfKinds.Header)
        {
            throw Refuse("the stream does not begin with a header");
        }

        var rootId = Int32();
        // The header's second number is read only to move past it; the two after it must be 1 and
        // 0.
        Int32();
        if (Int32() != 1 || Int32() != 0)
        {
            throw Refuse("the stream is of another version");
        }

        while (true)
        {
            var kind = Byte();
            if (kind == NrbfKinds.MessageEnd)
            {
                break;
            }

            if (kind == NrbfKinds.BinaryLibrary)
            {
                ReadLibrary();
                continue;
            }

            // The returned value is dropped here, since an object is found again through its id in
            // m_Objects.
            ReadValueRecord(kind, 0);
        }

        if (m_At != m_Bytes.Length)
        {
            throw Refuse("bytes follow the end of the stream");
        }

        if (!m_Objects.TryGetValue(rootId, out var root))
        {
            throw Refuse("the root object is missing");
        }

        // The result cannot be null: the root comes from m_Objects, and Resolve gives back a kept
        // object itself.
        return Resolve(root, 0)!;
    }

    /// <summary>
    /// Changes the Values and Items arrays in place, so it must run after the whole stream is read,
    /// when forward references have their targets.
    /// </summary>
    private object? Resolve(object? value, int depth)
    {
        // This also ends a cycle: an object that refers back to itself would recurse forever, but
        // passes the limit after a few rounds.
        if (depth > MaxDepth)
        {
            throw Refuse("the objects nest too deep");
        }

        switch (value)
        {
            case NrbfReference reference:
                if (!m_Objects.TryGetValue(reference.Id, out var target))
                {
                    throw Refuse($"a reference to the missing object {reference.Id}");
                }

                // Following a reference costs a level of its own, besides the one for the member
                // or item that holds it.
                return Resolve(target, depth + 1);
            case NrbfClass record:
                for (var i = 0; i < record.Values.Length; i++)
                {
                    record.Values[i] = Resolve(record.Values[i], depth + 1);
                }

                return record;
            case NrbfArray array:
                for (var i = 0; i < array.Items.Length; i++)
                {
                    array.Items[i] = Resolve(array.Items[i], depth + 1);
                }

                return array;
            default:
                return value;
        }
    }

    private void ReadLibrary()
    {
        var id = Int32();
        // The name is read only to advance the position; class records name a library by its id.
        Text();
        if (!m_Libraries.Add(id))
        {
            throw Refuse($"the library {id} is given twice");
        }
    }

    /// <summary>One record that stands for a value; a reference is kept as such until the end.</summary>
    private object? ReadValueRecord(byte kind, int depth)
    {
        // The caller has already consumed the kind byte, so the position stands at the record's
        // first field.
        if (depth > MaxDepth)
        {
            throw Refuse("the records nest too deep");
        }

        switch (kind)
        {
            case NrbfKinds.ObjectNull:
                return null;
            case NrbfKinds.MemberReference:
                return new NrbfReference(Int32());
            case NrbfKinds.BinaryObjectString:
                {
                    var id = Int32();
                    return Keep(id, Text());
                }

            case NrbfKinds.MemberPrimitiveTyped:
                return Primitive(Byte());
            case NrbfKinds.ClassWithMembersAndTypes:
            case NrbfKinds.SystemClassWithMembersAndTypes:
                return ReadClass(kind == NrbfKinds.SystemClassWithMembersAndTypes, depth);
            case NrbfKinds.ClassWithId:
                return ReadClassWithId(depth);
            case NrbfKinds.ArraySinglePrimitive:
                return ReadBytes();
            case NrbfKinds.ArraySingleObject:
                {
                    var id = Int32();
                    // The array is kept only after its items are read; an item may still refer to
                    // it, because references are looked up at the end.
                    return Keep(id, new NrbfArray(ReadItems(Length(1), depth), null));
                }

            case NrbfKinds.BinaryArray:
                return ReadClassArray(depth);
            case NrbfKinds.BinaryLibrary:
                // A library record is not a value, so the record after it fills the same place at
                // the same depth.
                ReadLibrary();
                return ReadValueRecord(Byte(), depth);
            default:
                throw Refuse($"a record of kind {kind}, which no cloud record holds");
        }
    }

    private NrbfClass ReadClass(bool system, int depth)
    {
        var id = Int32();
        var name = Text();
        var count = Int32();
        // Checked before the arrays are allocated, so a huge or negative count never reaches an
        // allocation.
        if (count is < 0 or > MaxMembers)
        {
            throw Refuse($"{name} claims {count} members");
        }

        var members = new string[count];
        for (var i = 0; i < count; i++)
        {
            members[i] = Text();
        }

        var types = new byte[count];
        for (var i = 0; i < count; i++)
        {
            types[i] = Byte();
        }

        // Both arrays run parallel to the members; a place that does not apply keeps 0 or null.
        // String, object and object array members have no extra information, so nothing may be
        // read for them.
        var primitives = new byte[count];
        var classNames = new string?[count];
        for (var i = 0; i < count; i++)
        {
            switch (types[i])
            {
                case NrbfKinds.TypePrimitive:
                case NrbfKinds.TypePrimitiveArray:
                    primitives[i] = Byte();
                    break;
                case NrbfKinds.TypeSystemClass:
                    classNames[i] = Text();
                    break;
                case NrbfKinds.TypeClass:
                    classNames[i] = Text();
                    Library(Int32());
                    break;
                case NrbfKinds.TypeString:
                case NrbfKinds.TypeObject:
                case NrbfKinds.TypeObjectArray:
                    break;
                default:
                    throw Refuse($"the member {members[i]} of {name} is of kind {types[i]}");
            }
        }

        // Only a class outside the system library carries a library id here, between the member
        // descriptions and the values.
        if (!system)
        {
            Library(Int32());
        }

        var shape = new NrbfClass(name, system, members, types, primitives, classNames, []);
        // The layout is registered before the values are read, so a record nested in them can
        // already name this class.
        if (!m_ClassShapes.TryAdd(id, shape))
        {
            throw Refuse($"the object {id} is given twice");
        }

        var record = new NrbfClass(name, system, members, types, primitives, classNames, ReadMembers(shape, depth));
        return Keep(id, record);
    }

    private NrbfClass ReadClassWithId(int depth)
    {
        var id = Int32();
        // Two ids follow each other: the object's own, then that of the record with the full
        // description. The writer's second entry has 5 and then 4. Only ReadClass registers
        // layouts, so the second id must not name another ClassWithId record.
        if (!m_ClassShapes.TryGetValue(Int32(), out var shape))
        {
            throw Refuse("a class record names a class not described before");
        }

        var record = new NrbfClass(shape.Name, shape.System, shape.Members, shape.Types, shape.Primitives, shape.ClassNames, ReadMembers(shape, depth));
        return Keep(id, record);
    }

    private object?[] ReadMembers(NrbfClass shape, int depth)
    {
        var values = new object?[shape.Members.Length];
        for (var i = 0; i < values.Length; i++)
        {
            // A primitive member is stored as bare bytes whose kind the layout gives, while other
            // members start with a record kind byte.
            values[i] = shape.Types[i] == NrbfKinds.TypePrimitive ? Primitive(shape.Primitives[i]) : ReadValueRecord(Byte(), depth + 1);
        }

        return values;
    }

    private byte[] ReadBytes()
    {
        var id = Int32();
        var length = Length(1);
        if (Byte() != NrbfKinds.Byte)
        {
            throw Refuse("an array of primitives other than bytes");
        }

        var bytes = m_Bytes.AsSpan(m_At, length).ToArray();
        m_At += length;
        return Keep(id, bytes);
    }

    private NrbfArray ReadClassArray(int depth)
    {
        var id = Int32();
        // The first byte is the array's form and the number after it the rank; only a plain
        // one-dimensional array passes.
        if (Byte() != 0 || Int32() != 1)
        {
            throw Refuse("an array that is not single and of rank 1");
        }

        var length = Length(1);
        if (Byte() != NrbfKinds.TypeClass)
        {
            throw Refuse("an array whose elements are not of a class");
        }

        var elementClass = Text();
        Library(Int32());
        return Keep(id, new NrbfArray(ReadItems(length, depth), elementClass));
    }

    private object?[] ReadItems(int length, int depth)
    {
        var items = new object?[length];
        var i = 0;
        while (i < length)
        {
            var kind = Byte();
            // One record can stand for a run of nulls; -1 marks an ordinary record. A negative
            // count from ObjectNullMultiple also takes that branch and is refused there as an
            // unknown kind.
            var nulls = kind switch
            {
                NrbfKinds.ObjectNullMultiple256 => Byte(),
                NrbfKinds.ObjectNullMultiple => Int32(),
                _ => -1,
            };
            if (nulls < 0)
            {
                items[i++] = ReadValueRecord(kind, depth + 1);
                continue;
            }

            // An empty run is refused too. With five entries in a capacity of 8, the run may cover
            // 1 to 3 places.
            if (nulls < 1 || nulls > length - i)
            {
                throw Refuse("a run of nulls beyond the array");
            }

            // Skipping is enough, since a new array already holds nulls.
            i += nulls;
        }

        return items;
    }

    /// <summary>
    /// Integers are boxed in their exact type (byte, short, int or long), so a consumer must unbox
    /// to that same type.
    /// </summary>
    private object Primitive(byte kind)
    {
        switch (kind)
        {
            case NrbfKinds.Byte:
                return Byte();
            case NrbfKinds.Int16:
                Need(2);
                var int16 = BinaryPrimitives.ReadInt16LittleEndian(m_Bytes.AsSpan(m_At));
                m_At += 2;
                return int16;
            case NrbfKinds.Int32:
                return Int32();
            case NrbfKinds.Int64:
                return Int64();
            case NrbfKinds.DateTime:
                // The wrapper keeps the raw bits and sets a date apart from a plain Int64.
                return new NrbfDateTime(Int64());
            default:
                throw Refuse($"a primitive of kind {kind}, which no cloud record holds");
        }
    }

    private T Keep<T>(int id, T value)
        where T : notnull
    {
        if (id <= 0)
        {
            throw Refuse($"an object with the id {id}");
        }

        if (!m_Objects.TryAdd(id, value))
        {
            throw Refuse($"the object {id} is given twice");
        }

        return value;
    }

    private void Library(int id)
    {
        if (!m_Libraries.Contains(id))
        {
            throw Refuse($"the library {id} is not given before it is used");
        }
    }

    /// <summary>A count of items of at least <paramref name="itemBytes"/> each; more than the bytes left could hold is refused.</summary>
    private int Length(int itemBytes)
    {
        var length = Int32();
        // Dividing the bytes left, rather than multiplying the length, keeps the comparison free
        // of overflow.
        if (length < 0 || length > (m_Bytes.Length - m_At) / itemBytes)
        {
            throw Refuse($"a length of {length}, beyond the end of the stream");
        }

        return length;
    }

    /// <summary>
    /// The length prefix counts UTF-8 bytes, seven bits per byte with the lowest first, and a set
    /// high bit means more follow. The bytes 0xC8 0x01 give 72 + 128 = 200.
    /// </summary>
    private string Text()
    {
        var length = 0;
        for (var shift = 0; ; shift += 7)
        {
            // Shifts 0, 7, 14, 21 and 28 allow five bytes, enough for 32 bits.
            if (shift > 28)
            {
                throw Refuse("a text length that does not end");
            }

            var part = Byte();
            length |= (part & 0x7F) << shift;
            if ((part & 0x80) == 0)
            {
                break;
            }
        }

        // The fifth byte can set the sign bit, which makes the length negative.
        if (length < 0 || length > m_Bytes.Length - m_At)
        {
            throw Refuse("a text beyond the end of the stream");
        }

        string text;
        try
        {
            // The strict decoder throws on malformed bytes, where the default one would silently
            // put in replacement characters.
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(m_Bytes, m_At, length);
        }
        catch (DecoderFallbackException)
        {
            throw Refuse("a text that is not UTF-8");
        }

        m_At += length;
        return text;
    }

    private byte Byte()
    {
        Need(1);
        return m_Bytes[m_At++];
    }

    private int Int32()
    {
        Need(4);
        var value = BinaryPrimitives.ReadInt32LittleEndian(m_Bytes.AsSpan(m_At));
        m_At += 4;
        return value;
    }

    private long Int64()
    {
        Need(8);
        var value = BinaryPrimitives.ReadInt64LittleEndian(m_Bytes.AsSpan(m_At));
        m_At += 8;
        return value;
    }

    private void Need(int count)
    {
        if (m_Bytes.Length - m_At < count)
        {
            throw Refuse("the stream ends too soon");
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that the throw at the call site shows the
    /// compiler that the path ends.
    /// </summary>
    private static CloudRecordException Refuse(string why) => new($"the record is refused: {why}.");
}
