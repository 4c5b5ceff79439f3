/*
 * Holds three separate number spaces as byte constants, which the writer emits and the reader
 * compares against. A number has meaning only by its position in the stream: 7 is BinaryArray
 * where a record starts, TypePrimitiveArray in a class's type list and Int16 where a primitive
 * kind is expected.
 */
namespace Tarnwick.Game.Platform.CloudSaves.Records;

/// <summary>The record, member-type and primitive numbers of the binary object stream that the cloud records use.</summary>
internal static class NrbfKinds
{
    public const byte Header = 0;
    public const byte ClassWithId = 1;
    public const byte SystemClassWithMembersAndTypes = 4;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte BinaryObjectString = 6;
    public const byte BinaryArray = 7;
    public const byte MemberPrimitiveTyped = 8;
    public const byte MemberReference = 9;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte BinaryLibrary = 12;
    public const byte ObjectNullMultiple256 = 13;
    public const byte ObjectNullMultiple = 14;
    public const byte ArraySinglePrimitive = 15;
    public const byte ArraySingleObject = 16;

    /// <summary>
    /// Member types fill one byte per member in a class record; some are followed later by extra
    /// information.
    /// </summary>
    public const byte TypePrimitive = 0;
    public const byte TypeString = 1;
    public const byte TypeObject = 2;
    public const byte TypeSystemClass = 3;
    public const byte TypeClass = 4;
    public const byte TypeObjectArray = 5;
    public const byte TypePrimitiveArray = 7;

    public const byte Byte = 2;
    public const byte Int16 = 7;
    public const byte Int32 = 8;
    public const byte Int64 = 9;
    public const byte DateTime = 13;
}
