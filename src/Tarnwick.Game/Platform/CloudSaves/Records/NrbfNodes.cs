namespace Tarnwick.Game.Platform.CloudSaves.Records;

/// <summary>A class record as read: its name, members, the declared kind of each and the values.</summary>
internal sealed class NrbfClass(string name, bool system, string[] members, byte[] types, byte[] primitives, string?[] classNames, object?[] values)
{
    public string Name { get; } = name;

    public bool System { get; } = system;

    public string[] Members { get; } = members;

    public byte[] Types { get; } = types;

    /// <summary>The primitive kind of each primitive or primitive-array member.</summary>
    public byte[] Primitives { get; } = primitives;

    /// <summary>The class name of each class member.</summary>
    public string?[] ClassNames { get; } = classNames;

    public object?[] Values { get; } = values;
}

/// <summary>An array of records; <see cref="ElementClass"/> names its element class, null for an array of objects.</summary>
internal sealed class NrbfArray(object?[] items, string? elementClass)
{
    public object?[] Items { get; } = items;

    public string? ElementClass { get; } = elementClass;
}

/// <summary>A reference to a record of the stream by its id, resolved once the whole stream is read.</summary>
internal readonly record struct NrbfReference(int Id);

/// <summary>A DateTime primitive's 64 bits.</summary>
internal readonly record struct NrbfDateTime(long Bits);
