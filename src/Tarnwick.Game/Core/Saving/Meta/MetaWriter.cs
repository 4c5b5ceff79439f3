using System.Text;

namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// Writes a meta array in MS-NRBF as the usual writer of the format lays it out: a header, the array as an
/// ArraySingleObject record, strings as BinaryObjectString records, integers as MemberPrimitiveTyped records, empty
/// elements as ObjectNull, a byte array as ArraySinglePrimitive of Byte, then MessageEnd.
/// </summary>
public static class MetaWriter
{
    private const byte SerializedStreamHeader = 0;
    private const byte BinaryObjectString = 6;
    private const byte MemberPrimitiveTyped = 8;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte ArraySinglePrimitive = 15;
    private const byte ArraySingleObject = 16;
    private const byte PrimitiveByte = 2;
    private const byte PrimitiveInt32 = 8;
    private const byte PrimitiveInt64 = 9;

    /// <summary>The elements may be strings, 32- and 64-bit integers, byte arrays and nulls.</summary>
    public static byte[] Write(IReadOnlyList<object?> elements)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true))
        {
            var nextId = 1;
            writer.Write(SerializedStreamHeader);
            writer.Write(1);
            writer.Write(-1);
            writer.Write(1);
            writer.Write(0);

            writer.Write(ArraySingleObject);
            writer.Write(nextId++);
            writer.Write(elements.Count);
            foreach (var element in elements)
            {
                switch (element)
                {
                    case null:
                    case byte[] { Length: 0 }:
                        writer.Write(ObjectNull);
                        break;
                    case string text:
                        writer.Write(BinaryObjectString);
                        writer.Write(nextId++);

                        // BinaryWriter's strings are the format's LengthPrefixedString: a 7-bit encoded byte count, then UTF-8.
                        writer.Write(text);
                        break;
                    case int number:
                        writer.Write(MemberPrimitiveTyped);
                        writer.Write(PrimitiveInt32);
                        writer.Write(number);
                        break;
                    case long number:
                        writer.Write(MemberPrimitiveTyped);
                        writer.Write(PrimitiveInt64);
                        writer.Write(number);
                        break;
                    case byte[] bytes:
                        writer.Write(ArraySinglePrimitive);
                        writer.Write(nextId++);
                        writer.Write(bytes.Length);
                        writer.Write(PrimitiveByte);
                        writer.Write(bytes);
                        break;
                    default:
                        throw new ArgumentException($"a meta element cannot be a {element.GetType().Name}.");
                }
            }

            writer.Write(MessageEnd);
        }

        return stream.ToArray();
    }
}
