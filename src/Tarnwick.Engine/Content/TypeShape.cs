using System.Reflection;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Content;

/// <summary>What content can set on a class: its authored members, its [Main] member and how to make one.</summary>
internal sealed class TypeShape
{
    public TypeShape(Type type)
    {
        Type = type;
        var members = new Dictionary<string, ContentMember>(StringComparer.Ordinal);
        var order = new List<ContentMember>();

        // Most derived first, so that a member hidden with 'new' is the one content reaches.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var property in t.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                if (property.GetIndexParameters().Length > 0 || members.ContainsKey(property.Name) || property.GetMethod is not { IsPublic: true })
                {
                    continue;
                }

                if (property.SetMethod is { IsPublic: true } || IsEvent(property.PropertyType))
                {
                    Add(new ContentMember(property), members, order);
                }
            }

            foreach (var field in t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                if (!members.ContainsKey(field.Name) && (!field.IsInitOnly || IsEvent(field.FieldType)))
                {
                    Add(new ContentMember(field), members, order);
                }
            }
        }

        // The asset's name is its key; an authored Name would fight it.
        if (typeof(Asset).IsAssignableFrom(type))
        {
            members.Remove(nameof(Asset.Name));
            order.RemoveAll(static m => m.Name == nameof(Asset.Name));
        }

        Members = members;
        Ordered = order;
        foreach (var member in order)
        {
            if (member.IsMain)
            {
                Main ??= member;
            }
        }

        Parameterless = type.IsValueType ? null : type.GetConstructor(Type.EmptyTypes);
        if (Parameterless is null && !type.IsValueType)
        {
            foreach (var constructor in type.GetConstructors())
            {
                if (Constructor is null || constructor.GetParameters().Length > Constructor.GetParameters().Length)
                {
                    Constructor = constructor;
                }
            }
        }
    }

    public Type Type { get; }

    public IReadOnlyDictionary<string, ContentMember> Members { get; }

    /// <summary>Members in declaration order, base class last.</summary>
    public IReadOnlyList<ContentMember> Ordered { get; }

    public ContentMember? Main { get; }

    public ConstructorInfo? Parameterless { get; }

    /// <summary>For a class without a parameterless constructor (a positional record): its longest public constructor.</summary>
    public ConstructorInfo? Constructor { get; }

    public static bool IsEvent(Type type) =>
        type == typeof(SceneEvent) || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(SceneEvent<>));

    private static void Add(ContentMember member, Dictionary<string, ContentMember> members, List<ContentMember> order)
    {
        members[member.Name] = member;
        order.Add(member);
    }
}
