using System.Collections.Concurrent;
using System.Reflection;
using Tarnwick.Engine.Input;

namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// The kinds of value saves may hold, each with the one "$type" tag the data file writes for it. The platform's kinds
/// have fixed tags; the game's enumerations and record types are tagged with their class names ("Outer+Inner" for a
/// nested one). A tag that is not here is refused when a file is read, so a save can never make the game create a
/// type it did not mean to.
/// </summary>
public sealed class SaveTypes
{
    public const string IntTag = "System.Int32";
    public const string BoolTag = "System.Boolean";
    public const string FloatTag = "System.Single";
    public const string LongTag = "System.Int64";
    public const string StringTag = "System.String";
    public const string Vector2Tag = "System.Numerics.Vector2";
    public const string Vector3Tag = "System.Numerics.Vector3";
    public const string StringArrayTag = "System.String[]";
    public const string StringListTag = "System.Collections.Generic.List`1[[System.String]]";
    private const string DictionaryPrefix = "System.Collections.Generic.Dictionary`2[[";
    private const string DictionarySeparator = "],[";
    private const string DictionarySuffix = "]]";

    // Marked types are part of the code, so they are found once for the process and never change.
    private static readonly Lazy<Type[]> s_MarkedTypes = new(FindMarkedTypes);

    private readonly ConcurrentDictionary<string, Type> m_ByTag = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<Type, string> m_Tags = new();
    private readonly ConcurrentDictionary<Type, FieldInfo[]> m_Fields = new();

    /// <summary>The platform's kinds, every type of the game marked <see cref="SavedTypeAttribute"/>, and the engine's key codes.</summary>
    public SaveTypes()
    {
        Add(typeof(int), IntTag);
        Add(typeof(bool), BoolTag);
        Add(typeof(float), FloatTag);
        Add(typeof(long), LongTag);
        Add(typeof(string), StringTag);
        Add(typeof(Vector2), Vector2Tag);
        Add(typeof(Vector3), Vector3Tag);
        Add(typeof(string[]), StringArrayTag);
        Add(typeof(List<string>), StringListTag);
        foreach (var type in s_MarkedTypes.Value)
        {
            Register(type);
        }

        // Key bindings in the settings file are engine key codes.
        Register(typeof(Key));
    }

    /// <summary>Adds an enumeration or a record class; a record class needs a parameterless constructor.</summary>
    public void Register(Type type)
    {
        if (m_Tags.ContainsKey(type))
        {
            return;
        }

        if (!type.IsEnum && !(type.IsClass && !type.IsAbstract && !type.IsGenericType && type.GetConstructor(
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null))
        {
            throw new ArgumentException($"{type.FullName} cannot be saved: only enumerations and record classes with a parameterless constructor can.");
        }

        var tag = ClassName(type);
        if (m_ByTag.TryGetValue(tag, out var other) && other != type)
        {
            throw new ArgumentException($"{type.FullName} and {other.FullName} would both be saved as \"{tag}\".");
        }

        if (type.IsClass)
        {
            m_Fields[type] = SavedFields(type);
        }

        Add(type, tag);
    }

    /// <summary>The tag of a type that saves may hold; throws for any other.</summary>
    public string TagOf(Type type)
    {
        if (m_Tags.TryGetValue(type, out var tag))
        {
            return tag;
        }

        if (IsDictionary(type))
        {
            var arguments = type.GetGenericArguments();
            if (IsDictionaryKey(arguments[0]) && IsDictionaryValue(arguments[1]))
            {
                tag = DictionaryPrefix + TagOf(arguments[0]) + DictionarySeparator + TagOf(arguments[1]) + DictionarySuffix;
                m_Tags[type] = tag;
                return tag;
            }
        }

        throw new SaveFormatException($"{type.FullName} is not a kind of value that saves hold; mark it [SavedType].");
    }

    /// <summary>The type of a tag, when it is one of the known kinds.</summary>
    public bool TryResolve(string tag, out Type type)
    {
        if (m_ByTag.TryGetValue(tag, out type!))
        {
            return true;
        }

        if (tag.StartsWith(DictionaryPrefix, StringComparison.Ordinal) && tag.EndsWith(DictionarySuffix, StringComparison.Ordinal))
        {
            var inner = tag[DictionaryPrefix.Length..^DictionarySuffix.Length];
            var split = inner.IndexOf(DictionarySeparator, StringComparison.Ordinal);
            if (split > 0 && m_ByTag.TryGetValue(inner[..split], out var key) &&
                m_ByTag.TryGetValue(inner[(split + DictionarySeparator.Length)..], out var value) &&
                IsDictionaryKey(key) && IsDictionaryValue(value))
            {
                type = typeof(Dictionary<,>).MakeGenericType(key, value);
                return true;
            }
        }

        type = null!;
        return false;
    }

    /// <summary>The saved fields of a registered record class, in declaration order.</summary>
    public FieldInfo[] FieldsOf(Type recordType) =>
        m_Fields.TryGetValue(recordType, out var fields)
            ? fields
            : throw new SaveFormatException($"{recordType.FullName} is not a record type that saves hold; mark it [SavedType].");

    /// <summary>Whether values of this type go into the data file as records: registered classes other than the platform's.</summary>
    public bool IsRecordType(Type type) => m_Fields.ContainsKey(type);

    public bool IsKnownEnum(Type type) => type.IsEnum && m_Tags.ContainsKey(type);

    internal static bool IsDictionary(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>);

    private bool IsDictionaryKey(Type type) => type == typeof(string) || IsKnownEnum(type);

    private bool IsDictionaryValue(Type type) =>
        type == typeof(bool) || type == typeof(int) || type == typeof(float) || type == typeof(string) || IsKnownEnum(type);

    /// <summary>The class name without namespace, nested types joined to their outer class by "+".</summary>
    internal static string ClassName(Type type) => type.DeclaringType is { } outer ? ClassName(outer) + "+" + type.Name : type.Name;

    private void Add(Type type, string tag)
    {
        m_ByTag[tag] = type;
        m_Tags[type] = tag;
    }

    private static FieldInfo[] SavedFields(Type type)
    {
        var fields = new List<FieldInfo>();
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (!field.IsDefined(typeof(NotSavedAttribute), false) && !field.IsInitOnly)
            {
                fields.Add(field);
            }
        }

        // Reflection promises no order; the metadata order is the declaration order, base class fields first.
        fields.Sort(static (a, b) => a.DeclaringType == b.DeclaringType
            ? a.MetadataToken.CompareTo(b.MetadataToken)
            : Depth(a.DeclaringType!).CompareTo(Depth(b.DeclaringType!)));
        return fields.ToArray();
    }

    private static int Depth(Type type)
    {
        var depth = 0;
        for (var t = type.BaseType; t is not null; t = t.BaseType)
        {
            depth++;
        }

        return depth;
    }

    private static Type[] FindMarkedTypes()
    {
        var found = new List<Type>();
        foreach (var type in typeof(SaveTypes).Assembly.GetTypes())
        {
            if (type.IsDefined(typeof(SavedTypeAttribute), false))
            {
                found.Add(type);
            }
        }

        return found.ToArray();
    }
}
