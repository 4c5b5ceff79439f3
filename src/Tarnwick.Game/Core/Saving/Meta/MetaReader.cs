using System.Formats.Nrbf;

namespace Tarnwick.Game.Core.Saving;

/// <summary>Reads the meta array of a save from any valid MS-NRBF encoding of an array of objects.</summary>
public static class MetaReader
{
    /// <summary>The most a meta file may hold: old saves kept a preview picture in it.</summary>
    public const int MaxBytes = 4 << 20;

    /// <summary>No format wrote more elements; a longer array is no meta record.</summary>
    public const int MaxElements = 7;

    /// <summary>Stands for an element of a kind no meta record holds.</summary>
    public static readonly object Unknown = new();

    /// <summary>
    /// The elements as strings, 32- and 64-bit integers, byte arrays, nulls and <see cref="Unknown"/>; null when the
    /// root is not an array of objects of a meta record's length.
    /// </summary>
    public static object?[]? Read(byte[] bytes)
    {
        if (bytes.Length > MaxBytes)
        {
            throw new SaveFormatException($"the meta file is {bytes.Length} bytes long, more than the {MaxBytes} allowed.");
        }

        SerializationRecord root;
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            root = NrbfDecoder.Decode(stream);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new SaveFormatException($"the meta file is not MS-NRBF: {e.Message}");
        }

        // The length is checked before the elements are made, so a claimed length cannot allocate.
        if (root is not SZArrayRecord<SerializationRecord> array || array.Length > MaxElements)
        {
            return null;
        }

        var records = array.GetArray();
        var elements = new object?[records.Length];
        for (var i = 0; i < records.Length; i++)
        {
            elements[i] = records[i] switch
            {
                null => null,
                PrimitiveTypeRecord { Value: string or int or long } primitive => primitive.Value,
                SZArrayRecord<byte> bytesRecord => bytesRecord.GetArray(),
                _ => Unknown,
            };
        }

        return elements;
    }
}
