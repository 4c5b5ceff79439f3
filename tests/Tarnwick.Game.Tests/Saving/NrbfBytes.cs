using System.Text;

namespace Tarnwick.Game.Tests.Saving;

/// <summary>
/// MS-NRBF written record by record, so tests can lay meta files out in the other ways the format allows (a byte
/// array after the array that refers to it, repeated strings by reference, runs of nulls) or in ways it forbids.
/// </summary>
internal sealed class NrbfBytes
{
    private readonly MemoryStream m_Stream = new();
    private readonly BinaryWriter m_Writer;

    public NrbfBytes()
    {
        m_Writer = new BinaryWriter(m_Stream, new UTF8Encoding(false));
        m_Writer.Write((byte)0);
        m_Writer.Write(1);
        m_Writer.Write(-1);
        m_Writer.Write(1);
        m_Writer.Write(0);
    }

    public NrbfBytes ObjectArray(int id, int length) => Record(16).Int(id).Int(length);

    public NrbfBytes StringArray(int id, int length) => Record(17).Int(id).Int(length);

    public NrbfBytes String(int id, string value)
    {
        Record(6).Int(id);
        m_Writer.Write(value);
        return this;
    }

    public NrbfBytes Int32(int value) => Record(8).Byte(8).Int(value);

    public NrbfBytes Int64(long value)
    {
        Record(8).Byte(9);
        m_Writer.Write(value);
        return this;
    }

    public NrbfBytes Null() => Record(10);

    public NrbfBytes Nulls(int count) => Record(14).Int(count);

    public NrbfBytes Reference(int id) => Record(9).Int(id);

    public NrbfBytes Bytes(int id, byte[] bytes)
    {
        Record(15).Int(id).Int(bytes.Length).Byte(2);
        m_Writer.Write(bytes);
        return this;
    }

    public byte[] End()
    {
        Record(11);
        m_Writer.Flush();
        return m_Stream.ToArray();
    }

    private NrbfBytes Record(byte type) => Byte(type);

    private NrbfBytes Byte(byte value)
    {
        m_Writer.Write(value);
        return this;
    }

    private NrbfBytes Int(int value)
    {
        m_Writer.Write(value);
        return this;
    }
}
