using System.Reflection;

namespace Tarnwick.Engine.Content;

/// <summary>
/// The classes content can name: every public, non-generic type of the assemblies handed to the loader, by short
/// name and by full name. A short name that two wanted types share is a mistake; the full name settles it.
/// </summary>
internal sealed class ContentTypes
{
    private readonly Dictionary<string, List<Type>> m_ByName = new(StringComparer.Ordinal);
    private readonly List<Type> m_All = new();

    public ContentTypes(IEnumerable<Assembly> assemblies)
    {
        var seen = new HashSet<Assembly>();
        foreach (var assembly in assemblies)
        {
            if (!seen.Add(assembly))
            {
                continue;
            }

            foreach (var type in PublicTypes(assembly))
            {
                if (type.IsGenericTypeDefinition || type.ContainsGenericParameters)
                {
                    continue;
                }

                m_All.Add(type);
                Add(type.Name, type);
                if (type.FullName is { } full)
                {
                    Add(full.Replace('+', '.'), type);
                }
            }
        }
    }

    public IReadOnlyList<Type> All => m_All;

    /// <summary>
    /// Finds a concrete type of that name that is a <paramref name="wanted"/>; null with the reason when there is
    /// none or more than one.
    /// </summary>
    public Type? Find(string name, Type wanted, out string? error)
    {
        error = null;
        Type? found = null;
        List<Type>? several = null;
        if (m_ByName.TryGetValue(name, out var candidates))
        {
            foreach (var type in candidates)
            {
                if (!wanted.IsAssignableFrom(type) || type.IsAbstract || type.IsInterface)
                {
                    continue;
                }

                if (found is null)
                {
                    found = type;
                }
                else if (found != type)
                {
                    several ??= new List<Type> { found };
                    several.Add(type);
                }
            }
        }

        if (several is not null)
        {
            var names = new List<string>();
            foreach (var type in several)
            {
                names.Add(type.FullName!.Replace('+', '.'));
            }

            error = $"{name} is ambiguous: {string.Join(", ", names)}; write the full name";
            return null;
        }

        if (found is null)
        {
            error = candidates is null
                ? $"there is no {Kind(wanted)} {name}"
                : $"{name} is not {Article(wanted)}";
        }

        return found;
    }

    /// <summary>Any type of that name, abstract and static ones too: the class of a call.</summary>
    public Type? FindAny(string name, out string? error)
    {
        error = null;
        if (!m_ByName.TryGetValue(name, out var candidates))
        {
            error = $"there is no class {name}";
            return null;
        }

        var distinct = new List<Type>();
        foreach (var type in candidates)
        {
            if (!distinct.Contains(type))
            {
                distinct.Add(type);
            }
        }

        if (distinct.Count > 1)
        {
            error = $"{name} is ambiguous: {distinct[0].FullName}, {distinct[1].FullName}";
            return null;
        }

        return distinct[0];
    }

    /// <summary>The concrete types that are a <paramref name="wanted"/>, for messages asking for a tag.</summary>
    public List<string> NamesOf(Type wanted, int most)
    {
        var names = new List<string>();
        foreach (var type in m_All)
        {
            if (wanted.IsAssignableFrom(type) && !type.IsAbstract && !type.IsInterface && names.Count < most)
            {
                names.Add(type.Name);
            }
        }

        return names;
    }

    public static string Kind(Type wanted) =>
        wanted == typeof(Scenes.Component) ? "component class" :
        wanted == typeof(Asset) ? "asset class" :
        wanted == typeof(object) ? "class" : $"{wanted.Name} class";

    private static string Article(Type wanted) =>
        wanted == typeof(Scenes.Component) ? "a component class" :
        wanted == typeof(Asset) ? "an asset class" : $"a kind of {wanted.Name}";

    private void Add(string name, Type type)
    {
        if (!m_ByName.TryGetValue(name, out var list))
        {
            m_ByName[name] = list = new List<Type>(1);
        }

        list.Add(type);
    }

    private static IEnumerable<Type> PublicTypes(Assembly assembly)
    {
        Type[] types;
        try
        {
            types = assembly.GetExportedTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            var loaded = new List<Type>();
            foreach (var type in e.Types)
            {
                if (type is { IsPublic: true })
                {
                    loaded.Add(type);
                }
            }

            types = loaded.ToArray();
        }

        return types;
    }
}
